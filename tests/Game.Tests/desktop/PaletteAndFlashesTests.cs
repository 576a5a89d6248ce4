/*
 * Runs the real game to check that the settings for colours and flashes reach what is drawn, that
 * the photo key leads to a tip, and that settings outlive a restart or a damaged file. Tests call
 * Start themselves, so they can lay a file down before the game boots or start it a second time.
 * After that they change prefs, in some cases call Save, and look at the sprites, colours and
 * texts of the running game.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The colour-blind palette, flashes off, the photo key and a damaged settings file, in the real game.</summary>
public class PaletteAndFlashesTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());
    /// <summary>
    /// Looked up on each use, so that after a second Start it gives the settings of the game now
    /// running.
    /// </summary>
    DesktopPrefs prefs => run.runtime.Context<GameContext>().desktop;

    public void Dispose() => run.Dispose();

    void Start()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(1);
    }

    /// <summary>
    /// Sorted and with repeats kept, so two lists are equal only if the same number of images show
    /// each sprite. An image without a sprite gives a null name and drops out.
    /// </summary>
    string[] ButtonSprites() => run.runtime.FindObjectsOfType<Image>(includeInactive: true)
        .Select(i => i.sprite?.name).Where(n => n is SafePalette.YesSprite or SafePalette.NoSprite or "ui_button_gold").OrderBy(n => n).ToArray();

    [Fact]
    public void The_safe_palette_turns_the_red_and_green_cues_blue_and_orange_and_back()
    {
        Start();
        var before = ButtonSprites();
        Assert.Contains(SafePalette.YesSprite, before);
        Assert.Contains(SafePalette.NoSprite, before);
        var bar = run.gm.fatigueLevel;
        var (fill, inset) = (bar.sprite, bar.rectTransform.sizeDelta);
        var green = new Color(0f, 1f, 0f, 1f);

        prefs.settings.safePalette = true;
        // No frame runs between this and the checks, so Save itself must bring the new palette to
        // the images.
        prefs.Save();
        Assert.DoesNotContain(SafePalette.YesSprite, ButtonSprites());
        Assert.DoesNotContain(SafePalette.NoSprite, ButtonSprites());
        // The usual fill is green in itself: a plain one takes the blue.
        Assert.Equal("ui_white", bar.sprite.name);
        Assert.True(bar.color.b > bar.color.g && bar.color.b > bar.color.r, $"the rested bar is {bar.color}");
        Assert.NotEqual(green, SafePalette.Claimable(green));

        prefs.settings.safePalette = false;
        prefs.Save();
        // The whole list is compared, so a button that came back with the wrong sprite would show.
        Assert.Equal(before, ButtonSprites());
        Assert.Equal((fill, inset), (bar.sprite, bar.rectTransform.sizeDelta));
        Assert.Equal(green, SafePalette.Claimable(green));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_flashes_off_a_burst_sends_a_few_coins_and_the_date_card_does_not_flicker(bool off)
    {
        Start();
        prefs.settings.flashesOff = off;
        // The setting is not saved first: it must count as soon as it is set. Spawn returns how
        // many coins it made, an exact number with flashes off and a range with them on.
        int made = run.runtime.FindObjectOfType<SpawnShelly>(includeInactive: true).Spawn();
        if (off) Assert.Equal(Flashes.QuietCoins, made);
        else Assert.InRange(made, SpawnShelly.Fewest, SpawnShelly.Most);
        var card = run.runtime.FindObjectOfType<DateFlipCard>(includeInactive: true);
        card.ShowFlip();
        // Read straight after ShowFlip, with no frame between: the card is clear with flashes off
        // and opaque with them on.
        Assert.Equal(off ? 0f : 1f, card.card.color.a);
    }

    [Fact]
    public void The_photo_key_asks_for_a_photo_and_the_game_says_where_it_went()
    {
        Start();
        run.Frames(1, new InputSnapshot().WithKeys(Key.F12));
        // The key only leaves a request. The test answers it by calling PhotoTaken with a path,
        // and no picture is written.
        Assert.True(prefs.photoAsked);
        string file = PhotoKey.PathFor(GameFolders.InOne(run.dataDir).screenshots, new DateTime(2026, 12, 25, 11, 30, 5));
        Assert.Equal(Path.Combine(run.dataDir, "screenshots", "shellbrook-2026-12-25_11-30-05.png"), file);
        prefs.PhotoTaken(file);
        run.Frames(2);
        var tip = run.gm.gameTip.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text);
        // The tip gives the path from the data folder on, not the full one.
        Assert.Contains($"Photo saved: {Path.Combine("screenshots", "shellbrook-2026-12-25_11-30-05.png")}", tip);
    }

    [Fact]
    public void A_damaged_settings_file_starts_the_game_with_the_defaults_and_a_tip()
    {
        Directory.CreateDirectory(run.dataDir);
        // The text breaks off inside the keys list, after a readable scale of 150. The game must
        // still start at 100, so nothing is kept from the part that could be read.
        File.WriteAllText(Path.Combine(run.dataDir, DesktopPrefs.FileName), "{\"interfaceScale\": 150, \"keys\": [");
        run.ExpectLog("desktop settings: kept the unreadable");
        Start();
        run.Frames(2);
        Assert.Equal(100, prefs.settings.interfaceScale);
        Assert.Equal(1f, UiSystem.For(run.runtime).interfaceScale);
        Assert.Single(Directory.GetFiles(Path.Combine(run.dataDir, AtomicFile.QuarantineFolder), DesktopPrefs.FileName + "*"));
        var tip = run.gm.gameTip.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text);
        Assert.Contains(DesktopPrefs.Defaulted.Get(), tip);
    }

    [Fact]
    public void What_one_game_set_is_there_in_the_next()
    {
        Start();
        prefs.settings.interfaceScale = 125;
        prefs.settings.flashesOff = true;
        prefs.keys.Bind(prefs.keys.Find("bag"), Key.K);
        prefs.Save();
        // The same run is started again, so the second game reads the data folder the first one
        // wrote to.
        run.Quit();

        Start();
        Assert.Equal(1.25f, UiSystem.For(run.runtime).interfaceScale, 3);
        Assert.True(Flashes.Off);
        Assert.Equal(Key.K, prefs.keys.KeyOf(prefs.keys.Find("bag")));
        Assert.Null(prefs.notice);
    }
}
