using Shellbrook.Engine;

namespace Shellbrook.Game;

// The fatigue bar and its two one-time warnings (below one half, below one fifth). A warning
// comes back only after the bar has been at one half or more again.
public partial class GameManager
{
    [Required] public Image fatigueLevel;
    /// <summary>The bar turns weak below one half and dying below one fifth.</summary>
    public const float WeakBelow = 0.5f, DyingBelow = 0.2f;
    public Color StrongColor = new(0.38f, 0.78f, 0.35f, 1f);
    public Color WeakColor = new(0.95f, 0.72f, 0.2f, 1f);
    public Color DyingColor = new(0.86f, 0.24f, 0.2f, 1f);
    [Required] public GameObject featherTutorial;
    [Required] public GameObject featherTutorial2;

    public void FatigueCheck()
    {
        var record = SaveManager.data;
        float f = Math.Clamp(fatigueAmount, 0f, 1f);
        if (fatigueLevel != null) fatigueLevel.fillAmount = f;
        if (f >= WeakBelow)
        {
            SetBarColor(StrongColor);
            record.fatigueTutorial = false;
            record.fatigueTutorial2 = false;
        }
        else if (f >= DyingBelow)
        {
            SetBarColor(WeakColor);
            if (record.fatigueTutorial) return;
            featherTutorial?.SetActive(true);
            record.fatigueTutorial = true;
            SaveManager.SaveGame();
        }
        else
        {
            SetBarColor(DyingColor);
            if (record.fatigueTutorial2) return;
            featherTutorial2?.SetActive(true);
            record.fatigueTutorial2 = true;
            SaveManager.SaveGame();
        }
    }

    /// <summary>Developer operation: fully rested, without redrawing.</summary>
    public void AddFatigue() => fatigueAmount = 1f;

    void SetBarColor(Color c)
    {
        if (fatigueLevel != null) fatigueLevel.color = c;
    }
}
