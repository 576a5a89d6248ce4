namespace Shellbrook.Engine;

/// <summary>The text given to <see cref="JsonRecord"/> is not JSON it can read; the message says where.</summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string message, Exception inner = null) : base(message, inner) { }
}
