using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Writes its localised texts into their text components whenever it is shown.</summary>
public class UIText : Component
{
    public Text[] Texts;

    protected override void OnEnable()
    {
        if (Texts == null) return;
        foreach (var t in Texts)
            if (t?.TextBox != null) t.TextBox.text = t.text?.Get() ?? "";
    }

    public void SetActiveFalse() => gameObject.SetActive(false);

    [Serializable]
    public class Text
    {
        public Engine.Text TextBox;
        public StringT text = new();
    }
}
