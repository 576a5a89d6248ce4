using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The give tag's look: the talk prompt's dark tab with a key cap (or the pad's button), clickable as a whole.</summary>
public static class GivePromptView
{
    public static GivePrompt Build(Transform canvas, PlayerController player, DialogueBox box, FriendshipLines lines)
    {
        var (tag, verb) = InteractPromptView.Tab(canvas, "GivePrompt", GameAction.Give, raycast: true);
        var give = player.gameObject.AddComponent(new GivePrompt
        {
            player = player, prompt = player.GetComponent<InteractPrompt>(), box = tag, verbText = verb, dialogueBox = box, lines = lines,
        });
        var button = tag.gameObject.AddComponent<Button>();
        button.targetGraphic = tag.GetComponent<Image>();
        button.onClick.AddListener(give.Give);
        tag.gameObject.SetActive(false);
        return give;
    }
}
