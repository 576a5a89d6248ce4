namespace Shellbrook.Engine;

/// <summary>Plays one clip at a time. The host mirrors its state to real sound instances.</summary>
public class AudioSource : Component
{
    public AudioClip clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    /// <summary>Left (-1) to right (1); 0 is centred.</summary>
    public float pan;

    [NonSerialized] bool playing;
    [NonSerialized] float startedAt;
    /// <summary>Bumped on every Play so the host restarts its instance.</summary>
    [NonSerialized] public int playCount;
    /// <summary>The host's sound instance for this source.</summary>
    [NonSerialized] public object hostInstance;

    public bool isPlaying
    {
        get
        {
            if (!playing) return false;
            // Headless: a one-shot ends after its length; the host corrects this from the real instance.
            if (!loop && clip != null && clip.length > 0f && hostInstance == null && gameObject.runtime.time.unscaledTime - startedAt >= clip.length / Math.Max(0.01f, pitch))
                playing = false;
            return playing;
        }
        internal set => playing = value;
    }

    protected internal override void OnEnable()
    {
        runtime.audio.sources.Add(this);
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        playing = false;
        runtime.audio.sources.Remove(this);
    }

    public void Play()
    {
        if (clip == null) return;
        playing = true;
        startedAt = runtime.time.unscaledTime;
        playCount++;
    }

    public void Stop() => playing = false;

    /// <summary>The host reports that a one-shot has finished.</summary>
    public void MarkFinished() => playing = false;
}
