using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The prompt's look: a key cap with the interact key (or button) and the word beside it, on a dark tab.</summary>
public static class InteractPromptView
{
    static class Layout
    {
        public static readonly Vector2 Size = new(250f, 64f);
        public static readonly Vector2 KeyAt = new(12f, 0f), KeySize = new(48f, 48f);
        /// <summary>The word ends where the tab's frame begins (30 from its right end).</summary>
        public static readonly Vector2 VerbAt = new(72f, 0f), VerbSize = new(148f, 56f);
        public const float KeyFont = 32f, VerbFont = 34f;
    }

    public static InteractPrompt Build(Transform canvas, PlayerController player)
    {
        var (tag, verb) = Tab(canvas, "InteractPrompt", GameAction.Interact, raycast: false);
        tag.gameObject.SetActive(false);
        // On the player, which stays active while the tag comes and goes.
        return player.gameObject.AddComponent(new InteractPrompt { player = player, box = tag, verbText = verb });
    }

    /// <summary>The dark tab with the action's key cap and an empty word; the give tag is the same tab.</summary>
    public static (RectTransform tag, Text verb) Tab(Transform canvas, string name, GameAction action, bool raycast)
    {
        var left = new Vector2(0f, 0.5f);
        var tag = HudKit.Element(name, canvas, Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero, Layout.Size);
        HudKit.Image(tag, "ui_panel_dark", new Color(1f, 1f, 1f, 0.9f), raycast: raycast);
        var key = HudKit.Element("Key", tag, left, left, Layout.KeyAt, Layout.KeySize);
        var cap = HudKit.Image(key, "ui_white", HudKit.Cream);
        BoundKeyCap.Build(key, action, cap, Layout.KeyFont, HudKit.Ink);
        var verb = HudKit.Label(HudKit.Element("Verb", tag, left, left, Layout.VerbAt, Layout.VerbSize), "", Layout.VerbFont, HudKit.Cream, TextAnchor.MiddleLeft, "title");
        verb.horizontalOverflow = HorizontalWrapMode.Overflow;
        HudKit.ShrinkToFit(verb);
        return (tag, verb);
    }
}
