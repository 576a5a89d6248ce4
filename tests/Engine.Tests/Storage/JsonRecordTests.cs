/*
 * Pins down the JSON text that `JsonRecord` writes and how forgivingly it reads. The nested types
 * are the sample data: some show which members are written, others carry unusual defaults so that
 * a lost or reset value is visible. Tests either compare exact text, read text into a new or
 * existing object, or do both as a round trip. Sprites and audio clips go through static
 * resolvers, which are shared state and must be restored after use.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

public class JsonRecordTests
{
    /// <summary>
    /// The gap before 5 shows whether the writer uses the value or the position: Busy is written as
    /// 5, not 1.
    /// </summary>
    public enum Mood { Calm, Busy = 5 }

    [Serializable]
    public class Base
    {
        public int baseField = 1;
    }

    [Serializable]
    public struct Cell
    {
        public int itemNo;
        public int itemQuantity;
    }

    [Serializable]
    public class Inner
    {
        public string label = "in";
        public List<int> numbers = new() { 1, 2 };
    }

    /// <summary>
    /// Mixes members that are written with ones that are not. The private field is included because
    /// of `[SerializeField]`, while the `[NonSerialized]` field, the property, the readonly field,
    /// the dictionary, the scene object and the delegate stay out of the expected text.
    /// </summary>
    [Serializable]
    public class Record : Base
    {
        public bool flag = true;
        [SerializeField] int hidden = 7;
        [NonSerialized] public int skipped = 9;
        public int Property { get; set; } = 3;
        public readonly int fixedValue = 4;
        public Mood mood = Mood.Busy;
        /// <summary>
        /// 2^40 = 1099511627776 does not fit in 32 bits, so a writer that narrowed it would be
        /// caught.
        /// </summary>
        public long big = 1L << 40;
        public float f = 0.1f;
        public double d = 2.5;
        public string text = "a";
        public Vector2 position = new(1.5f, -2f);
        public Color tint = new(1, 0.5f, 0, 1);
        public Inner inner = new();
        public Cell[] cells = { new Cell { itemNo = 3, itemQuantity = 2 } };
        public Dictionary<string, int> table = new() { ["x"] = 1 };
        public GameObject scene;
        public Action callback;

        public int Hidden => hidden;
    }

    [Fact]
    public void Writes_fields_in_declaration_order_base_first_and_skips_what_is_not_data()
    {
        string json = JsonRecord.ToJson(new Record());
        Assert.Equal(
            "{\"baseField\":1,\"flag\":true,\"hidden\":7,\"mood\":5,\"big\":1099511627776,\"f\":0.1,\"d\":2.5,\"text\":\"a\"," +
            "\"position\":{\"x\":1.5,\"y\":-2},\"tint\":{\"r\":1,\"g\":0.5,\"b\":0,\"a\":1}," +
            "\"inner\":{\"label\":\"in\",\"numbers\":[1,2]},\"cells\":[{\"itemNo\":3,\"itemQuantity\":2}]}",
            json);
    }

    [Fact]
    public void Pretty_text_reads_back_to_the_same_record()
    {
        // The text mixes characters that need escaping (quote, backslash, newline, tab, a control
        // character) with ones outside ASCII.
        var r = new Record { flag = false, mood = Mood.Calm, f = 1e-7f, d = Math.PI, text = "q\"\\\n\t\u0001中文", position = new(-0.25f, 1e6f) };
        // The list becomes 1, 2, -5. Reading must replace the default 1, 2 of the new record;
        // appending would give five numbers and break the comparison below.
        r.inner.numbers.Add(-5);
        string pretty = JsonRecord.ToJson(r, pretty: true);
        Assert.Contains("\n", pretty);

        var back = JsonRecord.FromJson<Record>(pretty);
        Assert.Equal(JsonRecord.ToJson(r), JsonRecord.ToJson(back));
        // Compared directly as well, since a string damaged in reading might still be hidden by
        // comparing only written forms.
        Assert.Equal(r.text, back.text);
        Assert.Equal(1e-7f, back.f);
        Assert.Equal(7, back.Hidden);
    }

    public class Numbers { public float f; public int i; public long l; }

    /// <summary>
    /// Whole values carry no decimal point, 16777216 is 2^24, and 3.4028235e38 is the largest
    /// float. NaN and the infinities have no JSON number form, so they are written as quoted
    /// strings and must be read back from them.
    /// </summary>
    [Theory]
    [InlineData(1000f, "1000")]
    [InlineData(-42f, "-42")]
    [InlineData(0.1f, "0.1")]
    [InlineData(16777216f, "16777216")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_invariantly_in_their_shortest_exact_form(float value, string expected)
    {
        string json = JsonRecord.ToJson(new Numbers { f = value });
        Assert.Equal($"{{\"f\":{expected},\"i\":0,\"l\":0}}", json);
        Assert.Equal(value, JsonRecord.FromJson<Numbers>(json).f);
    }

    /// <summary>
    /// The initial values differ from the zero values of their types, apart from `list`, which
    /// starts as null. A key that was wrongly cleared therefore shows up in the summary string.
    /// </summary>
    public class Defaults
    {
        public int count = 5;
        public float speed = 2f;
        public bool on = true;
        public string name = "keep";
        public Mood mood = Mood.Busy;
        public Vector2 at = new(1, 2);
        public List<int> list;
        public int[] array = { 9 };
        public Inner inner = new() { label = "mine" };
    }

    /// <summary>
    /// A value is taken only if it fits: 3.0 becomes 3, but 3.5, the string "6" and 99999999999
    /// (over the int limit of 2147483647) leave 5. An enum can be read by name or number. A partial
    /// vector changes only the parts given, so {"y":7} turns &lt;1, 2&gt; into &lt;1, 7&gt;. Inside
    /// a list a bad element becomes the default and keeps its place, so [1,"x",3] gives 1,0,3. Null
    /// leaves the old value, whereas an empty array does replace the old one.
    /// </summary>
    [Theory]
    [InlineData("{}", "count=5 speed=2 on=True name=keep mood=Busy at=<1, 2> list=null array=9 inner=mine")]
    [InlineData("{\"unknown\":1,\"count\":6,\"more\":{\"a\":[1]}}", "count=6 speed=2 on=True name=keep mood=Busy at=<1, 2> list=null array=9 inner=mine")]
    [InlineData("{\"count\":\"6\",\"speed\":true,\"on\":1,\"name\":3,\"mood\":[],\"at\":5,\"list\":{},\"array\":\"x\",\"inner\":7}", "count=5 speed=2 on=True name=keep mood=Busy at=<1, 2> list=null array=9 inner=mine")]
    [InlineData("{\"count\":null,\"name\":null,\"list\":null,\"array\":null,\"inner\":null}", "count=5 speed=2 on=True name=keep mood=Busy at=<1, 2> list=null array=9 inner=mine")]
    [InlineData("{\"count\":3.0,\"speed\":4,\"mood\":\"Calm\",\"at\":{\"y\":7}}", "count=3 speed=4 on=True name=keep mood=Calm at=<1, 7> list=null array=9 inner=mine")]
    [InlineData("{\"count\":3.5,\"mood\":\"Nope\"}", "count=5 speed=2 on=True name=keep mood=Busy at=<1, 2> list=null array=9 inner=mine")]
    [InlineData("{\"count\":99999999999}", "count=5 speed=2 on=True name=keep mood=Busy at=<1, 2> list=null array=9 inner=mine")]
    [InlineData("{\"list\":[1,\"x\",3],\"array\":[],\"inner\":{\"numbers\":[4]}}", "count=5 speed=2 on=True name=keep mood=Busy at=<1, 2> list=1,0,3 array= inner=mine")]
    [InlineData("{\"mood\":5} // trailing comment", "count=5 speed=2 on=True name=keep mood=Busy at=<1, 2> list=null array=9 inner=mine")]
    public void Reading_keeps_the_target_value_for_missing_null_and_wrong_typed_keys(string json, string expected)
    {
        var d = new Defaults();
        JsonRecord.FromJsonOverwrite(json, d);
        string seen = $"count={d.count} speed={d.speed} on={d.on} name={d.name} mood={d.mood} at={d.at} " +
                      $"list={(d.list == null ? "null" : string.Join(",", d.list))} array={string.Join(",", d.array)} inner={d.inner.label}";
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Nested_records_are_filled_in_place_and_list_elements_that_cannot_be_read_become_fresh_records()
    {
        var d = new Defaults();
        var inner = d.inner;
        JsonRecord.FromJsonOverwrite("{\"inner\":{\"numbers\":[4]}}", d);
        // The same object must remain, as other code may hold a reference to it. Its label
        // survives because the text has no such key, while the list in it is replaced by the new
        // numbers.
        Assert.Same(inner, d.inner);
        Assert.Equal("mine", d.inner.label);
        Assert.Equal(new[] { 4 }, d.inner.numbers);

        var holder = JsonRecord.FromJson<ListHolder>("{\"items\":[{\"label\":\"a\"},7,null]}");
        // The elements 7 and null become new `Inner` records, recognisable by the default label
        // "in", so the positions in the list do not shift.
        Assert.Equal(new[] { "a", "in", "in" }, holder.items.Select(i => i.label));
    }

    public class ListHolder { public List<Inner> items; }

    /// <summary>
    /// The last two texts are valid JSON but have the wrong root for a record. Both ways of reading
    /// must throw the same exception type, and the message names the target type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"count\":}")]
    [InlineData("{\"count\":1 \"speed\":2}")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    public void Text_that_is_not_a_json_object_throws_a_clear_exception(string json)
    {
        var e = Assert.Throws<JsonRecordException>(() => JsonRecord.FromJson<Defaults>(json));
        Assert.Contains(nameof(Defaults), e.Message);
        Assert.Throws<JsonRecordException>(() => JsonRecord.FromJsonOverwrite(json, new Defaults()));
    }

    [Fact]
    public void The_json_literal_null_reads_as_no_record()
    {
        Assert.Null(JsonRecord.FromJson<Defaults>("null"));
        Assert.Equal("null", JsonRecord.ToJson(null));
    }

    public class Looks
    {
        public Sprite icon;
        public Sprite[] frames;
        public AudioClip sound;
    }

    [Fact]
    public void Sprites_and_clips_are_written_by_name_and_read_through_the_resolvers()
    {
        var icon = new Sprite("shell", "items.png", 0, 0, 16, 16, new Vector2(0.5f, 0.5f));
        var json = JsonRecord.ToJson(new Looks { icon = icon, frames = new[] { icon, null }, sound = new AudioClip("bell") });
        Assert.Equal("{\"icon\":\"shell\",\"frames\":[\"shell\",null],\"sound\":\"bell\"}", json);

        // The resolvers are static, so without the restore in the finally block later tests would
        // read through the ones set here.
        var saved = (JsonRecord.SpriteResolver, JsonRecord.AudioClipResolver);
        try
        {
            JsonRecord.SpriteResolver = null;
            JsonRecord.AudioClipResolver = null;
            // With no resolver the names cannot be turned into objects, so the old sprite and the
            // very same array instance must stay, rather than being overwritten with nulls.
            var frames = new[] { icon };
            var unresolved = new Looks { icon = icon, frames = frames };
            JsonRecord.FromJsonOverwrite(json, unresolved);
            Assert.Same(icon, unresolved.icon);
            Assert.Same(frames, unresolved.frames);

            JsonRecord.SpriteResolver = n => n == "shell" ? icon : null;
            // The added "!" proves that the clip came from the resolver and not straight from the
            // name in the text.
            JsonRecord.AudioClipResolver = n => new AudioClip(n + "!");
            var back = JsonRecord.FromJson<Looks>(json);
            Assert.Same(icon, back.icon);
            Assert.Equal(new[] { icon, null }, back.frames);
            Assert.Equal("bell!", back.sound.name);
        }
        finally { (JsonRecord.SpriteResolver, JsonRecord.AudioClipResolver) = saved; }
    }

    public class Node { public string name; public Node next; public List<Node> children = new(); }

    [Fact]
    public void A_record_that_refers_to_itself_is_cut_off_instead_of_looping()
    {
        // Two loops lead back to `a`: its own `next`, and the `next` of its child. Both are
        // written as null, because `a` is still being written at that point, and the rest of the
        // child is kept.
        var a = new Node { name = "a" };
        a.next = a;
        a.children.Add(new Node { name = "b", next = a });
        Assert.Equal("{\"name\":\"a\",\"next\":null,\"children\":[{\"name\":\"b\",\"next\":null,\"children\":[]}]}", JsonRecord.ToJson(a));
    }

    [Fact]
    public void Structs_and_top_level_arrays_round_trip()
    {
        // The default element shows that an all-zero struct is still written in full. The
        // comparisons work by value because `Cell` is a struct.
        var cells = new[] { new Cell { itemNo = 1, itemQuantity = 10 }, default };
        var json = JsonRecord.ToJson(cells);
        Assert.Equal("[{\"itemNo\":1,\"itemQuantity\":10},{\"itemNo\":0,\"itemQuantity\":0}]", json);
        Assert.Equal(cells, JsonRecord.FromJson<Cell[]>(json));
        Assert.Equal(cells[0], JsonRecord.FromJson<Cell>("{\"itemNo\":1,\"itemQuantity\":10,\"extra\":true}"));
    }
}
