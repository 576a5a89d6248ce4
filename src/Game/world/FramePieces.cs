namespace Shellbrook.Game;

/// <summary>The tiles of the frame round a room, by the side of the room each lies on ("ne": above and right of it).</summary>
[Serializable]
public class FramePieces
{
    public string n, s, e, w, ne, nw, se, sw;

    public string For(string side) => side switch
    {
        "n" => n, "s" => s, "e" => e, "w" => w, "ne" => ne, "nw" => nw, "se" => se, "sw" => sw, _ => null,
    };
}
