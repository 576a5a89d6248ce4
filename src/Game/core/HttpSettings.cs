namespace Shellbrook.Game;

/// <summary>Limits of every web request the game makes.</summary>
[Serializable]
public sealed class HttpSettings
{
    public float timeoutSeconds;
    public int maxBodyBytes;
}
