namespace Shellbrook.Game;

/// <summary>
/// How a stand-in misbehaves, chosen per service in settings.json ("fault"), so that every failure
/// path of the game can be tried: no answer ever comes, the service answers with a failure, every
/// answer comes twice, or the Java call itself throws.
/// </summary>
public enum StandInFault { None, NoAnswer, Failure, Duplicate, Exception }

public static class StandInFaults
{
    /// <summary>"none", "noAnswer", "failure", "duplicate" or "exception"; anything else is none, with a warning.</summary>
    public static StandInFault Parse(string text, string service, Shellbrook.Engine.Log log)
    {
        if (string.IsNullOrWhiteSpace(text)) return StandInFault.None;
        if (Enum.TryParse<StandInFault>(text.Trim(), ignoreCase: true, out var fault) && Enum.IsDefined(fault)) return fault;
        log?.Warning($"Unknown fault '{text}' for the {service} stand-in in settings; it behaves normally.");
        return StandInFault.None;
    }

    /// <summary>Throws as a failing Java call would when the fault says so.</summary>
    public static void ThrowIfAsked(StandInFault fault, string javaCall)
    {
        if (fault == StandInFault.Exception) throw new JavaException($"{javaCall}: java.lang.IllegalStateException (fault chosen in settings)");
    }
}
