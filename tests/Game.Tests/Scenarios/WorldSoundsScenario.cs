using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// A minute of play on the real game, by its keys, with the audio manager's log of what was played: every
/// sound of the world turns up, at the effects volume, the ones from a place quieter and to their side.
/// </summary>
public class WorldSoundsScenario
{
    const float Effects = 0.5f;

    // Fish of every rarity, so whatever rarity a bite rolls there is one to hook.
    const string Fish = """ "_loots": [ { "itemNum": 53, "percentage": 100, "time": [ { "min": 0, "max": 24 } ] }, { "itemNum": 54, "percentage": 100, "time": [ { "min": 0, "max": 24 } ] }, { "itemNum": 121, "percentage": 100, "time": [ { "min": 0, "max": 24 } ] }, { "itemNum": 159, "percentage": 100, "time": [ { "min": 0, "max": 24 } ] } ] """;

    static string Bed(float x, float y)
        => $$"""{ "name": "Bed", "tag": "Bed", "layer": 8, "position": [{{x}}, {{y}}], "collider": { "type": "box", "size": [1, 1] } }""";

    // Four strips of ground from west to east: grass, boards, stone, sand.
    static void Striped(GameRun run)
    {
        string path = Path.Combine(run.contentRoot, "content", "areas", "BrookHamlet.json");
        string json = File.ReadAllText(path)
            .Replace("\"g\": \"tile_grass_0\"", "\"g\": \"tile_grass_0\", \"w\": \"tile_floor_wood\", \"s\": \"tile_path_stone\", \"a\": \"tile_sand\"")
            .Replace(new string('g', 40), new string('g', 10) + new string('w', 10) + new string('s', 10) + new string('a', 10));
        File.WriteAllText(path, json);
    }

    static InputSnapshot Keys(params Key[] keys) => new InputSnapshot().WithKeys(keys);

    [Fact]
    public void A_minute_in_the_village_plays_every_sound_of_the_world()
    {
        using var rig = new ActionsRig(Striped,
            ActionsRig.Searchable("Hedge", 8.5f, 10.3f, ActionsRig.Loot(53)),
            ActionsRig.Searchable("Rock", 12.5f, 10.3f, ActionsRig.Loot(53) + ", \"ItemRequired\": 2"),
            ActionsRig.Searchable("Mound", 16.5f, 10.3f, ActionsRig.Loot(53) + ", \"ItemRequired\": 166"),
            ActionsRig.Searchable("Pond", 20.5f, 10.3f, Fish + ", \"ItemRequired\": 1"),
            Bed(24.5f, 10.5f));
        var run = rig.run;
        var audio = rig.gm.audioSource;
        run.PassTitle();
        audio.EffectVolumnChange(Effects);
        float start = run.runtime.time.unscaledTime;
        void Done(string what) => Assert.True(rig.RunUntil(() => !rig.gm.UIopened, 900), what + " lets the player go");
        void Press(Key key) { run.Frames(1, Keys(key)); run.Frames(1); }

        // East along the strips, the bag opened and closed.
        run.Walk(Vector2.UnitX, 400);
        Press(Key.B);
        run.Frames(40);
        Press(Key.B);
        run.Frames(60);

        // Search a hedge, break a rock, dig a mound: each with its tool in hand.
        rig.Stand(8.5f, 11f, 0, -1);
        Press(Key.E);
        Done("the search");
        foreach (var (tool, x) in new[] { (PlayerController.Pickaxe, 12.5f), (PlayerController.Shovel, 16.5f) })
        {
            rig.Equip(tool);
            rig.Stand(x, 11f, 0, -1);
            Press(Key.E);
            Done($"the stroke of tool {tool}");
        }

        // Cast, wait for a bite, strike.
        rig.Equip(PlayerController.FishingRod);
        rig.player.fishingRate = 1;
        rig.Stand(20.5f, 11f, 0, -1);
        Press(Key.E);
        Assert.True(rig.RunUntil(() => rig.player._fishBox.activeSelf, 60 * 30), "a fish bites");
        run.Frames(2);
        Press(Key.E);
        Done("the catch");

        // Tired in the afternoon: to bed, Y to sleep.
        rig.gm.fatigueAmount = 0.3f;
        rig.Stand(24.5f, 11.1f, 0, -1);
        Press(Key.E);
        run.Frames(30);
        Press(Key.Y);
        Done("the night");

        // Home by the teleport (asked as the bag's orb does), then through the shop door.
        rig.player.StartTeleport();
        Done("the teleport");
        run.Walk(Vector2.UnitY, 40);
        Assert.True(rig.RunUntil(() => run.Area == "ShopInterior", 300), "through the shop door");
        Done("the way in");

        // Worn out: the player faints.
        rig.gm.fatigueAmount = -0.01f;
        Assert.True(rig.RunUntil(() => rig.anim.IsInState("Fainting"), 60), "fainting");
        run.Frames(5);

        var played = audio.played.Where(p => p.name != AudioManager.TitleTrack).ToList();
        foreach (var name in new[]
        {
            "StepGrass", "StepBoards", "StepStone", "StepSand", "WindowOpen", "WindowClose", "Rustle", "FoundItem", "MineHit",
            "Dig", "RodCast", "Splash", "FishBite", "GotFish", "FishCatch", "Sleep", "Teleport", "Door", "Faint",
        })
            Assert.True(played.Any(p => p.name == name), $"{name} was not played; heard: {string.Join(", ", played.Select(p => p.name).Distinct())}");
        Assert.All(played, p => Assert.InRange(p.volume, 0.01f, Effects));
        Assert.InRange((run.runtime.time.unscaledTime - start), 30f, 120f);
    }

