namespace Shellbrook.Game;

/// <summary>
/// Merges the '#' cells of a collision grid into few rectangles: runs along each row, then runs of
/// the same span in neighbouring rows stacked into one box. Cells are counted from the bottom row.
/// </summary>
public static class SolidRuns
{
    public readonly record struct Box(int x, int y, int width, int height);

    public static List<Box> Merge(string[] rowsTopFirst, char solid = '#')
    {
        var boxes = new List<Box>();
        if (rowsTopFirst == null) return boxes;
        int height = rowsTopFirst.Length;
        // Open boxes by (x, width), grown upwards while the row above has the same run.
        var open = new Dictionary<(int x, int w), int>();
        for (int y = 0; y < height; y++)
        {
            string row = rowsTopFirst[height - 1 - y];
            var seen = new HashSet<(int, int)>();
            for (int x = 0; x < row.Length;)
            {
                if (row[x] != solid) { x++; continue; }
                int start = x;
                while (x < row.Length && row[x] == solid) x++;
                var key = (start, x - start);
                seen.Add(key);
                if (!open.ContainsKey(key)) open[key] = y;
            }
            foreach (var key in open.Keys.ToArray())
            {
                if (seen.Contains(key)) continue;
                boxes.Add(new Box(key.x, open[key], key.w, y - open[key]));
                open.Remove(key);
            }
        }
        foreach (var (key, y0) in open) boxes.Add(new Box(key.x, y0, key.w, height - y0));
        boxes.Sort((a, b) => a.y != b.y ? a.y.CompareTo(b.y) : a.x.CompareTo(b.x));
        return boxes;
    }
}
