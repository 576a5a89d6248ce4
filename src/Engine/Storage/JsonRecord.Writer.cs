/*
 * Writes a value as JSON text into one StringBuilder, guided by the value's RecordModel. Value
 * picks the format by kind and hands containers to Record and Sequence, which call it again one
 * level deeper, so the recursion follows the shape of the data. The depth passed along sets both
 * the indentation and the cut-off, while the open list tracks the containers being written so that
 * a cycle ends in null. Numbers are formatted with the invariant culture, and the finished text is
 * fetched with ToString.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Kind = Shellbrook.Engine.RecordModel.Kind;

namespace Shellbrook.Engine;

public static partial class JsonRecord
{
    sealed class Writer
    {
        // Deeper than this is a data structure, not a record; cut it off rather than overflow the stack.
        const int MaxDepth = 64;

        readonly StringBuilder sb = new(256);
        readonly bool pretty;
        /// <summary>
        /// Reference-type records and sequences being written right now, outermost first. They are
        /// added on entry and removed on exit, so an object met twice side by side is written
        /// twice, and one met inside itself becomes null.
        /// </summary>
        readonly List<object> open = new();

        public Writer(bool pretty) { this.pretty = pretty; }

        public override string ToString() => sb.ToString();

        /// <summary>
        /// The runtime type of v must match the model exactly, because unboxing doesn't convert: a
        /// boxed int under Kind.Int64 would throw. The depth is that of v itself, 0 for the root.
        /// </summary>
        public void Value(RecordModel m, object v, int depth)
        {
            if (v == null) { sb.Append("null"); return; }
            switch (m.kind)
            {
                case Kind.Bool: sb.Append((bool)v ? "true" : "false"); break;
                case Kind.SByte: Integer((sbyte)v); break;
                case Kind.Byte: Integer((byte)v); break;
                case Kind.Int16: Integer((short)v); break;
                case Kind.UInt16: Integer((ushort)v); break;
                case Kind.Int32: Integer((int)v); break;
                case Kind.UInt32: Integer((uint)v); break;
                case Kind.Int64: Integer((long)v); break;
                case Kind.UInt64: Unsigned((ulong)v); break;
                case Kind.Single: Real((float)v); break;
                case Kind.Double: Real((double)v); break;
                case Kind.String: AppendQuoted(sb, (string)v); break;
                case Kind.Enum: Enumeration(v); break;
                case Kind.Vector2: { var p = (Vector2)v; Begin('{'); Key("x", false, depth); Real(p.X); Key("y", true, depth); Real(p.Y); End('}', depth); break; }
                case Kind.Vector3: { var p = (Vector3)v; Begin('{'); Key("x", false, depth); Real(p.X); Key("y", true, depth); Real(p.Y); Key("z", true, depth); Real(p.Z); End('}', depth); break; }
                case Kind.Sprite: AppendQuoted(sb, ((Sprite)v).name ?? ""); break;
                case Kind.AudioClip: AppendQuoted(sb, ((AudioClip)v).name ?? ""); break;
                case Kind.Array:
                case Kind.List: Sequence(m, (IList)v, depth); break;
                case Kind.Record: Record(m, v, depth); break;
                default: sb.Append("null"); break;
            }
        }

        void Record(RecordModel m, object v, int depth)
        {
            // Struct records are left out of the cycle check: GetValue boxes them anew, so their
            // identity would never match. The depth limit still holds for them.
            bool reference = !m.type.IsValueType;
            if (depth >= MaxDepth || (reference && IsOpen(v))) { sb.Append("null"); return; }
            if (reference) open.Add(v);
            sb.Append('{');
            var fields = m.fields;
            for (int i = 0; i < fields.Length; i++)
            {
                if (i > 0) sb.Append(',');
                Indent(depth + 1);
                // Appended as it stands, and nothing here adds quotes or a colon, so the key must
                // already carry both.
                sb.Append(fields[i].key);
                if (pretty) sb.Append(' ');
                Value(fields[i].model, fields[i].info.GetValue(v), depth + 1);
            }
            End('}', fields.Length == 0 ? -1 : depth);
            if (reference) open.RemoveAt(open.Count - 1);
        }

        void Sequence(RecordModel m, IList list, int depth)
        {
            // Sequences count as levels too, so a record in a list in a record sits at depth 2.
            // Arrays and lists are reference types, so the identity check fits them all.
            if (depth >= MaxDepth || IsOpen(list)) { sb.Append("null"); return; }
            open.Add(list);
            sb.Append('[');
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                if (i > 0) sb.Append(',');
                Indent(depth + 1);
                Value(m.element, list[i], depth + 1);
            }
            End(']', n == 0 ? -1 : depth);
            open.RemoveAt(open.Count - 1);
        }

        bool IsOpen(object v)
        {
            // Compares identity rather than Equals, so two equal but separate records are both
            // written. The scan stays short, as there is at most one entry per level below
            // MaxDepth.
            for (int i = 0; i < open.Count; i++) if (ReferenceEquals(open[i], v)) return true;
            return false;
        }

        void Begin(char c) => sb.Append(c);

        void Key(string name, bool comma, int depth)
        {
            if (comma) sb.Append(',');
            Indent(depth + 1);
            sb.Append('"').Append(name).Append("\":");
            if (pretty) sb.Append(' ');
        }

        // depth -1: nothing inside, close on the same line.
        void End(char c, int depth)
        {
            // The depth is the container's own, one less than its contents, which lines the
            // closing bracket up with the line that opened it.
            if (depth >= 0) Indent(depth);
            sb.Append(c);
        }

        void Indent(int depth)
        {
            if (!pretty) return;
            sb.Append('\n').Append(' ', depth * 4);
        }

        void Integer(long v)
        {
            // Room enough for any long: the longest, long.MinValue, takes 20 characters, so the
            // result of TryFormat needs no check.
            Span<char> buf = stackalloc char[24];
            v.TryFormat(buf, out int n, default, CultureInfo.InvariantCulture);
            sb.Append(buf[..n]);
        }

        void Unsigned(ulong v)
        {
            Span<char> buf = stackalloc char[24];
            v.TryFormat(buf, out int n, default, CultureInfo.InvariantCulture);
            sb.Append(buf[..n]);
        }

        void Enumeration(object v)
        {
            // The underlying type decides, since Convert.ToInt64 throws for a ulong above
            // long.MaxValue and Convert.ToUInt64 throws for negative values.
            if (Type.GetTypeCode(Enum.GetUnderlyingType(v.GetType())) == TypeCode.UInt64) Unsigned(Convert.ToUInt64(v, CultureInfo.InvariantCulture));
            else Integer(Convert.ToInt64(v, CultureInfo.InvariantCulture));
        }

        // Shortest text that reads back to the same value; JSON has no NaN or infinities, so those go as strings.
        void Real(float v)
        {
            // Floats keep an overload of their own because widening first would show the rounding:
            // 0.1f as a double comes out as 0.10000000149011612 instead of 0.1.
            if (!float.IsFinite(v)) { NonFinite(v); return; }
            Span<char> buf = stackalloc char[32];
            v.TryFormat(buf, out int n, "R", CultureInfo.InvariantCulture);
            sb.Append(buf[..n]);
        }

        void Real(double v)
        {
            if (!double.IsFinite(v)) { NonFinite(v); return; }
            Span<char> buf = stackalloc char[32];
            v.TryFormat(buf, out int n, "R", CultureInfo.InvariantCulture);
            sb.Append(buf[..n]);
        }

        /// <summary>
        /// NaN has to be tested first: it is not greater than 0 and would otherwise come out as
        /// "-Infinity". Reader.Real knows these exact spellings, so both sides must change
        /// together.
        /// </summary>
        void NonFinite(double v) => sb.Append(double.IsNaN(v) ? "\"NaN\"" : v > 0 ? "\"Infinity\"" : "\"-Infinity\"");

        public static void AppendQuoted(StringBuilder sb, string s)
        {
            sb.Append('"');
            // Marks the first character not yet copied. Plain characters are appended in runs: for
            // a"b the quote flushes a, its escape follows, start moves to 2, and the append after
            // the loop adds b.
            int start = 0;
            for (int i = 0; i < s.Length; i++)
            {
                char c = s[i];
                if (c >= 0x20 && c != '"' && c != '\\') continue;
                sb.Append(s, start, i - start);
                switch (c)
                {
                    case '"': sb.Append("\\\""); break;
                    case '\\': sb.Append("\\\\"); break;
                    case '\n': sb.Append("\\n"); break;
                    case '\r': sb.Append("\\r"); break;
                    case '\t': sb.Append("\\t"); break;
                    case '\b': sb.Append("\\b"); break;
                    case '\f': sb.Append("\\f"); break;
                    default: sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                }
                start = i + 1;
            }
            sb.Append(s, start, s.Length - start).Append('"');
        }
    }
}
