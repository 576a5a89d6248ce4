namespace Shellbrook.ArtGen;

/// <summary>
/// characters.png: idle and walk cycles in four directions for everyone, and the player's
/// action poses. Walk and idle frames are 16x24; action frames are 32x32 so tools, fish and
/// a lying body fit, with the feet at the same bottom-centre pivot.
/// </summary>
public static class CharacterArt
{
    public const float WalkFrameTime = 0.15f, IdleFrameTime = 0.5f;
    static readonly (string name, Facing facing)[] Directions = { ("down", Facing.Down), ("up", Facing.Up), ("left", Facing.Left), ("right", Facing.Right) };

    public static ArtSet Build(Cast cast)
    {
        var set = new ArtSet("characters.png");
        foreach (var look in cast.Everyone) AddWalker(set, look);
        PlayerActions.Add(set, cast.Player);
        return set;
    }

    static void AddWalker(ArtSet set, CharacterLook look)
    {
        foreach (var (dir, facing) in Directions)
        {
            // Breathing, with a blink every other breath.
            var idle = new[]
            {
                CharacterRig.Draw(look, new Pose(facing)),
                CharacterRig.Draw(look, new Pose(facing, bob: 1)),
                CharacterRig.Draw(look, new Pose(facing)),
                CharacterRig.Draw(look, new Pose(facing, bob: 1, eyesClosed: true)),
            };
            set.AddAnimation($"{look.who}_idle_{dir}", idle, IdleFrameTime, true, 0.5f, 0f);
            bool side = facing is Facing.Left or Facing.Right;
            var walk = side
                ? new[]
                {
                    CharacterRig.Draw(look, new Pose(facing, stride: 0)),
                    CharacterRig.Draw(look, new Pose(facing, bob: -1, stride: 2, armSwing: -1)),
                    CharacterRig.Draw(look, new Pose(facing, stride: 0)),
                    CharacterRig.Draw(look, new Pose(facing, bob: -1, stride: -2, armSwing: 1)),
                }
                : new[]
                {
                    CharacterRig.Draw(look, new Pose(facing)),
                    CharacterRig.Draw(look, new Pose(facing, bob: -1, liftL: 2, armSwing: 1)),
                    CharacterRig.Draw(look, new Pose(facing)),
                    CharacterRig.Draw(look, new Pose(facing, bob: -1, liftR: 2, armSwing: -1)),
                };
            set.AddAnimation($"{look.who}_walk_{dir}", walk, WalkFrameTime, true, 0.5f, 0f);
        }
    }
}
