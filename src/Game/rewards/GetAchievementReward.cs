using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The reward of one task row (the row's name is the task key). A claim hands out money, feathers
/// and items together or not at all: the whole reward is fitted into the bag first, and a task is
/// collected once only.
/// </summary>
public class GetAchievementReward : Component
{
    public const string LastTask = "name21";
    public const string FailedPath = "AchievementTask/failed";
    public const string RewardPath = "AchievementTask/reward";

    [Serializable]
    public struct ItemReward
    {
        public int item;
        public int num;
    }

    public int shelly;
    public int feather;
    public ItemReward[] items = Array.Empty<ItemReward>();

    protected override void Start()
    {
        var button = transform.Find("status")?.GetComponent<Button>();
        button?.onClick.AddListener(Claim);
    }

    /// <summary>Whether one bag cell can take this many units of the item.</summary>
    public static bool CheckItemQuantity(int itemNo, int quantity)
    {
        var record = SaveManager.data;
        if (record?._inventory == null) return false;
        int capacity = record.bagSize switch { 1 => 20, 2 => 25, _ => 0 };
        capacity = Math.Min(capacity, record._inventory.Length);
        for (int i = 0; i < capacity; i++)
        {
            var cell = record._inventory[i];
            if (cell.itemNo == itemNo) { if (quantity + cell.itemQuantity <= Inventory.StackLimit) return true; }
            else if (cell.itemNo == 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether every unit of every item reward finds a cell, placed one by one the way the bag itself
    /// places units, on a copy of the bag so that rewards do not count the same room twice.
    /// </summary>
    public bool RewardFits()
    {
        var record = SaveManager.data;
        if (record?._inventory == null) return false;
        var bag = (SaveManager.Data.Inventory[])record._inventory.Clone();
        int usable = Math.Min(Inventory.Capacity(record.bagSize), bag.Length);
        foreach (var reward in items ?? Array.Empty<ItemReward>())
            for (int u = 0; u < reward.num; u++)
            {
                int cell = PlayerController.CellFor(bag, usable, reward.item);
                if (cell < 0) return false;
                if (bag[cell].itemNo == reward.item) bag[cell].itemQuantity++;
                else bag[cell] = new SaveManager.Data.Inventory { itemNo = reward.item, itemQuantity = 1 };
            }
        return true;
    }

    /// <summary>The row's button (or Enter on the selected row): only a task whose reward waits pays.</summary>
    public void Claim()
    {
        var gm = GameManager.instance;
        var panel = gm?.achievementTask?.GetComponent<AchievementTask>();
        if (gm == null || panel == null || panel.StatusOf(name) != AchievementTask.TaskStatus.available) return;
        if (!RewardFits())
        {
            ShowMessage(FailedPath);
            return;
        }
        var record = SaveManager.data;
        var things = (items ?? Array.Empty<ItemReward>()).Select(r => (r.item, r.num)).ToArray();
        gm.messages.Raise(new RewardClaimed(name, shelly, feather, things, record.inGameDays, record.inGameHrs * 60 + record.inGameMins));
        if (!SaveManager.data.gotAchievements.Contains(name)) SaveManager.data.gotAchievements.Add(name);
        SaveManager.SaveGame();
        ShowMessage(RewardPath);
        panel.updateAchievementTask();
        panel.onAchievementRewardChange?.Invoke();
        if (name != LastTask && gm.AchievementSystemTip != null && !gm.AchievementSystemTip.activeSelf) gm.AchievementSystemTip.SetActive(true);
    }

    static void ShowMessage(string path)
    {
        var canvas = GameManager.instance?.canvas;
        var message = canvas?.transform.Find(path)?.gameObject;
        if (message == null) return;
        message.SetActive(false);
        message.SetActive(true);
    }
}
