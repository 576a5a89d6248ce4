namespace Shellbrook.Game;

/// <summary>What a failing Java call raises: a missing class or method, or an exception on the Java side.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message) : base(message) { }
}
