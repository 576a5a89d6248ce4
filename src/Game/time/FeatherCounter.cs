using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Shows the energy feathers held ("3 x ") and changes their number, saving each change.</summary>
public class FeatherCounter : Component, ILanguageFollower
{
    public Text _featherQty;

    protected override void Start() => Draw();

    /// <summary>No bounds: callers spend only when a feather is held.</summary>
    public void AddEnergy(int amount)
    {
        SaveManager.data.energyFeather += amount;
        Draw();
        SaveManager.SaveGame();
    }

    public static string Label(int feathers) => string.Format(UiTexts.Get("FeatherCounter.Count").Get(), feathers);

    public void LanguageChanged() => Draw();

    void Draw()
    {
        if (_featherQty != null && SaveManager.data != null) _featherQty.text = Label(SaveManager.data.energyFeather);
    }
}
