namespace Shellbrook.Game.Quill;

/// <summary>One character's place in a text animation: when it starts and how far along it is.</summary>
public struct CharacterData
{
    public enum CharacterType { CHARACTER = 0, SPACE = 1, NEWLINE = 2 }

    public CharacterType charType;
    public string charUsed;
    public float progress;
    public float startingTime;
    public float totalAnimationTime;
    public int order;

    public CharacterData(float startTime, float targetAnimationTime, int targetOrder)
    {
        progress = 0f;
        charType = CharacterType.CHARACTER;
        charUsed = "";
        startingTime = startTime;
        totalAnimationTime = targetAnimationTime;
        order = targetOrder;
    }

    /// <summary>0 before the start, then the share of its run, growing past 1 once done.</summary>
    public readonly float Progress => progress;
    public readonly int Order => order;

    /// <summary>A run of no length jumps straight from 0 to 1 when the character starts.</summary>
    public void UpdateTime(float time)
    {
        if (time < startingTime) { progress = 0f; return; }
        progress = totalAnimationTime > 0f ? (time - startingTime) / totalAnimationTime : 1f;
    }
}
