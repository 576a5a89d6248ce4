using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The player's sounds: a step each stride by the ground under foot, and one sound as each action begins
/// (a cast and its splash, a bite, a catch, a find, a pick or shovel stroke, fainting, sleep, the teleport
/// home). Sounds of the thing acted on come from where it stands.
/// </summary>
public sealed class PlayerSounds : Component
{
    /// <summary>World units walked between two steps.</summary>
    public const float Stride = 0.6f;
    /// <summary>Seconds from the cast to the float landing.</summary>
    public const float SplashDelay = 0.45f;
    /// <summary>Hands in leaves or a box; played by the search itself, which may be over before a frame shows it.</summary>
    public const string SearchSound = "Rustle";

    public PlayerController player;
    public AudioManager audio;

    string lastState;
    bool wasFishing;
    Vector2 lastAt;
    float walked;
    float splashIn = -1f;

    protected override void Start() => lastAt = transform.position;

    protected override void LateUpdate()
    {
        if (player == null || audio == null) return;
        Steps();
        var anim = player.anim;
        if (anim == null) return;
        string state = anim.GetCurrentStateName();
        bool fishing = anim.GetBool(AnimatorParams.Fishing);
        if (fishing && !wasFishing)
        {
            audio.Play("RodCast");
            splashIn = SplashDelay;
        }
        if (splashIn >= 0f && (splashIn -= Time.deltaTime) < 0f) audio.PlayAt("Splash", Target);
        if (state != lastState) Began(state, lastState);
        lastState = state;
        wasFishing = fishing;
    }

    // Where the thing in hand is; the player's own spot when there is none.
    Vector2 Target => player.collided != null ? player.collided.transform.position : transform.position;

    void Began(string state, string before)
    {
        switch (state)
        {
            case "GotFish": audio.PlayAt("FishBite", Target); break;
            case "Mining": audio.PlayAt("MineHit", Target); break;
            case "Digging": audio.PlayAt("Dig", Target); break;
            case "Fainting": audio.Play("Faint"); break;
            case "GoingSleep": audio.Play("Sleep"); break;
            case "TeleportHome": audio.Play("Teleport"); break;
            case "ReelIn": audio.PlayAt("Splash", Target); audio.Play("FishCatch"); break;
            // A fish landed has had its own fanfare.
            case "PlayerFoundItem": if (before != "ReelIn" && before != "GotFish") audio.Play("FoundItem"); break;
        }
    }

    void Steps()
    {
        Vector2 at = transform.position;
        float moved = Vector2.Distance(at, lastAt);
        lastAt = at;
        // A jump (a door, the teleport) is no step.
        if (moved > Stride * 2f || player.anim == null || !player.anim.GetBool(AnimatorParams.PlayerMoving)) { walked = 0f; return; }
        walked += moved;
        if (walked < Stride) return;
        walked -= Stride;
        audio.Play(Ground.StepSound(Ground.At(runtime, at)));
    }
}
