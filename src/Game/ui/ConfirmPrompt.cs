using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A yes/no window. The asking component runs <see cref="Prompt"/> as a sequence on itself and gets
/// the one answer through its callback. A confirmed prompt leaves the way it came in; a refused one
/// slides back.
/// </summary>
public class ConfirmPrompt : UIPopup
{
    public enum Reply { NONE = 0, YES = 1, NO = 2 }

    public Button yesBtn;
    public Button noBtn;
    public Text yesText;
    public Text noText;
    public Text promptText;
    public Reply reply;

    // A newer question takes the window over; the older caller's sequence then ends unanswered.
    int question;

    /// <summary>Texts arrive already in the current language.</summary>
    public IEnumerator Prompt(Action<bool> accept, string text, string yes, string no)
    {
        int mine = ++question;
        if (promptText != null) promptText.text = text;
        if (yesText != null) yesText.text = yes;
        if (noText != null) noText.text = no;
        reply = Reply.NONE;
        Open();
        while (true)
        {
            if (mine != question) yield break;
            if (reply != Reply.NONE)
            {
                // The answer is handed over before the window starts closing.
                accept?.Invoke(reply == Reply.YES);
                Close();
                yield break;
            }
            yield return null;
        }
    }

    public void Yes()
    {
        transitionFollowThrough = true;
        reply = Reply.YES;
    }

    public void No()
    {
        transitionFollowThrough = false;
        reply = Reply.NO;
    }
}