    [Fact]
    public void The_bag_opened_and_closed_by_its_key_sounds_once_each_way_and_nothing_sounds_before()
    {
        using var run = new GameRun();
        var audio = run.Boot().audioSource;
        run.Settle();
        run.PassTitle();
        run.Frames(60);
        run.Press(Key.B);
        run.Frames(60);
        run.Press(Key.B);
        run.Frames(60);
        Assert.Equal(new[] { AudioManager.TitleTrack, WindowSounds.OpenSound, WindowSounds.CloseSound }, audio.played.Select(p => p.name));
    }

    [Fact]
    public void The_shop_floor_rings_its_bell_greets_customers_and_answers_a_sale_and_a_refusal_from_where_they_are()
    {
        using var rig = new ShopRig();
        // Behind the counter, across the floor from the door the customers come in by.
        rig.player.transform.position = rig.Counter.transform.position + new Vector2(0f, 1f);
        rig.run.Frames(2);
        var audio = rig.gm.audioSource;
        audio.EffectVolumnChange(Effects);
        rig.record.inGameHrs = 10;
        Assert.True(rig.Interact(rig.Counter.gameObject));
        Assert.True(rig.gm.shopOpened);

        foreach (var (customer, answer) in new[] { (0, Key.Enter), (1, Key.Escape) })
        {
            rig.Lay("DisplayTable_1", 53, 2);
            var c = rig.Send(customer);
            c.type = rig.Item(53)._type;
            c.targetItem = 53;
            Assert.True(rig.RunUntil(() => c.state == Shoppers.State.OfferingPrice), $"no offer from customer {customer}");
            Assert.True(rig.Interact(c.gameObject));
            rig.run.Frames(2);
            rig.run.Frames(1, new InputSnapshot().WithKeys(answer));
            rig.run.Frames(1);
            Assert.False(rig.gm.UIopened);
        }

        var player = rig.player.transform.position;
        var door = rig.runtime.FindObjectsOfType<ShopController>().Single().spawnLocation.transform.position;
        foreach (var name in new[] { "ShopBell", "CustomerIn", "Sale", "Refuse" })
            Assert.True(audio.played.Any(p => p.name == name), $"{name} was not played");
        // Customers come in at the door: heard from there, not from where the player stands.
        var comingIn = audio.played.First(p => p.name == "CustomerIn");
        var (gain, pan) = AudioManager.Placement(door - player);
        Assert.True(gain < 1f, $"the door is {Vector2.Distance(door, player)} away: no nearer than the test means");
        Assert.Equal(Effects * gain, comingIn.volume, 3);
        Assert.Equal(pan, comingIn.pan, 3);
    }
}
