using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Writes its texts, in the current language, into their boxes each time it is shown; every entry needs its box.</summary>
public class AssignText : Component
{
    [Serializable]
    public class Texts
    {
        public Text textbox;
        public StringT text = new();
    }

    public Texts[] texts = Array.Empty<Texts>();
    [NonSerialized] ControlsStamp controls;

    // A text that names a key follows the player from keys to the pad and back while it shows.
    protected override void LateUpdate()
    {
        if (!controls.Changed(runtime.input)) return;
        foreach (var t in texts ?? Array.Empty<Texts>())
            if (t?.textbox != null && ControlsStamp.NamesControls(t.text)) t.textbox.text = t.text.Get();
    }

    protected override void OnEnable()
    {
        controls.Changed(runtime.input);
        foreach (var t in texts ?? Array.Empty<Texts>())
        {
            if (t?.textbox == null)
            {
                runtime.log.Warning($"'{gameObject.name}' has a text without its box.");
                continue;
            }
            t.textbox.text = t.text?.Get() ?? "";
        }
    }
}
