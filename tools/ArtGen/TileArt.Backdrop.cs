namespace Shellbrook.ArtGen;

public static partial class TileArt
{
    const int FrameWidth = 5;

    /// <summary>What lies past an indoor room's walls: a quiet dark weave that wraps at 16 px.</summary>
    static Pixmap Backdrop()
    {
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, Palette.Charcoal[1]);
        for (int i = 0; i < S; i++)
        {
            p.Set(i, i, Palette.Charcoal[0]);
            p.Set((i + 8) % S, i, Palette.Charcoal[0]);
        }
        p.Set(4, 12, Palette.Charcoal[2]);
        p.Set(12, 4, Palette.Charcoal[2]);
        return p;
    }

    /// <summary>
    /// The frame piece of one side of the ring round a room: a wooden moulding with a gold bead on the
    /// room's side, over the backdrop. Sides name where the cell lies from the room ("n": above it).
    /// </summary>
    static Pixmap FramePiece(string side)
    {
        var p = Backdrop();
        // Pixmap rows run downwards: the piece above the room carries its moulding at the bottom.
        if (side.Contains('n')) Band(p, horizontal: true, from: S - FrameWidth, towardsRoom: +1);
        if (side.Contains('s')) Band(p, horizontal: true, from: 0, towardsRoom: -1);
        if (side.Contains('e')) Band(p, horizontal: false, from: 0, towardsRoom: -1);
        if (side.Contains('w')) Band(p, horizontal: false, from: S - FrameWidth, towardsRoom: +1);
        return p;
    }

    // A band FrameWidth px across: dark outer edge, wood, and a gold bead on the edge that meets the room.
    static void Band(Pixmap p, bool horizontal, int from, int towardsRoom)
    {
        uint[] shades = { Palette.Wood[0], Palette.Wood[2], Palette.Wood[3], Palette.Wood[2], Palette.Gold[2] };
        for (int i = 0; i < FrameWidth; i++)
        {
            // i counts from the outer edge of the band towards the room.
            int at = towardsRoom > 0 ? from + i : from + FrameWidth - 1 - i;
            if (horizontal) p.HLine(0, S - 1, at, shades[i]);
            else p.VLine(at, 0, S - 1, shades[i]);
        }
    }
}
