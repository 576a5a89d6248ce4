using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A column chart of incomes inside its own rectangle: one column per value, the tallest bar reaching
/// the top, one column picked out. Columns are made once by the view and only placed here, by anchors,
/// so the chart keeps its shape at any window size. A column's button (when it has one) picks it.
/// </summary>
public class IncomeBars : Component
{
    public static readonly Color Bar = new(0.2f, 0.55f, 0.56f, 1f);
    public static readonly Color Picked = new(0.93f, 0.68f, 0.2f, 1f);
    /// <summary>The share of each column left empty beside its bar.</summary>
    public const float Gap = 0.18f;
    /// <summary>A day that sold something never draws flatter than this.</summary>
    public const float Lowest = 0.03f;
    /// <summary>The chart keeps room for at least a week: the first days stand at the left as narrow columns, not one wide slab.</summary>
    public const int FewestColumns = 7;

    [Serializable]
    public class Column
    {
        public RectTransform area;
        public RectTransform bar;
        /// <summary>Under the column, optional: the day it stands for.</summary>
        public Text label;
    }

    public Column[] columns = Array.Empty<Column>();
    /// <summary>Called with the index of a column clicked.</summary>
    [NonSerialized] public Action<int> picked;

    /// <summary>The values shown now, oldest first.</summary>
    [NonSerialized] public int[] values = Array.Empty<int>();

    public void Show(int[] shown, int pick = -1, Func<int, string> label = null)
    {
        values = shown ?? Array.Empty<int>();
        int n = Math.Min(values.Length, columns.Length), max = 1;
        float width = 1f / Math.Max(n, FewestColumns);
        for (int i = 0; i < n; i++) max = Math.Max(max, values[i]);
        for (int i = 0; i < columns.Length; i++)
        {
            var c = columns[i];
            if (c?.area == null) continue;
            bool used = i < n;
            c.area.gameObject.SetActive(used);
            if (!used) continue;
            c.area.anchorMin = new Vector2(i * width, 0f);
            c.area.anchorMax = new Vector2((i + 1) * width, 1f);
            c.area.sizeDelta = Vector2.Zero;
            c.area.anchoredPosition = Vector2.Zero;
            if (c.label != null) c.label.text = label?.Invoke(i) ?? "";
            if (c.bar == null) continue;
            c.bar.gameObject.SetActive(values[i] > 0);
            c.bar.anchorMin = new Vector2(Gap, 0f);
            c.bar.anchorMax = new Vector2(1f - Gap, Math.Max(Lowest, values[i] / (float)max));
            c.bar.sizeDelta = Vector2.Zero;
            c.bar.anchoredPosition = Vector2.Zero;
            if (c.bar.GetComponent<Image>() is { } look) look.color = i == pick ? Picked : Bar;
        }
    }

    /// <summary>The bar's height as a share of the chart's; 0 for a day that sold nothing.</summary>
    public float HeightOf(int i) => i < columns.Length && columns[i]?.bar is { } b && b.gameObject.activeInHierarchy ? b.anchorMax.Y : 0f;

    public void Pick(int i) => picked?.Invoke(i);
}
