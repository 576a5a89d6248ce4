using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The exhaustion window shown when the player faints. Its main button spends a feather to recover
/// on the spot; with no feather held the second button closes it so the player can walk on slowly
/// (to a bed), so it leaves the world running.
/// </summary>
public class AsleepBoxPopUp : Component
{
    public Text message;
    /// <summary>Shown only while a feather is held.</summary>
    public GameObject featherButton;
    public StringT withFeather = UiTexts.Get("AsleepBoxPopUp.withFeather");
    public StringT withoutFeather = UiTexts.Get("AsleepBoxPopUp.withoutFeather");

    UIPopup Window => GetComponent<UIPopup>();

    // Shown by setting the object active (the player controller does that); the window then fades in.
    protected override void OnEnable()
    {
        bool feather = SaveManager.data != null && SaveManager.data.energyFeather > 0;
        if (message != null) message.text = feather ? withFeather : withoutFeather;
        featherButton?.SetActive(feather);
        var window = Window;
        if (window != null && !window.Visible) window.Open();
    }

    public void Confirm()
    {
        var gm = GameManager.instance;
        if (gm != null && SaveManager.data.energyFeather > 0)
        {
            if (gm.featherCounter != null) gm.featherCounter.AddEnergy(-1);
            else
            {
                SaveManager.data.energyFeather--;
                SaveManager.SaveGame();
            }
            gm.fatigueAmount = 1f;
            var anim = gm.playerController?.anim;
            if (anim != null)
            {
                anim.Play("Asleep");
                anim.SetTrigger(AnimatorParams.UsedFeather);
                anim.SetBool(AnimatorParams.Sleepy, false);
                anim.SetBool(AnimatorParams.Asleep, false);
            }
            gm.windows.Hold();
            Close();
            gm.FatigueCheck();
        }
        CloseSecondWarning(gm);
    }

    /// <summary>The way on without a feather: the window goes, the player stays slow.</summary>
    public void WalkOn()
    {
        Close();
        CloseSecondWarning(GameManager.instance);
    }

    public void Close()
    {
        if (!gameObject.activeSelf) return;
        var window = Window;
        if (window != null) window.Close();
        else gameObject.SetActive(false);
    }

    static void CloseSecondWarning(GameManager gm)
    {
        var warning = gm?.featherTutorial2;
        if (warning == null || !warning.activeSelf) return;
        var window = warning.GetComponent<UIPopup>();
        if (window != null) window.Close();
        else warning.SetActive(false);
    }
}
