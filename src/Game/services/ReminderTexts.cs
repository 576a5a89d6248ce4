namespace Shellbrook.Game;

/// <summary>content/reminders.json: the texts a reminder notification picks from.</summary>
[Serializable]
public sealed class ReminderTexts
{
    public const string FileName = "reminders.json";
    public StringT[] texts = Array.Empty<StringT>();
}
