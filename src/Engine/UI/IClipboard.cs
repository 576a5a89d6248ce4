namespace Shellbrook.Engine;

/// <summary>The system clipboard; the host provides the real one.</summary>
public interface IClipboard
{
    string GetText();
    void SetText(string text);
}

