namespace Shellbrook.Engine;

/// <summary>What a curve does before its first key and after its last.</summary>
public enum WrapMode { Clamp, Loop, PingPong }
