namespace Shellbrook.ArtGen;

public enum Facing { Down, Up, Left, Right }
public enum Arms { Down, Up, Front, Out }

/// <summary>How the figure stands in one frame.</summary>
public record struct Pose(Facing facing, int bob = 0, int liftL = 0, int liftR = 0, int stride = 0, int armSwing = 0, Arms arms = Arms.Down, bool eyesClosed = false, bool mouthOpen = false);
