namespace Shellbrook.Game;

/// <summary>A document shipped with the game (the user agreement, the privacy policy): a title and its paragraphs, each in every language.</summary>
[Serializable]
public class LegalDocument
{
    public const string UserAgreementFile = "documents/user_agreement.json";
    public const string PrivacyPolicyFile = "documents/privacy_policy.json";

    public StringT title = new();
    public StringT[] paragraphs = Array.Empty<StringT>();

    /// <summary>The paragraphs in the current language, a blank line between them.</summary>
    public string Body() => string.Join("\n\n", paragraphs.Where(p => p != null).Select(p => p.Get()));

    /// <summary>The document from content, or null (the loader logs why) when it is missing or unreadable.</summary>
    public static LegalDocument Load(ContentLoader content, string file)
    {
        var doc = content.Load<LegalDocument>(file);
        if (doc == null) return null;
        doc.title ??= new StringT();
        doc.paragraphs ??= Array.Empty<StringT>();
        return doc;
    }
}
