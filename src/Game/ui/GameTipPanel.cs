using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The centred message panel. It rests out of sight; showing a tip moves it to the centre and its
/// close button moves it back. Its third child holds the message text. It sits in a full-screen layer
/// whose pivot is the screen's centre, so "local position zero" is the middle of the screen.
/// </summary>
public static class GameTipPanel
{
    public static readonly Vector2 RestingPosition = new(0f, 2000f);
    public static StringT Close => UiTexts.Get("GameTipPanel.Close");

    public static GameObject Build(Transform canvas)
    {
        var layer = HudKit.Stretched("GameTipLayer", canvas);
        layer.pivot = new Vector2(0.5f, 0.5f);
        var panel = HudKit.Element("GameTip", layer, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), RestingPosition, new Vector2(1000f, 340f));
        HudKit.Image(HudKit.Stretched("Background", panel), "ui_panel", HudKit.Cream, raycast: true);
        var close = HudKit.Element("Close", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(260f, 90f));
        HudKit.Button(close, Close, 40f, () => GameManager.instance?.HideGameTip());
        var text = HudKit.Element("Text", panel, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, 45f), new Vector2(-80f, -130f));
        HudKit.Label(text, "", 40f, HudKit.Ink);
        panel.gameObject.AddComponent(new GameTipKeys());
        return panel.gameObject;
    }
}
