using Shellbrook.Engine;

namespace Shellbrook.Game;

// Taps, keys and the gamepad. While Yes and No are up a tap does nothing: Y, N, Cancel, or the
// arrows and Enter (the d-pad and A) answer. The press that opened the box, and the one that answered, are not
// also a tap: otherwise the first line or the first reply would be skipped unseen. For the same reason
// a press while a line is typing shows it whole, and only the next moves on.
public partial class DialogueBox
{
    static readonly Color Chosen = Color.white, NotChosen = new(0.7f, 0.7f, 0.7f, 1f);

    int openedFrame = -1, answeredFrame = -1;
    bool selectYes = true;

    public bool YesSelected => selectYes;

    // The frame whose input caused this: the one running now, or the last one when called between frames.
    int ThisFrame => runtime.InFrame ? Time.frameCount : Time.frameCount - 1;

    protected override void Update()
    {
        if (anim != null && anim.GetBool(AnimatorParams.Close)) return;
        int frame = Time.frameCount;
        if (frame == openedFrame || frame == answeredFrame || InputCover.CoveredOrTip) return;
        var input = runtime.input;
        if (Asking)
        {
            if (input.KeyPressed(GameAction.Yes)) YesButton();
            else if (input.KeyPressed(GameAction.No)) NoButton();
            else if (input.Pressed(GameAction.Left) || input.Pressed(GameAction.Up)) Select(true);
            else if (input.Pressed(GameAction.Right) || input.Pressed(GameAction.Down)) Select(false);
            else if (input.Pressed(GameAction.Confirm))
            {
                if (LineTyping) FinishLine();
                else if (selectYes) YesButton();
                else NoButton();
            }
            return;
        }
        if (!InputActions.AdvancePressed(input)) return;
        if (LineTyping) FinishLine();
        else DisplayNextSentences();
    }

    // Cancel backs out of a question as it does of any window: the answer is no. Between questions it waits.
    void Cancel()
    {
        int frame = Time.frameCount;
        if (!Asking || (anim != null && anim.GetBool(AnimatorParams.Close)) || frame == openedFrame || frame == answeredFrame) return;
        NoButton();
    }

    /// <summary>Which answer Enter gives; the chosen button is drawn bright.</summary>
    public void Select(bool yesChosen)
    {
        selectYes = yesChosen;
        if (yesButton?.GetComponent<Image>() is { } y) y.color = yesChosen ? Chosen : NotChosen;
        if (noButton?.GetComponent<Image>() is { } n) n.color = yesChosen ? NotChosen : Chosen;
    }
}
