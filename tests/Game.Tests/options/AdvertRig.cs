using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>What the advert tests share: a counter that records how it was opened, the rewards, the tip, an answer.</summary>
static class AdvertRig
{
    public sealed class Counter : IShopOpening
    {
        public readonly List<string> calls = new();
        public void OpenShopBoost() => calls.Add("boost");
        public void OpenShopNormal() => calls.Add("normal");
    }

    // The potion counts as given when its timer went back (it runs on by itself otherwise).
    public static (int shelly, int feathers, bool potion) Rewards() => (SaveManager.data.Shelly, SaveManager.data.energyFeather, SaveManager.data.speedPotionTimer < 10f);

    public static string Tip(GameManager gm) => gm.gameTip.transform.GetChild(2).GetComponent<Text>().text;

    public static void Answer(OptionsRun o, bool yes)
    {
        var prompt = o.gm.confirmPrompt;
        o.runtime.StepUntil(() => prompt.gameObject.activeInHierarchy);
        if (yes) prompt.Yes(); else prompt.No();
        o.runtime.Step();
    }
}
