using Shellbrook.Engine;

namespace Shellbrook.Game.Quill;

/// <summary>
/// Animates a text one character at a time: every character's quad goes through the modifiers beside
/// it, each character starting <see cref="delay"/> seconds after the one before, so the effect runs
/// through the text like a wave. A change of text rebuilds the records at once, so the text is
/// never left undrawn for a frame.
/// </summary>
public class QuillText : Component, IMeshModifier
{
    public enum LoopMode { STOP = 0, LOOP = 1, PLAYFOREVER = 2 }

    public Text textComponent;
    public CharacterData[] charData = Array.Empty<CharacterData>();
    public float progress;
    public float delay;
    public float duration = 1f;
    public float realAnimationTime;
    public float internalTime;
    public float lastInternalTime;
    public bool playOnAwake;
    public LoopMode loop = LoopMode.STOP;
    public bool prewarm;
    public bool isPlaying;
    public bool isDirty = true;
    public TextModifier[] modifiers = Array.Empty<TextModifier>();

    string builtText;
    readonly UIVertex[] quad = new UIVertex[4];

    public Text TextComponent
    {
        get
        {
            if (textComponent == null) { isDirty = true; Rebuild(); }
            return textComponent;
        }
    }

    public void Play()
    {
        progress = 0f;
        isPlaying = true;
        internalTime = 0f;
        if (prewarm && loop == LoopMode.PLAYFOREVER)
        {
            if (isDirty) Rebuild();
            progress = 1f;
            internalTime = realAnimationTime;
        }
    }

    public void Pause() => isPlaying = false;

    public void Stop()
    {
        progress = 0f;
        isPlaying = false;
        internalTime = 0f;
    }

    public void SetDirty() => isDirty = true;

    protected override void OnEnable()
    {
        isDirty = true;
        if (playOnAwake) Play();
    }

    protected override void Update()
    {
        if (isDirty || TextChanged()) Rebuild();
        StepTime();
        Advance(Time.deltaTime);
    }

    bool TextChanged() => textComponent != null && !ReferenceEquals(textComponent.text, builtText) && textComponent.text != builtText;

    /// <summary>One record per character of the text as it is now, and the length of the whole run.</summary>
    public void Rebuild()
    {
        textComponent ??= GetComponent<Text>();
        modifiers = GetComponents<TextModifier>();
        builtText = textComponent?.text ?? "";
        int n = builtText.Length;
        charData = new CharacterData[n];
        for (int i = 0; i < n; i++) charData[i] = new CharacterData(delay * i, duration, i);
        realAnimationTime = duration + delay * n;
        isDirty = false;
    }

    void StepTime()
    {
        if (isPlaying) progress = realAnimationTime > 0f ? internalTime / realAnimationTime : 1f;
        else internalTime = progress * realAnimationTime;
        for (int i = 0; i < charData.Length; i++) charData[i].UpdateTime(internalTime);
        if (internalTime != lastInternalTime)
        {
            lastInternalTime = internalTime;
            textComponent?.SetVerticesDirty();
        }
    }

    void Advance(float dt)
    {
        if (!isPlaying) return;
        if (internalTime + dt <= realAnimationTime) { internalTime += dt; return; }
        switch (loop)
        {
            case LoopMode.LOOP: internalTime = 0f; break;
            // Past the end the characters' progress keeps growing and the curves are read beyond 1.
            case LoopMode.PLAYFOREVER: internalTime += dt; break;
            default: Stop(); break;
        }
    }

    /// <summary>Runs each character's four corners through the modifiers, in their order.</summary>
    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (vertices == null || vertices.Count == 0) return;
        // A rebuild here rather than a blank mesh: the text was changed since the last frame.
        if (isDirty || TextChanged() || charData.Length < vertices.Count / 4)
        {
            Rebuild();
            for (int i = 0; i < charData.Length; i++) charData[i].UpdateTime(internalTime);
        }
        int quads = Math.Min(vertices.Count / 4, charData.Length);
        for (int i = 0; i < quads; i++)
        {
            for (int k = 0; k < 4; k++) quad[k] = vertices[4 * i + k];
            var q = quad;
            foreach (var m in modifiers)
                if (m != null && m.enabled) m.Apply(charData[i], ref q);
            for (int k = 0; k < 4; k++) vertices[4 * i + k] = q[k];
        }
    }
}
