namespace Shellbrook.Game;

/// <summary>What the ledger calls each customer, by the look it wears (content/customers.json).</summary>
[Serializable]
public class CustomerNames
{
    public const string FileName = "customers.json";
    public static StringT Someone => UiTexts.Get("CustomerNames.Someone");

    [Serializable]
    public class Entry
    {
        public string look = "";
        public StringT name = new();
        /// <summary>What the customer may say as the player opens their offer.</summary>
        public StringT[] lines = Array.Empty<StringT>();
    }

    public List<Entry> customers = new();

    public static CustomerNames Load(ContentLoader content) => content?.Load<CustomerNames>(FileName) ?? new CustomerNames();

    /// <summary>One of the customer's lines, by the number drawn; null for a customer with none.</summary>
    public StringT LineOf(string look, int draw)
    {
        foreach (var e in customers ?? new List<Entry>())
            if (e != null && e.look == look && e.lines is { Length: > 0 } lines) return lines[Math.Abs(draw) % lines.Length];
        return null;
    }

    /// <summary>The customer's name; a look the file doesn't know is still shown as someone.</summary>
    public StringT NameOf(string look)
    {
        foreach (var e in customers ?? new List<Entry>())
            if (e != null && e.look == look && e.name != null && !string.IsNullOrEmpty(e.name.EN)) return e.name;
        return Someone;
    }
}
