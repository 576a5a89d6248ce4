using StbImageSharp;

namespace Shellbrook.Desktop.Tests;

/// <summary>Reading the game's screenshots for the window tests.</summary>
static class Pixels
{
    public static ImageResult Png(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    /// <summary>The share of the box's pixels that differ between two pictures of the same size.</summary>
    public static double ChangedShare(ImageResult a, ImageResult b, int x0, int y0, int x1, int y1)
    {
        int changed = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * a.Width + x) * 3;
                if (a.Data[i] != b.Data[i] || a.Data[i + 1] != b.Data[i + 1] || a.Data[i + 2] != b.Data[i + 2]) changed++;
            }
        return (double)changed / ((x1 - x0) * (y1 - y0));
    }

    /// <summary>The share of the box's pixels lighter than <paramref name="floor"/> in every channel.</summary>
    public static double LightShare(ImageResult a, int x0, int y0, int x1, int y1, int floor = 150)
    {
        int light = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * a.Width + x) * 3;
                if (a.Data[i] > floor && a.Data[i + 1] > floor && a.Data[i + 2] > floor) light++;
            }
        return (double)light / ((x1 - x0) * (y1 - y0));
    }
}
