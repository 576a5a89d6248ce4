using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one walking controller every customer shares (idle and walk, one animation per facing), made
/// for one look by putting its name where the controller says "{look}".
/// </summary>
public static class WalkerLooks
{
    public const string File = "animators/walker.json";
    public const string Placeholder = "{look}";

    public static AnimatorController For(AnimatorController shared, string look)
    {
        var json = JsonRecord.ToJson(shared).Replace(Placeholder, look, StringComparison.Ordinal);
        var made = JsonRecord.FromJson<AnimatorController>(json);
        made.name = shared.name + " " + look;
        return made;
    }
}
