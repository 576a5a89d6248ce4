using Shellbrook.Engine;

namespace Shellbrook.Game;

// While the shop is open: a spawn check every few seconds, and closing once the hours are over.
public partial class ShopController
{
    /// <summary>The chance after a customer came in, in percent.</summary>
    public const int ChanceAfterSpawn = 20;
    /// <summary>What each failed check adds to the chance, per shop level.</summary>
    public const int GrowthPerLevel = 10;

    readonly List<Shoppers> candidates = new();

    protected override void Update()
    {
        var gm = Manager;
        if (gm == null || !gm.shopOpened || gm.UIopened) return;
        timer += Time.deltaTime;
        if (timer >= tempRate)
        {
            timer = 0f;
            SpawnCheck(runtime.random.Range(0, 100));
        }
        // A sleep can carry the clock past the closing hour and into the next day.
        var record = SaveManager.data;
        if (!InOpeningHours(record.inGameHrs) || record.inGameDays != openedDay) CloseShop();
    }

    /// <summary>One check with the draw <paramref name="draw"/> (0 to 99): a customer comes in when the draw is at most the chance.</summary>
    public Shoppers SpawnCheck(int draw)
    {
        if (spawnPercentage < draw)
        {
            spawnPercentage += GrowthPerLevel * SaveManager.data._shopLevel;
            return null;
        }
        candidates.Clear();
        bool tutorial = !SaveManager.data.tutorialComplete;
        foreach (var go in shoppers)
        {
            if (go == null || go.activeSelf) continue;
            var c = go.GetComponent<Shoppers>();
            // A customer of no fixed kind draws one as it comes in, so the tutorial leaves it out.
            if (c != null && (!tutorial || (c.type == ItemData.Item.Type.misc && !c.randomType))) candidates.Add(c);
        }
        if (candidates.Count == 0) return null;
        var chosen = candidates[runtime.random.Range(0, candidates.Count)];
        SpawnCharacter(chosen);
        spawnPercentage = ChanceAfterSpawn;
        return chosen;
    }

    /// <summary>Shows a customer at the spawn point, walking to the first way point.</summary>
    public void SpawnCharacter(Shoppers c)
    {
        if (spawnLocation != null) c.transform.position = spawnLocation.transform.position;
        c._target = _waypoint1;
        c.gameObject.SetActive(true);
        c.GetPos();
        c.state = Shoppers.State.Moving;
        Manager?.audioSource?.PlayAt(CustomerInSound, c.transform.position);
        RingBell();
    }
}
