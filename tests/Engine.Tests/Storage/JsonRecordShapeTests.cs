/*
 * Checks the strict way of reading a JSON record, which returns a filled record and also adds a
 * line to a list for each mismatch between text and type. Each line starts with the path to the
 * value, such as `.pairs[0].b`. The `Saved` class supplies the expected shape, and `Whole` is a
 * text that fits it except for the key that may be absent.
 */
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

public class JsonRecordShapeTests
{
    [Serializable]
    public class Cell { public int itemNo; public int itemQuantity; }

    [Serializable]
    public struct Pair { public int a; public int b; }

    /// <summary>
    /// Holds one field of each kind the check tells apart: boolean, whole number, fraction, text,
    /// list, array of structs and nested record. A new field without `[AddedLater]` would make
    /// `Whole` and the other texts report a missing key.
    /// </summary>
    [Serializable]
    public class Saved
    {
        public bool done;
        public int money = 5;
        public float x;
        public string area = "Home";
        public List<string> names = new();
        public Pair[] pairs = new Pair[0];
        public Cell cell = new();
        /// <summary>
        /// The attribute excuses an absent key, not a wrong type.
        /// </summary>
        [AddedLater] public int streak = 3;
    }

    const string Whole = """{"done":true,"money":7,"x":1.5,"area":"Shop","names":["a"],"pairs":[{"a":1,"b":2}],"cell":{"itemNo":3,"itemQuantity":4}}""";

    [Theory]
    [InlineData(Whole, null)]
    [InlineData("""{"done":true,"money":7,"x":"NaN","area":null,"names":null,"pairs":[],"cell":{"itemNo":3,"itemQuantity":4},"extra":1}""", null)] // nulls for lists and text, NaN as written, unknown keys
    [InlineData("""{"money":7,"x":1.5,"area":"Shop","names":[],"pairs":[],"cell":{"itemNo":3,"itemQuantity":4}}""", ".done is missing")]
    [InlineData("""{"dome":true,"money":7,"x":1.5,"area":"Shop","names":[],"pairs":[],"cell":{"itemNo":3,"itemQuantity":4}}""", ".done is missing")] // a flipped bit in a key
    [InlineData("""{"done":1,"money":7,"x":1.5,"area":"Shop","names":[],"pairs":[],"cell":{"itemNo":3,"itemQuantity":4}}""", ".done is a number, not true or false")]
    [InlineData("""{"done":true,"money":"7","x":1.5,"area":"Shop","names":[],"pairs":[],"cell":{"itemNo":3,"itemQuantity":4}}""", ".money is a string, not a number")]
    [InlineData("""{"done":true,"money":7.5,"x":1.5,"area":"Shop","names":[],"pairs":[],"cell":{"itemNo":3,"itemQuantity":4}}""", ".money is a number that doesn't fit a Int32")] // a fraction where a whole number belongs
    [InlineData("""{"done":true,"money":null,"x":1.5,"area":"Shop","names":[],"pairs":[],"cell":{"itemNo":3,"itemQuantity":4}}""", ".money is nothing, not a number")]
    [InlineData("""{"done":true,"money":7,"x":1.5,"area":"Shop","names":[],"pairs":[null],"cell":{"itemNo":3,"itemQuantity":4}}""", ".pairs[0] is nothing, not a JSON object")]
    [InlineData("""{"done":true,"money":7,"x":1.5,"area":"Shop","names":[],"pairs":[{"a":1}],"cell":{"itemNo":3,"itemQuantity":4}}""", ".pairs[0].b is missing")]
    [InlineData("""{"done":true,"money":7,"x":1.5,"area":"Shop","names":[],"pairs":[],"cell":{"itemNo":3}}""", ".cell.itemQuantity is missing")]
    [InlineData("""{"done":true,"money":7,"x":1.5,"area":"Shop","names":[5],"pairs":[],"cell":{"itemNo":3,"itemQuantity":4}}""", ".names[0] is a number, not a string")]
    public void A_checked_read_names_each_missing_key_and_wrong_type(string json, string problem)
    {
        var problems = new List<string>();
        var read = JsonRecord.FromJsonChecked<Saved>(json, problems);

        Assert.NotNull(read);
        // The expected line must match one entry exactly, but further problems in the list would
        // not fail the test.
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problem, problems);
        // The forgiving read of the same text is unchanged: it still fills what it can.
        Assert.Equal(read.money, JsonRecord.FromJson<Saved>(json).money);
    }

    [Fact]
    public void A_record_written_by_the_writer_passes_its_own_check()
    {
        // These are the awkward values: two nulls, and an infinity that JSON cannot hold as a
        // number. The check must accept whatever the writer makes of them, or good saves would be
        // reported as damaged.
        var saved = new Saved { names = null, x = float.PositiveInfinity, cell = null };
        var problems = new List<string>();
        JsonRecord.FromJsonChecked<Saved>(JsonRecord.ToJson(saved), problems);
        Assert.Empty(problems);
    }

    [Fact]
    public void A_key_added_later_may_be_absent_from_an_older_copy_and_keeps_its_default()
    {
        var problems = new List<string>();
        var read = JsonRecord.FromJsonChecked<Saved>(Whole, problems);
        Assert.Empty(problems);
        Assert.Equal(3, read.streak);
        // The replacement hits all three closing braces, so the pair and the cell gain a "streak"
        // key too. Neither type has such a field, so there it is just an unknown key; the one in
        // the outer object gives the problem asserted below.
        JsonRecord.FromJsonChecked<Saved>(Whole.Replace("}", ",\"streak\":\"x\"}"), problems);
        Assert.Contains(".streak is a string, not a number", problems); // present, it is checked like any other
    }
}
