using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Switches the interface language while the game runs: every bound text is written again in the new
/// language and every text component takes the matching font of that language's set. Which language the
/// player chose is a global setting kept in the preference store, so it outlives a new game.
/// </summary>
public partial class LocalisationManager : Component
{
    /// <summary>Preference key of the chosen language ("EN" or "CNSimplified").</summary>
    public const string LanguageKey = "language";
    /// <summary>Objects with this tag keep their font whatever the language.</summary>
    public const string DoNotTranslate = "DoNotTranslate";
    /// <summary>The default font of a set.</summary>
    public const int DefaultFont = 2;

    // The tables themselves are the command line's business (LocalisationTables); nothing here holds them.
    public FontSwitch[] fontSwitches = DefaultFontSwitches();

    public static FontSwitch[] DefaultFontSwitches() => new[]
    {
        new FontSwitch { lang = StringT.Language.EN, fonts = new List<string> { "title", "heading", "body" } },
        new FontSwitch { lang = StringT.Language.CNSimplified, fonts = new List<string> { "cn-title", "cn-heading", "cn-body" } },
    };

    /// <summary>The language the player chose last, or the build's when none was chosen yet.</summary>
    public static StringT.Language Chosen(bool chineseBuild)
    {
        var store = SaveManager.store;
        string saved = store?.GetString(LanguageKey, "") ?? "";
        if (saved == nameof(StringT.Language.CNSimplified)) return StringT.Language.CNSimplified;
        if (saved == nameof(StringT.Language.EN)) return StringT.Language.EN;
        return chineseBuild ? StringT.Language.CNSimplified : StringT.Language.EN;
    }

    /// <summary>
    /// Shows a window or an area that was just built or shown in Chinese when that is the chosen language.
    /// English needs nothing here: every switch back to it goes through <see cref="SetEnglish"/>.
    /// </summary>
    public void ApplyChosen()
    {
        bool chineseBuild = GameManager.instance != null && GameManager.instance.ChineseVersion;
        if (Chosen(chineseBuild) == StringT.Language.CNSimplified) SetChinese();
    }

    public void SetChinese()
    {
        StringT.language = StringT.Language.CNSimplified;
        SwitchFonts(StringT.Language.CNSimplified);
    }

    /// <summary>The player's switch back to English; the game is saved.</summary>
    public void SetEnglish()
    {
        StringT.language = StringT.Language.EN;
        SwitchFonts(StringT.Language.EN);
        SaveManager.SaveGame();
    }

    /// <summary>Remembers the player's choice of language for every later run and game.</summary>
    public static void Remember(StringT.Language language)
    {
        var store = SaveManager.store;
        if (store == null) return;
        store.SetString(LanguageKey, language.ToString());
        store.Save();
    }

    public void SwitchFonts(StringT.Language SelectedLanguage)
    {
        var data = SaveManager.data;
        // The record starts in English, so an English switch on an English game only tells the texts.
        if (SelectedLanguage == StringT.Language.EN && data != null && data.language == StringT.Language.EN && !FontsDiffer(SelectedLanguage)) return;
        var texts = runtime.FindObjectsOfType<Text>(includeInactive: true);
        var binders = runtime.FindObjectsOfType<UIText>(includeInactive: true);
        if (data != null) data.language = SelectedLanguage;

        List<string> chosen = null;
        foreach (var set in fontSwitches ?? Array.Empty<FontSwitch>())
            if (set != null && set.lang == SelectedLanguage) chosen = set.fonts;

        foreach (var binder in binders)
            foreach (var entry in binder.Texts ?? Array.Empty<UIText.Text>())
                if (entry?.TextBox != null) entry.TextBox.text = entry.text?.Get() ?? "";

        if (chosen != null && chosen.Count > DefaultFont)
            foreach (var t in texts) MapFont(t, chosen);
        // Labels made from records and windows that write their own texts.
        foreach (var follower in runtime.FindObjectsOfType<ILanguageFollower>(includeInactive: true)) follower.LanguageChanged();
        UiSystem.For(runtime).FontsChanged();
    }

    /// <summary>The counterpart of a font role in the current language's set, for texts made now.</summary>
    public static string RoleNow(string role)
    {
        var sets = GameManager.instance?.localisation?.fontSwitches ?? DefaultFontSwitches();
        List<string> chosen = null;
        foreach (var set in sets)
            if (set != null && set.lang == StringT.language) chosen = set.fonts;
        if (chosen == null || chosen.Count <= DefaultFont) return role;
        if (string.IsNullOrEmpty(role)) return chosen[DefaultFont];
        foreach (var set in sets)
        {
            int k = set?.fonts?.IndexOf(role) ?? -1;
            if (k >= 0 && k < chosen.Count) return chosen[k];
        }
        return role;
    }

    void MapFont(Text t, List<string> chosen)
    {
        if (string.IsNullOrEmpty(t.fontRole)) { t.fontRole = chosen[DefaultFont]; return; }
        if (t.gameObject.CompareTag(DoNotTranslate)) return;
        foreach (var set in fontSwitches)
        {
            if (set?.fonts == null) continue;
            int k = set.fonts.IndexOf(t.fontRole);
            if (k >= 0 && k < chosen.Count) { t.fontRole = chosen[k]; return; }
        }
    }

    // A game record saved in English with texts still in another set's fonts (the build started in
    // Chinese) must still be mapped back.
    bool FontsDiffer(StringT.Language language)
    {
        List<string> chosen = null;
        foreach (var set in fontSwitches ?? Array.Empty<FontSwitch>())
            if (set != null && set.lang == language) chosen = set.fonts;
        if (chosen == null) return false;
        foreach (var t in runtime.FindObjectsOfType<Text>(includeInactive: true))
            if (!chosen.Contains(t.fontRole) && !t.gameObject.CompareTag(DoNotTranslate)) return true;
        return false;
    }
}
