namespace Shellbrook.Engine;

/// <summary>Truncate: lines that do not fit the height are not drawn. Overflow: they are.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
