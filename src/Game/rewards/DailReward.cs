using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The daily reward window: seven steps in a cycle (money on even steps, a feather on odd ones),
/// the collected ones ticked and the current one lit. Collecting pays the step, sends coins or a
/// feather flying, moves to the next step and closes the window. The first collect disables every
/// button, so a second press while the window closes cannot collect the next step too.
/// </summary>
public class DailReward : Component
{
    public const string CloseTrigger = "Close";
    public const int Steps = 7;

    [Serializable]
    public class Rewards
    {
        public Button button;
        public GameObject Icon;
        public GameObject Completed;
    }

    public Rewards[] rewards = Array.Empty<Rewards>();
    public GameObject _feather;
    public GameObject _Shelly;
    /// <summary>Amounts of each step, from content.</summary>
    public DailyRewardContent.Step[] steps = Array.Empty<DailyRewardContent.Step>();
    public StringT tip = new();
    public Animator anim;
    /// <summary>Where the flyers are made: the canvas itself, so they fly on after the window has closed.</summary>
    public Transform flyers;
    /// <summary>Canvas units for one unit of the flyers' scatter.</summary>
    public float scatterScale = 40f;

    bool collected;

    protected override void OnEnable()
    {
        collected = false;
        Show();
        GameManager.instance?.windows.Open(gameObject);
    }

    protected override void Update()
    {
        if (InputCover.CoveredOrTip || collected) return;
        var input = runtime.input;
        if (input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext)) AddDailRewardNum();
    }

    public void Show()
    {
        int n = SaveManager.data?.dailyRewardNum ?? 0;
        for (int i = 0; i < rewards.Length; i++)
        {
            var step = rewards[i];
            if (step == null) continue;
            if (step.button != null) step.button.interactable = i == n;
            step.Completed?.SetActive(i < n);
            step.Icon?.SetActive(i == n);
        }
    }

    public void AddDailRewardNum()
    {
        var record = SaveManager.data;
        if (collected || record == null) return;
        collected = true;
        foreach (var step in rewards)
            if (step?.button != null) step.button.interactable = false;
        DailyRewardDate.Store(record, DateTime.Now);
        if (anim != null) anim.SetTrigger(CloseTrigger);
        else CloseWindow();
        int n = record.dailyRewardNum;
        Reward();
        record.dailyRewardNum = n >= 0 && n <= 5 ? n + 1 : 0;
        SaveManager.SaveGame();
        GameManager.instance?.ActiveGameTip(tip);
    }

    /// <summary>The end of the closing animation: hides the window and lets the world go on.</summary>
    public void CloseWindow()
    {
        gameObject.SetActive(false);
        GameManager.instance?.windows.Close(gameObject);
    }

    public void Reward()
    {
        int n = SaveManager.data.dailyRewardNum;
        if (n < 0 || n >= steps.Length || steps[n] == null) return;
        var step = steps[n];
        var gm = GameManager.instance;
        if (step.shelly > 0)
        {
            gm?.AddShelly(step.shelly);
            ShellyFly(step.coins);
        }
        if (step.feather > 0)
        {
            if (gm?.featherCounter != null) gm.featherCounter.AddEnergy(step.feather);
            else SaveManager.data.energyFeather += step.feather;
            FeatherFly();
        }
    }

    public void ShellyFly(int amount)
    {
        for (int i = 0, n = Flashes.Coins(amount); i < n; i++) Fly(_Shelly, 2f);
    }

    public void FeatherFly() => Fly(_feather, 1f);

    void Fly(GameObject template, float scatter)
    {
        int n = SaveManager.data.dailyRewardNum;
        if (template == null || n < 0 || n >= rewards.Length || rewards[n]?.button == null) return;
        var parent = flyers ?? transform.parent;
        if (parent == null) return;
        // From the card's centre, in canvas space as the flyer flies.
        var corners = ((RectTransform)rewards[n].button.transform).GetWorldCorners();
        var offset = new Vector2(runtime.random.Range(-scatter, scatter), runtime.random.Range(-scatter, scatter)) * scatterScale;
        var flyer = Instantiate(template, parent);
        flyer.transform.position = (corners[0] + corners[2]) * 0.5f + offset;
        flyer.transform.SetAsLastSibling();
        flyer.SetActive(true);
    }
}
