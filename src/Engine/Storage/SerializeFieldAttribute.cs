namespace Shellbrook.Engine;

/// <summary>Marks a non-public field that <see cref="JsonRecord"/> and templates should keep.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
