using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Builds the game's standard windows on a canvas: the yes/no prompt and a notice with one button that
/// closes it. Each is a full-canvas window (a shade that catches taps, and a skinned panel) with its
/// own canvas group, made hidden; open it with <see cref="UIPopup.Open"/>. Given the audio manager,
/// their buttons play <see cref="ClickSound"/>.
/// </summary>
public static class PopupTemplates
{
    public const string ClickSound = "Click";

    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Shade = new(0.05f, 0.04f, 0.08f, 0.45f);

    public static ConfirmPrompt ConfirmPrompt(Transform canvas, AudioManager audio = null)
    {
        var (root, panel) = Window("ConfirmPrompt", canvas, new Vector2(960f, 460f));
        var prompt = root.gameObject.AddComponent<ConfirmPrompt>();
        Setup(prompt, UIPopup.FadeTransition.SlideUp);
        prompt.promptText = Message(panel, new Vector2(0f, 70f), new Vector2(860f, 240f));
        prompt.yesBtn = AnswerButton("Yes", panel, new Vector2(-190f, -140f), audio, prompt, out prompt.yesText);
        prompt.noBtn = AnswerButton("No", panel, new Vector2(190f, -140f), audio, prompt, out prompt.noText);
        root.gameObject.AddComponent(new AnswerKeys { yes = prompt.yesBtn, no = prompt.noBtn });
        prompt.CloseImmediate();
        return prompt;
    }

    /// <summary>A message and one button that closes the window; the caller fills both texts.</summary>
    public static NoticePopup Notice(string name, Transform canvas, AudioManager audio = null)
    {
        var (root, panel) = Window(name, canvas, new Vector2(1000f, 520f));
        var popup = root.gameObject.AddComponent<UIPopup>();
        Setup(popup, UIPopup.FadeTransition.SlideDown);
        var message = Message(panel, new Vector2(0f, 60f), new Vector2(900f, 300f));
        var button = HudKit.Button(HudKit.Element("Close", panel, Centre, Centre, new Vector2(0f, -170f), new Vector2(320f, 110f)), "", 44f, null);
        button.onClick.AddBinding(root.gameObject, "Close");
        AddClick(button, audio);
        // A notice has one answer: every key that answers a prompt closes it.
        root.gameObject.AddComponent(new AnswerKeys { yes = button, no = button });
        popup.CloseImmediate();
        return new NoticePopup(popup, message, button.GetComponentInChildren<Text>(includeInactive: true));
    }

    static (RectTransform root, RectTransform panel) Window(string name, Transform canvas, Vector2 size)
    {
        var root = HudKit.Stretched(name, canvas);
        root.gameObject.AddComponent<CanvasGroup>();
        // Wider than the canvas so its edges stay off screen while the window slides.
        var shade = HudKit.Stretched("Shade", root);
        shade.sizeDelta = new Vector2(200f, 200f);
        HudKit.Image(shade, null, Shade, raycast: true);
        var panel = HudKit.Element("Panel", root, Centre, Centre, Vector2.Zero, size);
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        return (root, panel);
    }

    static void Setup(UIPopup popup, UIPopup.FadeTransition transition)
    {
        popup.fadeInSpeed = 4f;
        popup.fadeOutSpeed = 4f;
        popup.fadeTransition = transition;
        popup.transitionDistance = 60f;
    }

    static Text Message(RectTransform panel, Vector2 position, Vector2 size)
    {
        var text = HudKit.Label(HudKit.Element("Message", panel, Centre, Centre, position, size), "", 44f, HudKit.Ink);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        return text;
    }

    static Button AnswerButton(string name, RectTransform panel, Vector2 position, AudioManager audio, ConfirmPrompt prompt, out Text caption)
    {
        var button = HudKit.Button(HudKit.Element(name, panel, Centre, Centre, position, new Vector2(300f, 110f)), "", 44f, null);
        button.onClick.AddBinding(prompt.gameObject, name);
        AddClick(button, audio);
        caption = button.GetComponentInChildren<Text>(includeInactive: true);
        return button;
    }

    // A listener, not a binding by name: "Play" sent to the manager's object would also start every
    // audio source sitting beside it.
    static void AddClick(Button button, AudioManager audio)
    {
        if (audio != null) button.onClick.AddListener(() => audio.Play(ClickSound));
    }
}

/// <summary>The parts of a notice window its owner fills in.</summary>
public sealed record NoticePopup(UIPopup popup, Text message, Text buttonText);
