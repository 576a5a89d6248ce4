namespace Shellbrook.Engine;

/// <summary>Where text (or a layout group's children) sits in its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Wrap: lines break at the rectangle's width. Overflow: lines run on.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>Truncate: lines that do not fit the height are not drawn. Overflow: they are.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
