namespace Shellbrook.ArtGen;

public static partial class EffectArt
{
    /// <summary>The bobber riding the water where the cast landed: red cap, cream body, a ring round it.</summary>
    static Pixmap Bobber(int f)
    {
        var p = new Pixmap(16, 16);
        int y = 7 + new[] { 0, 1, 0 }[f];
        new Mask(16, 16).Ellipse(7.5f, 11, 4 + f % 2, 1.2f).Subtract(new Mask(16, 16).Ellipse(7.5f, 11, 2.5f + f % 2, 0.5f)).Fill(p, Palette.Sea[4]);
        p.Fill(7, y, 2, 2, Palette.Red[3]);
        p.Fill(7, y + 2, 2, 2, Palette.Cream[4]);
        p.Set(7, y, Palette.Red[4]);
        return p;
    }

    /// <summary>A bite: the bobber pulled under in a splash of rings.</summary>
    static Pixmap BobberBite(int f)
    {
        var p = new Pixmap(16, 16);
        float r = 3 + f * 1.5f;
        new Mask(16, 16).Ellipse(7.5f, 11, r + 1, 1.6f).Subtract(new Mask(16, 16).Ellipse(7.5f, 11, r - 0.5f, 0.7f)).Fill(p, Palette.Sea[4]);
        if (f == 0) { p.Fill(7, 9, 2, 2, Palette.Red[3]); }
        for (int i = -1; i <= 1; i++) p.Set(7 + i * 3, 6 - f + Math.Abs(i), Palette.Sea[4]);
        return p;
    }

    /// <summary>One unit of fishing line, pivot at its start, stretched and turned from the rod tip to the bobber.</summary>
    static Pixmap Line()
    {
        var p = new Pixmap(16, 1);
        p.HLine(0, 15, 0, Palette.WithAlpha(Palette.Cream[4], 210));
        return p;
    }
}
