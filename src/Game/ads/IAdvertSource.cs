namespace Shellbrook.Game;

/// <summary>
/// Where the advert controller's adverts come from. A source reports its outcome through
/// <see cref="RewardedVideo.completed"/> (watched, once) and <see cref="RewardedVideo.ended"/> (anything else).
/// </summary>
public interface IAdvertSource
{
    /// <summary>False when the source never started: nothing can be shown.</summary>
    bool Available { get; }

    /// <summary>Shows an advert now, or as soon as one has loaded; false when none can be asked for.</summary>
    bool Request();

    /// <summary>The request ended or was given up: a show still waiting for its advert must not pop up later.</summary>
    void Withdraw();
}
