/*
 * Turns JSON text into objects by walking the parsed document alongside a RecordModel, which
 * supplies the kind, type and reflection handle of what is being filled. ReadRoot parses the text
 * and checks the outermost value, Fields matches keys to fields, and TryRead converts one value by
 * its kind, going back to Fields for nested records and to Element for items of arrays and lists.
 * Below the root, a value of the wrong type is not an exception: TryRead returns false, then
 * Fields leaves the field alone and Element puts in a default. A strict list handed down the same
 * walk collects a line with a path for such values.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Kind = Shellbrook.Engine.RecordModel.Kind;

namespace Shellbrook.Engine;

public static partial class JsonRecord
{
    static class Reader
    {
        // Content files are written by hand: comments and trailing commas are forgiven.
        static readonly JsonDocumentOptions options = new()
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
            MaxDepth = 128,
        };

        /// <summary>
        /// With a target, the text is laid over that object and the same object comes back. Without
        /// one, the model decides what is built, which may be a list or a plain number as well as a
        /// record. Lines added to strict don't stop the reading, so the caller has to look at the
        /// list itself.
        /// </summary>
        public static object ReadRoot(string json, RecordModel model, object target, string what, List<string> strict = null)
        {
            if (json == null) throw new JsonRecordException($"no JSON text to read a {what} from");
            JsonDocument doc;
            try { doc = JsonDocument.Parse(json, options); }
            catch (JsonException e)
            {
                // The exception counts lines and positions from zero, hence the added ones. The
                // position is in UTF-8 bytes, so after an accented letter it runs ahead of the
                // column an editor shows.
                throw new JsonRecordException($"invalid JSON for a {what} (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}", e);
            }
            // Elements can't be used once their document is disposed, so the whole conversion has
            // to finish inside this block and the result must not hold on to a JsonElement.
            using (doc)
            {
                var root = doc.RootElement;
                // A bare null overwrites nothing: the target comes back untouched, or null when
                // there was none.
                if (root.ValueKind == JsonValueKind.Null) return target;
                if (target != null)
                {
                    if (root.ValueKind != JsonValueKind.Object) throw new JsonRecordException($"expected a JSON object for a {what}, found {Describe(root.ValueKind)}");
                    Fields(model, target, root, strict, "");
                    return target;
                }
                if (!TryRead(model, root, null, out var value, strict, ""))
                    throw new JsonRecordException($"expected {Expected(model)} for a {what}, found {Describe(root.ValueKind)}");
                return value;
            }
        }

        // With a strict list, every key of the record must be there with a value of its type; what
        // isn't is named in the list (the reading itself goes on as in the forgiving mode).
        static void Fields(RecordModel m, object target, JsonElement obj, List<string> strict, string path)
        {
            // Goes by the keys in the text, not by the fields, so a key that occurs twice is
            // applied twice and the last readable value stays: for a whole-number field hp,
            // {"hp":1,"hp":2} ends as 2 and {"hp":1,"hp":"x"} as 1.
            foreach (var p in obj.EnumerateObject())
            {
                if (!m.byName.TryGetValue(p.Name, out var f)) continue;
                // Passed along because records and vectors build on what is there. For a struct
                // field this is a boxed copy, so filling it changes nothing in the target until
                // SetValue below puts it back.
                var current = f.info.GetValue(target);
                // Paths are built in strict mode only, which spares the strings otherwise. The
                // root path is empty, so they start with a dot: a name inside the third item of
                // items becomes .items[2].name.
                string at = strict == null ? null : path + "." + f.name;
                if (TryRead(f.model, p.Value, current, out var v, strict, at)) f.info.SetValue(target, v);
                else if (strict != null && !NullAllowed(f.model, p.Value)) strict.Add(Mismatch(at, p.Value.ValueKind, f.model));
            }
            // Absent keys need a pass of their own, since the loop above sees just the keys in the
            // text. A key with a bad value counts as present here and isn't reported twice; fields
            // marked addedLater may be absent without a line.
            if (strict == null) return;
            foreach (var f in m.fields)
                if (!f.addedLater && !obj.TryGetProperty(f.name, out _)) strict.Add($"{path}.{f.name} is missing");
        }

        // Lists, strings and records may be null in a stored record; numbers and flags may not.
        static bool NullAllowed(RecordModel m, JsonElement e)
            => e.ValueKind == JsonValueKind.Null && !m.type.IsValueType;

        /// <summary>False when the value is null or of the wrong type: the caller keeps what it had.</summary>
        static bool TryRead(RecordModel m, JsonElement e, object current, out object value, List<string> strict = null, string path = null)
        {
            // Needed up front: in the cases below && skips Set when the conversion fails, and the
            // out value must still be assigned.
            value = null;
            var k = e.ValueKind;
            if (k == JsonValueKind.Null || k == JsonValueKind.Undefined) return false;
            switch (m.kind)
            {
                case Kind.Bool:
                    if (k == JsonValueKind.True) { value = true; return true; }
                    if (k == JsonValueKind.False) { value = false; return true; }
                    return false;
                // For this and the next integer cases, Whole checks the range as a long and the
                // cast then gives the box its exact type, because reflection refuses to store a
                // boxed long in a smaller field. For an sbyte, 200 fails in Whole, so the cast
                // never gets to cut it short.
                case Kind.SByte: return Whole(e, sbyte.MinValue, sbyte.MaxValue, out var sb) && Set((sbyte)sb, out value);
                case Kind.Byte: return Whole(e, byte.MinValue, byte.MaxValue, out var b) && Set((byte)b, out value);
                case Kind.Int16: return Whole(e, short.MinValue, short.MaxValue, out var s) && Set((short)s, out value);
                case Kind.UInt16: return Whole(e, ushort.MinValue, ushort.MaxValue, out var us) && Set((ushort)us, out value);
                case Kind.Int32: return Whole(e, int.MinValue, int.MaxValue, out var i) && Set((int)i, out value);
                case Kind.UInt32: return Whole(e, uint.MinValue, uint.MaxValue, out var ui) && Set((uint)ui, out value);
                case Kind.Int64: return Whole(e, long.MinValue, long.MaxValue, out var l) && Set(l, out value);
                case Kind.UInt64:
                    // Read directly, because the upper half of the ulong range doesn't fit the
                    // long that Whole works with.
                    if (k == JsonValueKind.Number && e.TryGetUInt64(out var ul)) { value = ul; return true; }
                    return false;
                case Kind.Single: return Real(e, out var fd) && Set((float)fd, out value);
                case Kind.Double: return Real(e, out var d) && Set(d, out value);
                case Kind.String:
                    if (k != JsonValueKind.String) return false;
                    value = e.GetString();
                    return true;
                case Kind.Enum: return Enumeration(m.type, e, out value);
                case Kind.Vector2:
                {
                    if (k != JsonValueKind.Object) return false;
                    // Starts from the current vector, so a component that is missing or unreadable
                    // stays: {"x":5} over (1, 2) gives (5, 2). List and array items have no
                    // current value and start from zero.
                    var p = current is Vector2 c ? c : default;
                    if (e.TryGetProperty("x", out var x) && Real(x, out var xv)) p.X = (float)xv;
                    if (e.TryGetProperty("y", out var y) && Real(y, out var yv)) p.Y = (float)yv;
                    value = p;
                    return true;
                }
                case Kind.Vector3:
                {
                    if (k != JsonValueKind.Object) return false;
                    var p = current is Vector3 c ? c : default;
                    if (e.TryGetProperty("x", out var x) && Real(x, out var xv)) p.X = (float)xv;
                    if (e.TryGetProperty("y", out var y) && Real(y, out var yv)) p.Y = (float)yv;
                    if (e.TryGetProperty("z", out var z) && Real(z, out var zv)) p.Z = (float)zv;
                    value = p;
                    return true;
                }
                case Kind.Sprite:
                    // False without a resolver leaves the field as it was. With one, its answer is
                    // stored as it comes, so a null answer replaces the sprite the field held.
                    if (k != JsonValueKind.String || SpriteResolver == null) return false;
                    value = SpriteResolver(e.GetString());
                    return true;
                case Kind.AudioClip:
                    if (k != JsonValueKind.String || AudioClipResolver == null) return false;
                    value = AudioClipResolver(e.GetString());
                    return true;
                case Kind.Array:
                {
                    // The resolver check has to come before the array is made. Otherwise each name
                    // would fail in Element and an array full of nulls would replace the one the
                    // field held.
                    if (k != JsonValueKind.Array || Unresolvable(m.element)) return false;
                    var array = System.Array.CreateInstance(m.element.type, e.GetArrayLength());
                    int n = 0;
                    foreach (var item in e.EnumerateArray()) { array.SetValue(Element(m.element, item, strict, path, n), n); n++; }
                    value = array;
                    return true;
                }
                case Kind.List:
                {
                    if (k != JsonValueKind.Array || Unresolvable(m.element)) return false;
                    // The length goes to the list's constructor as its capacity, so the list
                    // starts empty and Add fills it without growing. The items replace the old
                    // list rather than being merged into it.
                    var list = (IList)Activator.CreateInstance(m.type, e.GetArrayLength());
                    int n = 0;
                    foreach (var item in e.EnumerateArray()) list.Add(Element(m.element, item, strict, path, n++));
                    value = list;
                    return true;
                }
                case Kind.Record:
                {
                    if (k != JsonValueKind.Object) return false;
                    // Nested records are filled in place, so their own defaults survive missing keys.
                    var target = current ?? m.NewInstance();
                    // A class record already in the field is changed as the same instance, so
                    // other references to it see the new values too.
                    Fields(m, target, e, strict, path);
                    value = target;
                    return true;
                }
                default: return false;
            }
        }

        // An element that can't be read becomes the element type's default; a record element a fresh record.
        static object Element(RecordModel m, JsonElement item, List<string> strict, string path, int index)
        {
            // Every item yields a value, so the count and the positions match the text: [1,null,3]
            // read as integers becomes 1, 0, 3. In strict mode that null is also reported, as an
            // int can't be null.
            string at = strict == null ? null : $"{path}[{index}]";
            if (TryRead(m, item, null, out var v, strict, at)) return v;
            if (strict != null && !NullAllowed(m, item)) strict.Add(Mismatch(at, item.ValueKind, m));
            // Covers null items as well, so a list of records read from text holds a fresh record
            // where the text has null.
            if (m.kind == Kind.Record) return m.NewInstance();
            return m.type.IsValueType ? Activator.CreateInstance(m.type) : null;
        }

        /// <summary>
        /// Boxes the value and returns true, so that a case in TryRead can be a single &amp;&amp;
        /// expression.
        /// </summary>
        static bool Set<T>(T v, out object value) { value = v; return true; }

        // Without a resolver, names can't become sprites or clips: lists of them keep what they held.
        static bool Unresolvable(RecordModel element)
            => (element.kind == Kind.Sprite && SpriteResolver == null) || (element.kind == Kind.AudioClip && AudioClipResolver == null);

        // Whole numbers are also accepted as 3.0 or 1e3; fractions and out-of-range values are not.
        static bool Whole(JsonElement e, long min, long max, out long v)
        {
            v = 0;
            if (e.ValueKind != JsonValueKind.Number) return false;
            // TryGetInt64 refuses text with a point or an exponent, so 3.0 and 1e3 take the way
            // through double below, while 2.5 fails there because it differs from its floor. Plain
            // digits stay clear of double, which can't hold every long exactly.
            if (!e.TryGetInt64(out v))
            {
                if (!e.TryGetDouble(out var d) || d != Math.Floor(d) || d < min || d > max) return false;
                v = (long)d;
            }
            // Plain integers haven't met the limits yet: 300 for a byte parses well as a long and
            // is turned down here.
            return v >= min && v <= max;
        }

        static bool Real(JsonElement e, out double v)
        {
            v = 0;
            if (e.ValueKind == JsonValueKind.Number) return e.TryGetDouble(out v);
            if (e.ValueKind != JsonValueKind.String) return false;
            // These are the three strings the Writer puts in place of numbers JSON can't express.
            // Other strings fail, even "1.5".
            switch (e.GetString())
            {
                case "NaN": v = double.NaN; return true;
                case "Infinity": v = double.PositiveInfinity; return true;
                case "-Infinity": v = double.NegativeInfinity; return true;
                default: return false;
            }
        }

        static bool Enumeration(Type t, JsonElement e, out object value)
        {
            value = null;
            if (e.ValueKind == JsonValueKind.Number)
            {
                // Numbers are not checked against the defined members, so combined flags written
                // as an integer can be read back. Names go through IsDefined below, as TryParse
                // would also take digits in a string. The ulong attempt that follows serves values
                // above long.MaxValue.
                if (e.TryGetInt64(out var l)) { value = Enum.ToObject(t, l); return true; }
                if (e.TryGetUInt64(out var ul)) { value = Enum.ToObject(t, ul); return true; }
                return false;
            }
            // Names are accepted too, which reads better in hand-written content.
            if (e.ValueKind == JsonValueKind.String && Enum.TryParse(t, e.GetString(), false, out var named) && Enum.IsDefined(t, named))
            {
                value = named;
                return true;
            }
            return false;
        }

        // A number that doesn't fit its field (too large, or a fraction for a whole number) is named as such.
        static string Mismatch(string at, JsonValueKind found, RecordModel m)
            => found == JsonValueKind.Number && Expected(m) == "a number"
                ? $"{at} is a number that doesn't fit a {m.type.Name}"
                : $"{at} is {Describe(found)}, not {Expected(m)}";

        /// <summary>
        /// Mismatch compares the result with the exact text "a number" to choose its wording, so a
        /// change to the last arm has to be made there too. Enumerations fall into that arm
        /// although names are read as well.
        /// </summary>
        static string Expected(RecordModel m) => m.kind switch
        {
            Kind.Record or Kind.Vector2 or Kind.Vector3 => "a JSON object",
            Kind.Array or Kind.List => "a JSON array",
            Kind.String or Kind.Sprite or Kind.AudioClip => "a string",
            Kind.Bool => "true or false",
            _ => "a number",
        };

        /// <summary>
        /// Null ends up in the last arm, so a strict line for it reads like ".hp is nothing, not a
        /// number".
        /// </summary>
        static string Describe(JsonValueKind k) => k switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "an array",
            JsonValueKind.String => "a string",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "a boolean",
            _ => "nothing",
        };

        static string FirstSentence(string message)
        {
            // Drops the part of the parser's message from " Path:" on; a message without that
            // marker is returned whole.
            int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
            return cut > 0 ? message[..cut] : message;
        }
    }
}
