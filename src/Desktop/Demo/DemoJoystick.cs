/*
 * Builds the on-screen stick as a transparent zone holding a base and a knob, with one
 * VirtualJoystick on the zone that is handed both. Build also creates the scene's EventSystem, so
 * calling it twice would add a second one. The mode comes from the saved preference through
 * ModeFrom and is read once, while building. DemoArea passes the returned stick to the walker,
 * which reads its direction in every update.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Demo;

/// <summary>The on-screen joystick over the lower left of the screen; fixed or floating as the player chose.</summary>
static class DemoJoystick
{
    /// <summary>
    /// This is the name in the saved preferences; under a new name an earlier choice would not be
    /// found and the stick would be fixed again.
    /// </summary>
    public const string PreferenceKey = "SaveJoystickType";

    /// <summary>1 (or no choice yet) is fixed, anything else floating; a missing choice is written as 1.</summary>
    public static VirtualJoystick.Mode ModeFrom(PreferenceStore prefs)
    {
        // Without a store the stick is fixed and nothing is written.
        if (prefs == null) return VirtualJoystick.Mode.Fixed;
        if (!prefs.HasKey(PreferenceKey)) { prefs.SetInt(PreferenceKey, 1); prefs.Save(); }
        return prefs.GetInt(PreferenceKey) == 1 ? VirtualJoystick.Mode.Fixed : VirtualJoystick.Mode.Floating;
    }

    public static VirtualJoystick Build(Canvas canvas, Runtime runtime, Scene scene, SpriteAtlas atlas, PreferenceStore prefs)
    {
        new GameObject("EventSystem", runtime, scene).AddComponent<EventSystem>();
        var zone = Element("Joystick", canvas.transform, runtime, scene);
        // The anchors alone set the zone, 40% of the canvas width and 60% of its height, because
        // sizeDelta is zero. On a 1920x1080 canvas that is 768 by 648.
        zone.anchorMin = new Vector2(0f, 0f);
        zone.anchorMax = new Vector2(0.4f, 0.6f);
        zone.sizeDelta = Vector2.Zero;
        zone.pivot = Vector2.Zero;
        zone.anchoredPosition = Vector2.Zero;
        zone.gameObject.AddComponent<Image>().color = Color.clear;

        var back = Element("Base", zone, runtime, scene);
        back.anchorMin = back.anchorMax = Vector2.Zero;
        back.sizeDelta = new Vector2(300f, 300f);
        back.anchoredPosition = new Vector2(260f, 260f);
        Look(back, atlas, "ui_joystick_base", new Color(1f, 1f, 1f, 0.35f));
        var knob = Element("Knob", back, runtime, scene);
        knob.anchorMin = knob.anchorMax = new Vector2(0.5f, 0.5f);
        knob.sizeDelta = new Vector2(130f, 130f);
        Look(knob, atlas, "ui_joystick_knob", new Color(1f, 1f, 1f, 0.75f));

        var stick = zone.gameObject.AddComponent<VirtualJoystick>();
        stick.background = back;
        stick.handle = knob;
        stick.mode = ModeFrom(prefs);
        return stick;
    }

    static RectTransform Element(string name, Transform parent, Runtime runtime, Scene scene)
    {
        var go = new GameObject(name, runtime, scene);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        return rt;
    }

    /// <summary>
    /// The fallback colour is used only when the atlas lacks the sprite; a found sprite keeps the
    /// image's own colour.
    /// </summary>
    static void Look(RectTransform rt, SpriteAtlas atlas, string sprite, Color fallback)
    {
        var img = rt.gameObject.AddComponent<Image>();
        // Keeps the base and knob out of pointer hits, so that touches on them reach the zone,
        // which holds the VirtualJoystick.
        img.raycastTarget = false;
        if (atlas.TryGetSprite(sprite, out var s)) img.sprite = s;
        else img.color = fallback;
    }
}
