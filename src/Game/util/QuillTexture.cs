namespace Shellbrook.Game;

/// <summary>A decoded picture: RGBA bytes, rows from the bottom up (the first pixel is the bottom-left).</summary>
public sealed class QuillTexture
{
    public readonly int width, height;
    public readonly byte[] rgba;

    public QuillTexture(int width, int height)
    {
        this.width = width;
        this.height = height;
        rgba = new byte[checked(width * height * 4)];
    }

    public (byte r, byte g, byte b, byte a) GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
