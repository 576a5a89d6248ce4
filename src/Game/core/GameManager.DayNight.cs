using Shellbrook.Engine;

namespace Shellbrook.Game;

// Day and night tint of the world. Dawn runs 05:00-08:59 and dusk 17:00-20:59 in quarter steps;
// outside those hours only SetMaterial (start-up, after sleeping) sets the full colour.
public partial class GameManager
{
    /// <summary>Sets the tint during dawn and dusk; false (tint untouched) at other hours.</summary>
    public bool DayNightCycle()
    {
        int h = SaveManager.data.inGameHrs;
        if (h >= 5 && h <= 8) { ApplyTint(Color.Lerp(_nightColor, _dayColor, (h - 5) * 0.25f)); return true; }
        if (h >= 17 && h <= 20) { ApplyTint(Color.Lerp(_dayColor, _nightColor, (h - 17) * 0.25f)); return true; }
        return false;
    }

    public void SetMaterial()
    {
        if (DayNightCycle()) return;
        int h = SaveManager.data.inGameHrs;
        ApplyTint(h >= 9 && h <= 16 ? _dayColor : _nightColor);
    }

    void ApplyTint(Color c)
    {
        if (DayNightMaterial != null) DayNightMaterial.color = c;
    }
}
