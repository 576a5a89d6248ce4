using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A short message over the task panel that goes away by itself, or at once when tapped.</summary>
public class RewardMessage : Component
{
    public float showSeconds = 2.5f;
    public Text text;
    public StringT words;
    float shownFor;

    protected override void OnEnable()
    {
        shownFor = 0f;
        if (text != null && words != null) text.text = words;
    }

    protected override void Update()
    {
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= showSeconds) Hide();
    }

    public void Hide() => gameObject.SetActive(false);
}
