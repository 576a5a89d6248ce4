using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The colour-blind-safe palette (content/palette.json): the red and green cues (yes and no buttons,
/// the fatigue bar's green to red, a claimable task's green) become blue and orange, which read apart
/// under every common kind of colour blindness. The words on them never change.
/// </summary>
public class SafePalette : Component
{
    public const string ContentFile = "palette.json";
    public const string YesSprite = "ui_button_green", NoSprite = "ui_button_red";

    /// <summary>The shape of content/palette.json.</summary>
    [Serializable]
    public sealed class File
    {
        public string yesSprite = "";
        public string noSprite = "";
        /// <summary>A plain fill for the fatigue bar: the usual one is green itself, so no tint could turn it blue.</summary>
        public string fatigueSprite = "";
        public Color fatigueStrong, fatigueWeak, fatigueDying, claimable;
    }

    public File safe = new();
    public GameManager manager;

    [NonSerialized] readonly Dictionary<Image, Sprite> swapped = new();
    [NonSerialized] Color strong, weak, dying;
    [NonSerialized] Sprite fatigueFill;
    [NonSerialized] Vector2 fillInset;
    [NonSerialized] bool taken, applied;

    /// <summary>The colour of a task that can be claimed, in the palette in use.</summary>
    public static Color Claimable(Color standard)
        => DesktopPrefs.Current is { settings.safePalette: true } && GameContext.Current.safePalette is { } p ? p.safe.claimable : standard;

    protected override void Awake() => GameContext.Current.safePalette = this;

    protected override void Start() => Apply();

    protected override void OnDestroy()
    {
        if (GameContext.Current.safePalette == this) GameContext.Current.safePalette = null;
    }

    public void Apply()
    {
        bool on = DesktopPrefs.Current?.settings.safePalette == true;
        if (manager != null && !taken) { strong = manager.StrongColor; weak = manager.WeakColor; dying = manager.DyingColor; taken = true; }
        if (on == applied && swapped.Count > 0 == on) return;
        applied = on;
        if (on) SwapSprites(); else RestoreSprites();
        if (manager == null) return;
        var from = on ? (strong, weak, dying) : (safe.fatigueStrong, safe.fatigueWeak, safe.fatigueDying);
        var to = on ? (safe.fatigueStrong, safe.fatigueWeak, safe.fatigueDying) : (strong, weak, dying);
        (manager.StrongColor, manager.WeakColor, manager.DyingColor) = to;
        if (manager.fatigueLevel is { } bar)
        {
            fatigueFill ??= bar.sprite;
            var plain = SpriteAtlas.Default?.GetSprite(safe.fatigueSprite);
            if (plain != null && fatigueFill != null)
            {
                // The usual fill leaves a sprite pixel clear on each side; the plain one keeps off the frame the same way.
                var rt = bar.rectTransform;
                if (on) { fillInset = rt.rect.size * new Vector2(2f / fatigueFill.width, 2f / fatigueFill.height); rt.sizeDelta -= fillInset; }
                else rt.sizeDelta += fillInset;
                bar.sprite = on ? plain : fatigueFill;
            }
            if (bar.color == from.Item1) bar.color = to.Item1;
            else if (bar.color == from.Item2) bar.color = to.Item2;
            else if (bar.color == from.Item3) bar.color = to.Item3;
            // Not tinted yet (the bar has not changed since the start): the plain fill needs its colour now.
            else if (on) bar.color = bar.fillAmount >= GameManager.WeakBelow ? to.Item1 : bar.fillAmount >= GameManager.DyingBelow ? to.Item2 : to.Item3;
        }
    }

    void SwapSprites()
    {
        var atlas = SpriteAtlas.Default;
        var yes = atlas?.GetSprite(safe.yesSprite);
        var no = atlas?.GetSprite(safe.noSprite);
        foreach (var image in runtime.FindObjectsOfType<Image>(includeInactive: true))
        {
            var name = image.sprite?.name;
            var to = name == YesSprite ? yes : name == NoSprite ? no : null;
            if (to == null) continue;
            swapped[image] = image.sprite;
            image.sprite = to;
        }
    }

    void RestoreSprites()
    {
        foreach (var (image, sprite) in swapped) if (image != null) image.sprite = sprite;
        swapped.Clear();
    }
}
