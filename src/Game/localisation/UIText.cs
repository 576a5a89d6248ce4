using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Writes its localised texts into their text components whenever it is shown.</summary>
public class UIText : Component
{
    public Text[] Texts;
    [NonSerialized] ControlsStamp controls;

    protected override void OnEnable()
    {
        controls.Changed(runtime.input);
        if (Texts == null) return;
        foreach (var t in Texts)
            if (t?.TextBox != null) t.TextBox.text = t.text?.Get() ?? "";
    }

    // A text that names a key follows the player from keys to the pad and back while it shows.
    protected override void LateUpdate()
    {
        if (Texts == null || !controls.Changed(runtime.input)) return;
        foreach (var t in Texts)
            if (t?.TextBox != null && ControlsStamp.NamesControls(t.text)) t.TextBox.text = t.text.Get();
    }

    public void SetActiveFalse() => gameObject.SetActive(false);

    [Serializable]
    public class Text
    {
        public Engine.Text TextBox;
        public StringT text = new();
    }
}
