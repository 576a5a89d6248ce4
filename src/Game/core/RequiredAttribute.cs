namespace Shellbrook.Game;

/// <summary>
/// A reference the main scene always sets: checked once when the scene is built (a missing one is
/// named in the log), so frame code can use it without a null guard.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute { }
