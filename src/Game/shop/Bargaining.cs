namespace Shellbrook.Game;

/// <summary>
/// Haggling at the shop: asking a customer for more, and the price a table is marked at
/// (content/bargaining.json holds the margins, content/ui the words).
/// </summary>
[Serializable]
public class Bargaining
{
    public const string FileName = "bargaining.json";

    public static StringT AskMoreText => UiTexts.Get("Bargaining.AskMore");
    public static StringT Raised => UiTexts.Get("Bargaining.Raised");
    public static StringT HopesFor => UiTexts.Get("Bargaining.HopesFor");
    public static StringT MarkPrice => UiTexts.Get("Bargaining.MarkPrice");
    public static StringT Marked => UiTexts.Get("Bargaining.Marked");
    /// <summary>How much an asked customer adds, as a share of the offer.</summary>
    public float minRaise = 0.05f, maxRaise = 0.30f;
    /// <summary>The marks a table steps through, as shares of the best price seen.</summary>
    public float[] marks = { 0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f };

    public static Bargaining Current => GameContext.Current.bargaining ?? new Bargaining();

    public static Bargaining Load(ContentLoader content) => content?.Load<Bargaining>(FileName) ?? new Bargaining();

    public static StringT Category(ItemData.Item.Type type) => UiTexts.Get(type switch
    {
        ItemData.Item.Type.fish => "Bargaining.Fish",
        ItemData.Item.Type.mineral => "Bargaining.Mineral",
        _ => "Bargaining.Misc",
    });

    /// <summary>
    /// The new offer for a stack worth <paramref name="value"/> when asked for more, or 0 when the customer
    /// walks off. The further above the value and the shorter the patience left (0 to 1), the likelier it
    /// goes; a patient one adds more. The two rolls are 0 to 1.
    /// </summary>
    public int Ask(int offer, int value, float patience, float walkRoll, float raiseRoll)
    {
        patience = Math.Clamp(patience, 0f, 1f);
        float premium = value > 0 ? Math.Clamp((float)offer / value - 1f, 0f, 2f) : 0f;
        float walk = Math.Clamp(0.1f + 0.45f * premium + 0.3f * (1f - patience), 0.05f, 0.9f);
        if (walkRoll < walk) return 0;
        float share = minRaise + (maxRaise - minRaise) * patience * Math.Clamp(raiseRoll, 0f, 1f);
        return Math.Max(offer + 1, (int)MathF.Ceiling(offer * (1f + share)));
    }

    /// <summary>The unit price a mark of <paramref name="percent"/> stands for: a share of the best price seen, else of the catalogue's.</summary>
    public static int MarkedUnitPrice(int itemNum, int percent)
    {
        if (percent <= 0) return 0;
        int best = PriceLedger.Current?.BestUnitPrice(itemNum) ?? 0;
        if (best <= 0) best = ItemSlot.ItemOf(itemNum)?.cost ?? 0;
        return Math.Max(1, best * percent / 100);
    }

    /// <summary>
    /// An offer at a marked table: nothing when it is below the mark for the stack (the customer turns
    /// away), otherwise the mark plus up to a tenth.
    /// </summary>
    public static int AtMark(int offer, int markForStack, float roll)
    {
        if (markForStack <= 0) return offer;
        if (offer < markForStack) return 0;
        return Math.Min(offer, markForStack + (int)(markForStack * 0.1f * Math.Clamp(roll, 0f, 1f)));
    }

    /// <summary>The next mark after <paramref name="percent"/>, none after the last.</summary>
    public int NextMark(int percent)
    {
        foreach (var m in marks)
            if ((int)MathF.Round(m * 100) > percent) return (int)MathF.Round(m * 100);
        return 0;
    }
}
