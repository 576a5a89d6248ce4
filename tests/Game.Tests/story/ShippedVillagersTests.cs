/*
 * Loads each listed area and tries to face its talking villagers from four sides, using the
 * player's own interaction cast. One good side is enough: the villager must be the first hit that
 * isn't scenery, and the player must have room to stand there.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Every villager placed to be talked to can be reached: from some side, the interact control finds them first.</summary>
public class ShippedVillagersTests
{
    /// <summary>
    /// Directions the player faces, not places to stand: (1, 0) puts the player to the villager's
    /// left, looking right.
    /// </summary>
    static readonly (int x, int y)[] Sides = { (0, 1), (0, -1), (1, 0), (-1, 0) };

    [Theory]
    [InlineData("BrookHamlet", 0)]
    [InlineData("Mine", 3)]
    [InlineData("Lighthouse", 5)]
    [InlineData("FisherManHut", 2)]
    public void Each_talking_villager_can_be_faced_and_talked_to(string area, int exit)
    {
        using var rig = new VillagerRig();
        if (area != rig.run.Area)
        {
            rig.gm.LoadScene(exit, area, SortingLayers.Default, Layers.Ground);
            rig.run.Settle();
        }
        var talkers = rig.runtime.FindObjectsOfType<NpcController>()
            .Where(n => n.gameObject.scene.name == area && (n.CompareTag(StoryInstaller.NpcTag) || n.CompareTag(StoryInstaller.BuilderTag))).ToList();
        // With no talkers the loop would check nothing and the test would pass.
        Assert.NotEmpty(talkers);
        var player = rig.run.player;
        var unreachable = new List<string>();
        foreach (var npc in talkers)
        {
            npc.gameObject.SetActive(true);
            var body = npc.GetComponent<BoxCollider2D>();
            bool reached = false;
            foreach (var (x, y) in Sides)
            {
                // Stand just off that side, facing the villager, and see what the control finds first.
                var at = npc.transform.position + body.offset - new Vector2(x, y) * ((x != 0 ? body.size.X : body.size.Y) / 2f + 0.35f) - new Vector2(0f, y != 0 ? 0.15f : 0.1f);
                player.transform.position = at;
                (player.X, player.Y) = (x, y);
                var first = player.InteractionCast().Select(h => h.collider.gameObject).FirstOrDefault(g => !GameContext.Current.interactions.IsScenery(g.tag));
                // Finding the villager isn't enough: a solid ground collider where the player
                // would stand rules the side out. Triggers and the player's own collider don't
                // count.
                if (first == npc.gameObject && !Physics2D.OverlapBoxAll(at + new Vector2(0f, 0.15f), new Vector2(0.55f, 0.25f), 0f, Layers.GroundMask).Any(c => !c.isTrigger && c.gameObject != player.gameObject))
                {
                    reached = true;
                    break;
                }
            }
            // Names are gathered so that one failure lists all the villagers out of reach in the
            // area.
            if (!reached) unreachable.Add(npc.name);
        }
        Assert.Empty(unreachable);
    }
}
