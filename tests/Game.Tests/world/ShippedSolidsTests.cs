using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>What looks solid in the shipped areas is solid, and the world's sprites stand on their feet.</summary>
public class ShippedSolidsTests
{
    const float LowProp = 1.5f, LegRoom = 0.6f;

    [Theory]
    [InlineData("BrookHamlet")]
    [InlineData("ShopInterior")]
    [InlineData("FisherManHut")]
    [InlineData("Mine")]
    [InlineData("Woods")]
    public void A_low_prop_is_solid_to_near_its_back_so_it_hides_at_most_the_legs_of_someone_behind_it(string area)
    {
        // The shipped area built with the real sprite sizes and pivots, as the window has them.
        var runtime = new Runtime(log: new Log { toConsole = false });
        var atlas = SpriteAtlas.LoadFile(Path.Combine(GameRun.RepoRoot, "assets", "atlas", "manifest.json"), runtime.log);
        AreaLoader.RegisterAll(runtime, new ContentLoader(GameRun.RepoRoot, runtime.log), atlas);
        Assert.True(runtime.scenes.LoadSceneAdditive(area));
        runtime.SafePoint();
        var wrong = new List<string>();
        foreach (var look in runtime.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Where(r => r.gameObject.scene.name == area && r.sprite != null && r.sortingLayerName != "Effects"))
        {
            // Sorting by the object's position is sorting by its feet: the sprite stands on it.
            if (look.sprite.pivot.Y != 0f) wrong.Add($"{look.gameObject.name}: its sprite {look.sprite.name} does not stand on its feet");
            var solid = look.GetComponents<BoxCollider2D>().FirstOrDefault(c => !c.isTrigger);
            float height = look.sprite.worldSize.Y;
            // People are solid at their feet only, as the player is.
            if (solid == null || height > LowProp || !look.sprite.name.StartsWith("prop_")) continue;
            float depth = solid.offset.Y + solid.size.Y * 0.5f;
            if (height - depth > LegRoom + 1e-3f) wrong.Add($"{look.gameObject.name} ({look.sprite.name}): {height:0.##} tall, solid only {depth:0.##} deep");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("ShopInterior")]
    [InlineData("FisherManHut")]
    public void Rooms_are_lit_by_lamps_on_their_walls_glowing_at_the_lamp_head(string area)
    {
        var runtime = new Runtime(log: new Log { toConsole = false });
        var atlas = SpriteAtlas.LoadFile(Path.Combine(GameRun.RepoRoot, "assets", "atlas", "manifest.json"), runtime.log);
        AreaLoader.RegisterAll(runtime, new ContentLoader(GameRun.RepoRoot, runtime.log), atlas);
        Assert.True(runtime.scenes.LoadSceneAdditive(area));
        runtime.SafePoint();
        var lamps = runtime.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Where(r => r.gameObject.scene.name == area && r.sprite != null && r.sprite.name.Contains("lamp") && r.sprite.name != "prop_lamp_glow").ToList();
        Assert.NotEmpty(lamps);
        Assert.All(lamps, l => Assert.StartsWith("prop_lamp_wall", l.sprite.name));
        foreach (var lit in lamps.Where(l => l.gameObject.CompareTag(SceneController.LightTag)))
            Assert.Equal(0.95f, lit.transform.GetChild(0).localPosition.Y, 3);
    }
}
