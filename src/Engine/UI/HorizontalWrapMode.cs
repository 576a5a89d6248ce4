namespace Shellbrook.Engine;

/// <summary>Wrap: lines break at the rectangle's width. Overflow: lines run on.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }
