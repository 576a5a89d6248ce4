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

    /// <summary>
    /// Half of the mine's way out in its bottom wall: the cave floor running out into daylight, with the rock
    /// jamb on the outer side (left half: jamb on the left), so the exit reads as an opening, not more wall.
    /// </summary>
    static Pixmap MineExit(bool left)
    {
        var p = MineFloor(0);
        // Light rises from the bottom edge: paler bands towards the open air.
        uint[] light = { Palette.Sand[4], Palette.Sand[3], Palette.Sand[2], Palette.Cave[4], Palette.Cave[3] };
        for (int band = 0; band < light.Length; band++)
            for (int y = S - 1 - band * 2; y >= S - 2 - band * 2 && y >= 0; y--)
                for (int x = 0; x < S; x++)
                    if ((x + y + band) % (band + 1) == 0 || band < 2) p.Set(x, y, light[band]);
        int jamb = left ? 0 : S - 4;
        p.Fill(jamb, 0, 4, S, Palette.Cave[1]);
        p.VLine(left ? 3 : S - 4, 0, S - 1, Palette.Cave[3]);
        p.VLine(left ? 0 : S - 1, 0, S - 1, Palette.Cave[0]);
        return p;
    }

    /// <summary>The floor just inside the mine's way out, catching the daylight along its bottom edge.</summary>
    static Pixmap MineExitGlow()
    {
        var p = MineFloor(1);
        for (int y = S - 7; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int depth = y - (S - 7);
                if ((x * 3 + y) % (7 - depth) == 0) p.Set(x, y, depth > 4 ? Palette.Sand[3] : Palette.Cave[4]);
            }
        return p;
    }
}
