using System.Numerics;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Balance;

/// <summary>
/// The real game booted headless on the shipped content in a data folder of its own, as the game's
/// tests boot it, with what a strategy needs to act: areas, spots, the counter, the clock and the money.
/// </summary>
public sealed class BalanceGame : IDisposable
{
    public readonly Runtime runtime;
    public readonly GameManager gm;
    readonly string dataDir;

    public BalanceGame(string repoRoot, int seed)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "shellbrook-balance-" + Guid.NewGuid().ToString("N"));
        // The adverts play in a moment instead of their seconds; what they give is unchanged.
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, Settings.FileName),
            "{\"publisher\": {\"initDelayMs\": 20, \"answerDelayMs\": 20}, \"adverts\": {\"initDelayMs\": 20, \"loadDelayMs\": 20, \"advertSeconds\": 0.2, \"skipAfterSeconds\": 0.1}}");
        runtime = new Runtime(seed, new Log { toConsole = false });
        foreach (var wav in Directory.GetFiles(Path.Combine(repoRoot, "assets", "audio"), "*.wav"))
            runtime.audio.Register(new AudioClip(Path.GetFileNameWithoutExtension(wav)));
        gm = GameBoot.Boot(runtime, new GameOptions { DataDir = dataDir, ContentRoot = repoRoot, SkipTutorial = true, Seed = seed, Headless = true });
        Settle();
        runtime.FindObjectOfType<MainController>()?.gameObject.SetActive(false);
        Settle();
        // The advert service starts as after the title's agreement; its stand-ins answer in real time.
        gm.InitSDK();
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until && !AdvertsReady)
        {
            runtime.Step();
            Thread.Sleep(1);
        }
    }

    public bool AdvertsReady => EaOperateController.IsActivityEnabled() && (Settings.current.adverts.UsesMediation || RewardedVideo.adRewardVideoApi != null);

    public SaveManager.Data Record => SaveManager.data;
    public PlayerController Player => gm.playerController;
    public int Money => Record.Shelly;
    public int Day => Record.inGameDays;
    /// <summary>Game minutes since the start of the game.</summary>
    public int Now => SaveManager.GetCurrentTime();
    public int Hour => Record.inGameHrs;

    public void Frames(int n, InputSnapshot input = null)
    {
        for (int i = 0; i < n; i++) runtime.Step(input);
    }

    /// <summary>Runs until nothing holds the world, or the limit.</summary>
    public void Settle(int maxFrames = 900)
    {
        runtime.Step();
        for (int i = 0; i < maxFrames && gm.UIopened; i++) runtime.Step();
    }

    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            runtime.Step();
        }
        return done();
    }

    /// <summary>Seconds of play in which the clock runs, as walking or standing would spend them.</summary>
    public void Spend(float seconds) => Frames((int)(seconds * 60));

    /// <summary>Goes to an area by its first entrance, as a door would.</summary>
    public void Enter(string area)
    {
        if (Record._sceneName == area) return;
        gm.LoadScene(1, area, SortingLayers.Default, Layers.Ground);
        RunUntil(() => Record._sceneName == area && !gm.UIopened, 900);
        Player.gameObject.layer = Layers.Ground;
        CloseWindows();
    }

    /// <summary>Tips, reports and pop-ups that would wait for a tap are put away.</summary>
    public void CloseWindows()
    {
        Player.DescriptionPopup?.SetActive(false);
        if (gm._endDayReport != null) gm._endDayReport.gameObject.SetActive(false);
        gm.windows.Release();
    }

    public IEnumerable<InteractableObject> Spots(Func<InteractableObject, bool> which)
        => runtime.FindObjectsOfType<InteractableObject>().Where(o => o.gameObject.activeInHierarchy && which(o)).ToList();

    public ShopController Counter => runtime.FindObjectsOfType<ShopController>().FirstOrDefault();

    /// <summary>Hands an object to the interaction of its tag, as the interact control does.</summary>
    public bool Interact(GameObject target) => GameContext.Current.interactions.Dispatch(Player, target, runtime.log);

    /// <summary>Stands the player just below a spot, facing it.</summary>
    public void StandAt(InteractableObject spot)
    {
        Player.transform.position = spot.transform.position - new Vector2(0f, 0.6f);
        Player.X = 0;
        Player.Y = 1;
        Player.collided = spot.gameObject;
    }

    public int InBag(int item) => Record._inventory.Where(c => c.itemNo == item).Sum(c => c.itemQuantity);

    /// <summary>Units of goods held unsold: in the bag, on the tables and stalls, in the boxes.</summary>
    public int Stock =>
        Record._inventory.Where(c => Strategy.Sellable(c.itemNo)).Sum(c => c.itemQuantity)
        + (Record._slots ?? new()).Where(s => Strategy.Sellable(s._itemNum)).Sum(s => s._quantity)
        + (Record._storage ?? new()).Where(s => Strategy.Sellable(s.itemNum)).Sum(s => s.itemQty);

    public int FreeCells => Record._inventory.Take(Inventory.Capacity(Record.bagSize)).Count(c => c.itemNo == 0);

    /// <summary>Sleeps the night through, as the bed does.</summary>
    public void Sleep()
    {
        Player.GoToSleep();
        Frames(60 * 4);
        Settle();
        CloseWindows();
    }

    public void Dispose()
    {
        try { runtime.ApplicationQuit(); } catch (Exception) { }
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
