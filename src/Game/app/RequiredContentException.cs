namespace Shellbrook.Game;

/// <summary>The install lacks content the game needs; the message is one line for the player.</summary>
public sealed class RequiredContentException : Exception
{
    public RequiredContentException(string message) : base(message) { }
}
