using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A key cap that names an action's control as it is now: the key's name, or the gamepad button's
/// picture once the player touches the pad, and back to the key at the next key press.
/// </summary>
public class BoundKeyCap : Component
{
    public GameAction action;
    public Text label;
    public Image picture;
    /// <summary>Shown behind the key's name; hidden under a picture, which brings its own shape.</summary>
    public Image cap;

    [NonSerialized] int seenVersion = -1;
    [NonSerialized] InputDevice seenDevice;
    [NonSerialized] StringT.Language seenLanguage;

    /// <summary>A key name over <paramref name="capImage"/> and a picture of the same size, on <paramref name="rt"/>.</summary>
    public static BoundKeyCap Build(RectTransform rt, GameAction action, Image capImage, float font, Color ink, string role = "title")
    {
        var label = HudKit.Label(HudKit.Stretched("Key", rt), "", font, ink, TextAnchor.MiddleCenter, role);
        var picture = HudKit.Image(HudKit.Stretched("Button", rt), null, Color.white);
        picture.preserveAspect = true;
        picture.gameObject.SetActive(false);
        return rt.gameObject.AddComponent(new BoundKeyCap { action = action, label = label, picture = picture, cap = capImage });
    }

    protected override void OnEnable() => Show();

    protected override void LateUpdate()
    {
        var input = runtime.input;
        if (input.bindings.version != seenVersion || input.lastDevice != seenDevice || StringT.language != seenLanguage) Show();
    }

    void Show()
    {
        var input = runtime.input;
        seenVersion = input.bindings.version; seenDevice = input.lastDevice; seenLanguage = StringT.language;
        string sprite = ActionNames.Picture(action, input);
        Sprite found = null;
        bool drawn = sprite != null && HudKit.Atlas != null && HudKit.Atlas.TryGetSprite(sprite, out found);
        if (picture != null)
        {
            picture.gameObject.SetActive(drawn);
            if (drawn) picture.sprite = found;
        }
        if (cap != null) cap.enabled = !drawn;
        if (label != null)
        {
            label.gameObject.SetActive(!drawn);
            label.text = ActionNames.Name(action, input);
        }
    }
}
