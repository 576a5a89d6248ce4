namespace Shellbrook.Engine;

/// <summary>
/// A record key added after records were first written: a checked read accepts its absence (older
/// copies never had it) and keeps the field's default. Every key present from the start is required.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AddedLaterAttribute : Attribute { }
