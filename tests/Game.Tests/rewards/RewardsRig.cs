using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The real game, booted headless past its title, with helpers to mark items found and fill the bag.</summary>
sealed class RewardsRig : IDisposable
{
    public readonly GameRun run = new(TestAreas.VillageAndShop());

    public RewardsRig()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(1);
    }

    public GameManager gm => run.gm;
    public ItemData catalogue => run.gm.itemData;
    public AchievementTask panel => gm.achievementTask.GetComponent<AchievementTask>();

    public IEnumerable<int> Visible(ItemData.Item.Type? type = null)
    {
        for (int n = 1; n < catalogue.item.Length; n++)
            if (!catalogue.item[n].hidden && (type == null || catalogue.item[n]._type == type)) yield return n;
    }

    public void Forget() { foreach (var i in catalogue.item) i.quantityFound = 0; }

    public void Find(IEnumerable<int> items) { foreach (var n in items) catalogue.item[n].quantityFound = 1; }

    /// <summary>The first <paramref name="count"/> visible items of the type, avoiding the named single items so they stay unfound.</summary>
    public void FindCount(ItemData.Item.Type? type, int count, params int[] avoid)
        => Find(Visible(type).Where(n => !avoid.Contains(n)).Take(count));

    public void OpenPanel()
    {
        gm.windows.Hold();
        gm.achievementTask.SetActive(true);
        run.Frames(1);
    }

    public void ClosePanel() => panel.Close();

    public GameObject Row(string key) => panel.Row(key);
    public string StatusText(string key) => Row(key).transform.Find("status").GetComponentInChildren<Text>(true).text;
    public Button StatusButton(string key) => Row(key).transform.Find("status").GetComponent<Button>();
    public GetAchievementReward Reward(string key) => Row(key).GetComponent<GetAchievementReward>();
    public GameObject Message(string name) => gm.canvas.transform.Find("AchievementTask/" + name).gameObject;

    /// <summary>Every usable bag cell holding one unit of some item other than <paramref name="except"/>.</summary>
    public void FillBag(int except)
    {
        var bag = SaveManager.data._inventory;
        int usable = Inventory.Capacity(SaveManager.data.bagSize);
        int filler = Visible(ItemData.Item.Type.misc).First(n => n != except);
        for (int i = 0; i < usable; i++) bag[i] = new SaveManager.Data.Inventory { itemNo = filler, itemQuantity = 1 };
    }

    public void Dispose() => run.Dispose();
}
