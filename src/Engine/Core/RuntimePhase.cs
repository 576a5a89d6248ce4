namespace Shellbrook.Engine;

/// <summary>What a runtime is doing: between frames, stepping a frame, or being drawn by the host.</summary>
public enum RuntimePhase { Idle, Frame, Render }
