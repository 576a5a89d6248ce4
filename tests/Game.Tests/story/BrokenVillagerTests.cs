namespace Shellbrook.Game.Tests;

/// <summary>A villager file that can't be read is reported; the game runs on and that villager just has nothing to say.</summary>
public class BrokenVillagerTests
{
    [Fact]
    public void A_malformed_villager_file_is_named_and_its_villager_stays_silent()
    {
        using var rig = new VillagerRig(run =>
        {
            File.WriteAllText(Path.Combine(run.contentRoot, "content", VillagerBook.Folder, "Fishmonger.json"), "{ \"_name\": { \"EN\": \"Marl");
            run.ExpectLog("Fishmonger.json is malformed");
            run.ExpectLog("names the villager 'Fishmonger', who has no file");
            run.ExpectLog("Nothing opened for 'Villager_Fishmonger'");
        });
        var marlow = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_Fishmonger");
        Assert.False(marlow.HasDialogues);
        Assert.True(GameContext.Current.interactions.Dispatch(rig.run.player, marlow.gameObject, rig.runtime.log));
        Assert.False(rig.Open);
        Assert.False(rig.gm.UIopened);
        // Everyone else is as shipped.
        Assert.Equal("Ada", rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_GeneralStore").EnglishName);
    }
}
