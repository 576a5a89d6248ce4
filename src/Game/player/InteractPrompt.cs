using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The small "E  Search" tag over what the interact control would use now: the first object in the
/// player's reach whose tag has a handler with a word. Hidden while the world is held still.
/// </summary>
public class InteractPrompt : Component
{
    public PlayerController player;
    public RectTransform box;
    public Text verbText;
    /// <summary>Canvas units above the object's position.</summary>
    public float lift = 170f;

    readonly List<RaycastHit2D> hits = new();
    StringT shownVerb;
    string shownIn;

    /// <summary>The object the prompt is over, or null while it is hidden.</summary>
    public GameObject Target { get; private set; }

    protected override void LateUpdate()
    {
        var target = Find(out var verb);
        Target = target;
        if (target == null)
        {
            if (box.gameObject.activeSelf) box.gameObject.SetActive(false);
            return;
        }
        // A new word only when it changes, so a steady frame writes no text.
        string text = verb.Get();
        if (!ReferenceEquals(verb, shownVerb) || !ReferenceEquals(text, shownIn))
        {
            verbText.text = text;
            shownVerb = verb;
            shownIn = text;
        }
        var canvas = GameManager.instance.canvas;
        box.position = canvas.WorldToCanvasPoint(target.transform.position) + new Vector2(0f, lift);
        if (!box.gameObject.activeSelf) box.gameObject.SetActive(true);
    }

    GameObject Find(out StringT verb)
    {
        verb = null;
        var gm = GameManager.instance;
        if (gm == null || gm.UIopened || player.tutorialOn || InputCover.Covered) return null;
        if (player.DescriptionPopup != null && player.DescriptionPopup.activeSelf) return null;
        var interactions = GameContext.Current.interactions;
        player.InteractionCast(hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var go = hits[i].collider?.gameObject;
            if (go == null || interactions.IsScenery(go.tag)) continue;
            verb = interactions.VerbFor(go);
            if (verb != null) return go;
            // A served tag with no word now (a customer without an offer) is passed over by the interaction
            // too; anything else would take it, so the prompt shows nothing.
            if (!interactions.Handles(go.tag)) return null;
        }
        return null;
    }
}
