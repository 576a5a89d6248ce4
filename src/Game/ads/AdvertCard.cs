using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The advert as the desktop plays it: a card over the whole game with a countdown, the music
/// turned down while it runs. Watched to the end it closes itself and reports so; the skip control
/// (Esc, gamepad B, or the button) appears after a moment and closes it without the reward.
/// The world stands still meanwhile.
/// </summary>
public class AdvertCard : Component
{
    public static StringT RewardIn => UiTexts.Get("AdvertCard.RewardIn");
    public static StringT Skip => UiTexts.Get("AdvertCard.Skip");
    public static StringT Headline => UiTexts.Get("AdvertCard.Headline");
    public static StringT Tagline => UiTexts.Get("AdvertCard.Tagline");

    [Required] public GameObject card;
    [Required] public Text countdown;
    [Required] public GameObject skipButton;
    [Required] public Text headline, tagline;
    public AudioManager audio;

    AdvertCardRequest playing;
    float remaining, shownFor;
    readonly List<(AudioSource source, float volume)> ducked = new();

    static AdvertCard shown { get => GameContext.Current.advertCard; set => GameContext.Current.advertCard = value; }

    /// <summary>True while an advert covers the game: the keys behind it wait.</summary>
    public static bool Showing => shown != null && shown.playing != null;

    protected override void Awake() => card?.SetActive(false);

    public void Play(AdvertCardRequest request)
    {
        if (request == null) return;
        // One advert at a time: a second one closes unwatched at once.
        if (playing != null) { request.finished?.Invoke(false); return; }
        playing = request;
        shown = this;
        remaining = Math.Max(0f, request.seconds);
        shownFor = 0f;
        Duck(request.musicDuck);
        card.SetActive(true);
        // A window of its own: a transition ending behind it can't let the world go while it plays.
        GameManager.instance?.windows.Open(card, SkipAdvert);
        skipButton.SetActive(false);
        headline.text = (request.headline ?? Headline).Get();
        tagline.text = (request.tagline ?? Tagline).Get();
        ShowCountdown();
    }

    protected override void Update()
    {
        if (playing == null) return;
        float dt = Time.unscaledDeltaTime;
        remaining -= dt;
        shownFor += dt;
        if (remaining <= 0f) { Finish(watched: true); return; }
        if (!skipButton.activeSelf && shownFor >= playing.skipAfterSeconds) skipButton.SetActive(true);
        ShowCountdown();
    }

    /// <summary>The skip control: closes the advert without its reward.</summary>
    public void SkipAdvert()
    {
        if (playing == null || !skipButton.activeSelf) return;
        Finish(watched: false);
    }

    void Finish(bool watched)
    {
        var request = playing;
        playing = null;
        card.SetActive(false);
        Unduck();
        GameManager.instance?.windows.Close(card, release: false);
        request.finished?.Invoke(watched);
    }

    void ShowCountdown() => countdown.text = string.Format(RewardIn, (int)MathF.Ceiling(Math.Max(0f, remaining)));

    void Duck(float share)
    {
        ducked.Clear();
        if (audio == null) return;
        share = Math.Clamp(float.IsFinite(share) ? share : 1f, 0f, 1f);
        foreach (var source in audio.GetComponents<AudioSource>())
        {
            if (source.clip == null || audio.IsEffect(source.clip)) continue;
            ducked.Add((source, source.volume));
            source.volume *= share;
        }
    }

    void Unduck()
    {
        foreach (var (source, volume) in ducked) if (source != null) source.volume = volume;
        ducked.Clear();
    }

    protected override void OnDestroy()
    {
        if (shown == this) shown = null;
    }
}
