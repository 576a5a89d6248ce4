using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// One-shot sounds on a throwaway object that removes itself when the clip ends.
public static partial class QuillTools
{
    public const string TempAudioName = "TempAudio";

    public static AudioSource PlayClipAt(AudioClip clip, Vector3 pos, float volume) => PlayTemp(clip, pos, volume, 1f);

    public static AudioSource PlayClip2D(AudioClip clip, float volume, float pitch) => PlayTemp(clip, Vector3.Zero, volume, pitch);

    static AudioSource PlayTemp(AudioClip clip, Vector3 pos, float volume, float pitch)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("Sounds need a running game.");
        var go = runtime.scenes.mainScene.CreateObject(TempAudioName);
        go.transform.position = new Vector2(pos.X, pos.Y);
        // The engine's sources are positional by nature: the host places them by their object.
        var source = go.AddComponent(new AudioSource { clip = clip, volume = volume, pitch = pitch });
        source.Play();
        Component.Destroy(go, clip?.length ?? 0f);
        return source;
    }
}
