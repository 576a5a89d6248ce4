using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Reads the JSON text of a message from the Java side into its record.</summary>
public static class JavaMessageText
{
    /// <summary>Null (logged) when the text is not a record of that kind.</summary>
    public static T Read<T>(string json, string message, Log log) where T : class
    {
        try
        {
            var record = JsonRecord.FromJson<T>(string.IsNullOrWhiteSpace(json) ? "{}" : json);
            if (record == null) log?.Warning($"The message {message} carried no record; it was dropped.");
            return record;
        }
        catch (JsonRecordException e)
        {
            log?.Warning($"The message {message} couldn't be read and was dropped: {e.Message}");
            return null;
        }
    }
}
