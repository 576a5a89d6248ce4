namespace Shellbrook.Engine;

/// <summary>Turns encoded image bytes (PNG, JPEG) into a sprite the host can draw; runs on the main thread.</summary>
public interface IImageDecoder
{
    /// <summary>The whole picture as one sprite, pivot at its centre; null with a reason when the bytes are no image.</summary>
    Sprite Decode(byte[] data, string name, out string error);
}
