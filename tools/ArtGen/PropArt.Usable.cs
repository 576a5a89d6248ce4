namespace Shellbrook.ArtGen;

/// <summary>
/// Things the player can search, mine or dig. Each differs from the scenery it stands among and carries a
/// small glint, so a player can tell from across the screen that it is worth walking to.
/// </summary>
public static partial class PropArt
{
    /// <summary>A four-pointed star, drawn after the outline so it reads as light, not as part of the body.</summary>
    static Pixmap Glint(Pixmap p, int x, int y)
    {
        p.Set(x, y - 2, Palette.Gold[3]); p.Set(x, y + 2, Palette.Gold[3]);
        p.Set(x - 2, y, Palette.Gold[3]); p.Set(x + 2, y, Palette.Gold[3]);
        p.Set(x, y - 1, Palette.Gold[4]); p.Set(x, y + 1, Palette.Gold[4]);
        p.Set(x - 1, y, Palette.Gold[4]); p.Set(x + 1, y, Palette.Gold[4]);
        p.Set(x, y, Palette.Cream[4]);
        return p;
    }

    /// <summary>A hedge with a white feather and a scrap of cloth caught in it.</summary>
    static Pixmap SearchHedge()
    {
        var b = new Pixmap(16, 16);
        var m = new Mask(16, 16).Ellipse(7.5f, 10, 6.5f, 4.5f).Ellipse(4.5f, 9, 3.5f, 3.5f).Ellipse(10.5f, 8.5f, 4, 4);
        m.Paint(b, Palette.Green, round: true);
        var rng = new Rng("hedge_search");
        for (int i = 0; i < 10; i++)
        {
            int x = rng.Range(3, 13), y = rng.Range(6, 13);
            if (m[x, y] && m[x + 1, y + 1]) { b.Set(x, y, Palette.Green[4]); b.Set(x + 1, y + 1, Palette.Green[1]); }
        }
        b.Line(4, 7, 6, 10, Palette.Cream[4]); b.Set(5, 7, Palette.Cream[3]); b.Set(6, 9, Palette.Cream[2]);
        b.Fill(9, 10, 3, 2, Palette.Sky[3]); b.Set(11, 11, Palette.Sky[1]);
        return Glint(Finish(b, 6, 1.5f, 14), 12, 3);
    }

    /// <summary>A bush hung with fat blue berries in bunches, unlike the red-flowered scenery bush.</summary>
    static Pixmap BerryBush()
    {
        var b = new Pixmap(16, 16);
        var m = new Mask(16, 16).Ellipse(7.5f, 9, 6.5f, 5).Ellipse(4.5f, 8, 3.5f, 3.5f).Ellipse(10.5f, 7.5f, 4, 4);
        m.Paint(b, Palette.Leaf, round: true);
        foreach (var (x, y) in new[] { (4, 8), (9, 6), (10, 10), (6, 11) })
        {
            b.Set(x, y, Palette.Blue[4]); b.Set(x + 1, y, Palette.Blue[3]);
            b.Set(x, y + 1, Palette.Blue[2]); b.Set(x + 1, y + 1, Palette.Blue[1]);
        }
        return Glint(Finish(b, 6, 1.5f, 14), 13, 3);
    }

    /// <summary>A stump with a ring of mushrooms round its foot.</summary>
    static Pixmap MossyStump()
    {
        var p = Stump();
        new Mask(16, 16).Ellipse(7.5f, 6.5f, 4, 1.5f).Fill(p, Palette.Grass[3]);
        foreach (var (x, y) in new[] { (1, 12), (12, 11), (13, 13) })
        {
            p.HLine(x, x + 2, y, Palette.Red[3]); p.Set(x + 1, y, Palette.Cream[4]);
            p.Set(x + 1, y + 1, Palette.Cream[2]);
        }
        return Glint(p, 12, 3);
    }

    /// <summary>A rock split by a bright crack, with chips knocked off: the pick has somewhere to bite.</summary>
    static Pixmap CrackedRock(int v)
    {
        var p = Rock(v);
        var (x0, y0, x1, y1) = v == 1 ? (10, 8, 11, 12) : (7, 6, 9, 12);
        p.Line(x0, y0, x1, y1, Palette.Ink);
        p.Line(x0 + 1, y0, x1 + 1, y1, Palette.Stone[4]);
        p.Set(x0 - 1, y0 + 2, Palette.Ink);
        return Glint(p, 13, 3);
    }

    /// <summary>Loose stones with something pale half buried among them.</summary>
    static Pixmap LooseRubble()
    {
        var p = Rubble();
        p.Fill(7, 12, 2, 1, Palette.Plaster[4]); p.Set(8, 11, Palette.Plaster[3]);
        return Glint(p, 12, 6);
    }

    /// <summary>A crate with its lid pushed aside and straw spilling out.</summary>
    static Pixmap LootCrate()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Rect(2, 6, 12, 8).Paint(b, Palette.Wood);
        b.Frame(3, 7, 10, 6, Palette.Wood[1]);
        b.Fill(3, 5, 10, 2, Palette.Ink);
        foreach (int x in new[] { 4, 6, 9, 11 }) { b.Set(x, 5, Palette.Yellow[3]); b.Set(x + 1, 4, Palette.Yellow[4]); }
        new Mask(16, 16).Polygon((1, 4), (10, 1), (11, 3), (2, 6)).Paint(b, Palette.Wood);
        return Glint(Finish(b, 6, 1.5f, 14), 13, 2);
    }

    /// <summary>Shells the tide left on the sand: a scallop, a spiral and a cockle.</summary>
    static Pixmap BeachShells()
    {
        var b = new Pixmap(16, 16);
        new Mask(16, 16).Ellipse(5, 11, 3, 2.5f).Paint(b, Palette.Pink, round: true);
        for (int x = 3; x <= 7; x += 2) b.Line(5, 13, x, 9, Palette.Pink[2]);
        new Mask(16, 16).Ellipse(11, 12, 2.5f, 2).Paint(b, Palette.Cream, round: true);
        b.Set(11, 12, Palette.Cream[1]); b.Set(12, 11, Palette.Cream[1]);
        new Mask(16, 16).Ellipse(9, 8, 1.5f, 1.2f).Paint(b, Palette.Sand, round: true);
        return Glint(Finish(b, 5, 1.2f, 14), 13, 5);
    }
}
