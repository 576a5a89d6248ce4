/*
 * Loads small JSON manifests into an atlas and checks both what comes back and what is logged.
 * Flawed data should end as log lines and the shared `SpriteAtlas.Missing` sprite, not as
 * exceptions. Each test therefore makes its own quiet log and inspects `log.recent` after loading
 * or looking up sprites.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Rendering;

public class SpriteAtlasTests
{
    /// <summary>
    /// Three entries load; "bad" is refused for its zero width and the last one for having no name.
    /// The animation names a second frame that no entry defines. The counts asserted below rest on
    /// these flaws.
    /// </summary>
    const string Manifest = """
    {"sprites":[
      {"name":"grass_0","atlas":"tiles.png","x":0,"y":0,"w":16,"h":16,"pivotX":0.5,"pivotY":0.5,"border":[0,0,0,0]},
      {"name":"ui_panel","atlas":"ui.png","x":32,"y":16,"w":48,"h":24,"pivotX":0.5,"pivotY":0.5,"border":[4,5,6,7]},
      {"name":"player_walk_down_0","atlas":"chars.png","x":0,"y":0,"w":16,"h":24,"pivotX":0.5,"pivotY":0.1},
      {"name":"bad","atlas":"chars.png","x":0,"y":0,"w":0,"h":24},
      {"atlas":"chars.png","x":0,"y":0,"w":16,"h":16}
    ],
    "animations":[{"name":"player_walk_down","frames":["player_walk_down_0","player_walk_down_1"],"frameTime":0.15,"loop":true}]}
    """;

    [Fact]
    public void LoadsSpritesAndAnimationsAndSkipsBadEntriesWithOneLineEach()
    {
        var log = new Log { toConsole = false };
        var atlas = SpriteAtlas.Load(Manifest, log);

        Assert.Equal(3, atlas.spriteCount);
        var panel = atlas.GetSprite("ui_panel");
        Assert.Equal(("ui.png", 32, 16, 48, 24), (panel.atlas, panel.x, panel.y, panel.width, panel.height));
        Assert.Equal(new Vector4(4, 5, 6, 7), panel.border);
        Assert.Equal(new Vector2(0.5f, 0.1f), atlas.GetSprite("player_walk_down_0").pivot);
        // 48 by 24 pixels become 3 by 1.5 world units, so 16 pixels make one unit.
        Assert.Equal(new Vector2(3f, 1.5f), panel.worldSize);

        var walk = atlas.GetAnimation("player_walk_down");
        Assert.Equal((0.15f, true), (walk.frameTime, walk.loop));
        // Frames last 0.15 s, so time 0.1 falls in frame 0, and time 0.2 (between 0.15 and 0.30)
        // in frame 1.
        Assert.Equal("player_walk_down_0", walk.SpriteAt(0.1f).name);
        Assert.Same(SpriteAtlas.Missing, walk.SpriteAt(0.2f)); // frame 1 is not in the sheet
        Assert.Equal(3, log.recent.Count); // two bad sprites, one missing frame
    }

    [Theory]
    [InlineData("{\"sprites\": [ {\"name\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void AMalformedManifestGivesAnEmptyAtlasAndAnError(string text)
    {
        var log = new Log { toConsole = false };
        var atlas = SpriteAtlas.Load(text, log);
        Assert.Equal(0, atlas.spriteCount);
        Assert.Single(log.recent, l => l.level == Log.Level.Error);
        Assert.Same(SpriteAtlas.Missing, atlas.GetSprite("grass_0"));
    }

    [Fact]
    public void AMissingNameGivesTheSharedPlaceholderAndIsLoggedOnce()
    {
        var log = new Log { toConsole = false };
        var atlas = SpriteAtlas.Load(Manifest, log);
        // Loading has already logged three lines, which would spoil the count of failed lookups.
        log.recent.Clear();
        for (int i = 0; i < 3; i++) Assert.Same(SpriteAtlas.Missing, atlas.GetSprite("prop_unicorn"));
        Assert.Same(SpriteAtlas.Missing, atlas.GetSprite("prop_dragon"));
        // A null name gives null, not the placeholder, and logs nothing, so two lines remain: one
        // per distinct missing name.
        Assert.Null(atlas.GetSprite(null));
        Assert.Equal(2, log.recent.Count);
        Assert.Equal(("missing", 16, 16), (SpriteAtlas.Missing.atlas, SpriteAtlas.Missing.width, SpriteAtlas.Missing.height));
    }

    [Fact]
    public void AnUnreadableFileIsReportedNotThrown()
    {
        var log = new Log { toConsole = false };
        var atlas = SpriteAtlas.LoadFile(Path.Combine(Path.GetTempPath(), "no-such-dir-" + Guid.NewGuid(), "manifest.json"), log);
        Assert.Equal(0, atlas.spriteCount);
        Assert.Contains(log.recent, l => l.level == Log.Level.Error && l.text.Contains("manifest.json"));
    }
}
