/*
 * Puts misspelt names into a saved game, relaunches it, and checks what the load keeps, what it
 * reports and what the next save writes. The first test damages one kind of name at a time among
 * good neighbours; the second is its counterpart, where known names alone must pass without a
 * notice. Both go through ImpossibleValuesTests.Relaunch, whose callback edits the record before
 * the game loads it, and read the result from disk with Saved.
 */
using System.Text.RegularExpressions;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Names the game doesn't have are dropped or sent home and told; names it has are never touched.</summary>
public class UnknownNamesTests
{
    /// <summary>
    /// Saves the running game first and then reads the file, so the assertions see what the load
    /// left behind and not the edited save it started from.
    /// </summary>
    static SaveManager.Data Saved(GameRun run)
    {
        SaveManager.SaveGame();
        return JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName)));
    }

    // Finding: a flipped bit in a name was loaded and saved back without a word.
    [Theory]
    [InlineData("title")]
    [InlineData("area")]
    [InlineData("drawing layer")]
    [InlineData("villager")]
    [InlineData("friendship with")]
    public void An_unknown_name_goes_and_is_told_while_the_known_ones_beside_it_stay(string what)
    {
        // The theory's word does two jobs: it picks the damage here, and it must appear in the log
        // afterwards, so a new case needs a word that the report really uses.
        using var run = ImpossibleValuesTests.Relaunch(r =>
        {
            switch (what)
            {
                // The unknown title stands between two known ones, so a load that stopped at the
                // first bad entry would lose name21 and fail.
                case "title": r.gotAchievements = new List<string> { "name3", "namf3", "name21" }; break;
                // Exit and position are plausible for the shop but mean nothing without it, so
                // they must go home along with the name: exit 7 and a fresh record's position.
                case "area": (r._sceneName, r.exitNum, r.playerPosX, r.playerPosY) = ("ShopInteriop", 1, 3f, 2f); break;
                case "drawing layer": r._sortingLayer = "Middme"; break;
                case "villager":
                    // The null entry is dropped like the unknown Bec, leaving Bea and BanditKing
                    // in their old order.
                    r.friends = new List<NpcController.Friends>
                    {
                        new("Bea", 1, 2, true), new("Bec", 1, 1, false), new("BanditKing", 2, 0, true), null,
                    };
                    break;
                default:
                    r.friendship = new List<Friendship>
                    {
                        new("Old Cole") { points = 130, levelSeen = 2 }, new("Old Colf") { points = 600 },
                    };
                    break;
            }
        });
        run.Settle();

        Assert.True(run.log.Contains(what), what);
        Assert.Contains("set back into range", SaveManager.loadNotice.EN);
        var saved = Saved(run);
        switch (what)
        {
            case "title": Assert.Equal(new[] { "name3", "name21" }, saved.gotAchievements); break;
            case "area":
                Assert.Equal(("BrookHamlet", 7), (saved._sceneName, saved.exitNum));
                Assert.True(run.runtime.scenes.IsLoaded("BrookHamlet"));
                Assert.Equal(new SaveManager.Data().PlayerPosition, run.player.transform.position);
                break;
            case "drawing layer": Assert.Equal(SortingLayers.Default, saved._sortingLayer); break;
            case "villager": Assert.Equal(new[] { "Bea", "BanditKing" }, saved.friends.Select(f => f.Charactername)); break;
            default:
                var kept = Assert.Single(saved.friendship);
                // Points and level are compared too, so the entry that stays must keep its
                // progress and not just its name.
                Assert.Equal(("Old Cole", 130, 2), (kept.Charactername, kept.points, kept.levelSeen));
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a save from before friendship was kept
    public void A_save_holding_only_names_the_game_has_loads_untouched(bool withoutFriendship)
    {
        // The second callback works on the JSON text, because a record would write the friendship
        // key even with an empty list. The pattern removes the comma before the key and everything
        // up to the first closing bracket, so it relies on friendship not being the first key and
        // on its entries holding no arrays.
        using var run = ImpossibleValuesTests.Relaunch(r =>
        {
            (r._sceneName, r.exitNum, r._sortingLayer, r.playerLayer) = ("ShopInterior", 1, "Middle", Layers.Upper);
            r.gotAchievements = new List<string> { "name0", "name21" };
            r.friends = new List<NpcController.Friends> { new("Lamp Heart cradle", 3, 0, true), new("BanditKing", 2, 0, true) };
            r.friendship = new List<Friendship> { new("Bea") { points = 50 } };
        }, json => withoutFriendship ? Regex.Replace(json, @",\s*""friendship""\s*:\s*\[[^\]]*\]", "") : json);
        run.Settle();

        // A load with nothing to tell may leave no notice at all, so null is read as an empty
        // text.
        Assert.DoesNotContain("set back into range", SaveManager.loadNotice?.EN ?? "");
        Assert.False(run.log.Contains("out of range"));
        Assert.True(run.runtime.scenes.IsLoaded("ShopInterior"));
        var saved = Saved(run);
        Assert.Equal(("ShopInterior", 1, "Middle"), (saved._sceneName, saved.exitNum, saved._sortingLayer));
        Assert.Equal(new[] { "name0", "name21" }, saved.gotAchievements);
        Assert.Equal(new[] { "Lamp Heart cradle", "BanditKing" }, saved.friends.Select(f => f.Charactername));
        // A save without the key must come back with an empty list; a null one would throw in
        // Select.
        Assert.Equal(withoutFriendship ? Array.Empty<string>() : new[] { "Bea" }, saved.friendship.Select(f => f.Charactername));
    }
}
