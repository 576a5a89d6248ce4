/*
 * Tests the picture and text file helpers in `QuillTools` with files built byte by byte. `Tga` and
 * `Png` write headers whose sizes need not match the data that follows, so both sound files and
 * lying ones can be made. Good files are checked pixel by pixel; bad ones must end in an
 * `InvalidDataException`, for TGA with a fitting reason. Tests that need real files use a
 * temporary directory of their own, which `Dispose` deletes with its contents.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Shellbrook.Game.Tests;

/// <summary>Pictures and text files: headers checked against the bytes there are, clear refusals, no crash.</summary>
public class QuillImageTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shellbrook-quill-").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// An 18-byte header followed by `pixelBytes` bytes of data. That length is given separately
    /// from the size and depth, so a header can promise more than there is. Type 2 is uncompressed
    /// true colour.
    /// </summary>
    static byte[] Tga(int width, int height, int depth, int pixelBytes, byte imageType = 2)
    {
        var data = new byte[18 + pixelBytes];
        data[2] = imageType;
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(12), (short)width);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(14), (short)height);
        data[16] = (byte)depth;
        // Gives neighbouring bytes different values, so swapped channels show up: bytes 18 to 21
        // are 126, 133, 140 and 147.
        for (int i = 18; i < data.Length; i++) data[i] = (byte)(i * 7);
        return data;
    }

    [Fact]
    public void A_24_bit_picture_loads_opaque_and_a_32_bit_one_keeps_its_alpha()
    {
        var rgb = QuillTools.LoadTGA(new MemoryStream(Tga(2, 1, 24, 6)));
        Assert.Equal((2, 1), (rgb.width, rgb.height));
        var data = Tga(2, 1, 24, 6);
        // TGA stores blue, green, red, so red is the third byte: the pixel reads (140, 133, 126),
        // with 255 for the missing alpha.
        Assert.Equal((data[20], data[19], data[18], (byte)255), rgb.GetPixel(0, 0));
        var rgba = QuillTools.LoadTGA(new MemoryStream(Tga(1, 1, 32, 4)));
        Assert.Equal(Tga(1, 1, 32, 4)[21], rgba.GetPixel(0, 0).a);
    }

    /// <summary>
    /// "short pixels" promises 100 × 100 × 4 = 40000 bytes and has 16. "huge header" lacks pixel
    /// bytes as well, but must be refused for its size, so the size check has to come before the
    /// byte count.
    /// </summary>
    public static TheoryData<string, byte[], string> BadTga => new()
    {
        { "16-bit", Tga(2, 2, 16, 8), "non 32/24 bit depth" },
        { "short pixels", Tga(100, 100, 32, 16), "fewer pixel bytes" },
        { "huge header", Tga(30000, 30000, 32, 4), "outside 1 to" },
        { "no size", Tga(0, 5, 32, 0), "outside 1 to" },
        { "compressed", Tga(1, 1, 32, 4, imageType: 10), "uncompressed" },
        { "truncated header", new byte[5], "shorter than its header" },
    };

    [Theory, MemberData(nameof(BadTga))]
    public void A_bad_TGA_is_refused_with_a_reason(string what, byte[] data, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => QuillTools.LoadTGA(new MemoryStream(data)));
        Assert.True(e.Message.Contains(reason), $"{what}: {e.Message}");
    }

    /// <summary>
    /// Writes the signature and the IHDR, IDAT and IEND chunks at 8 bits a channel. `rows` holds
    /// the scanlines before compression, each led by its filter byte, and its length is not checked
    /// against the size. Colour type 2 is RGB and 6 is RGBA.
    /// </summary>
    static byte[] Png(int width, int height, byte colourType, byte[] rows)
    {
        using var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        void Chunk(string type, byte[] body)
        {
            var len = new byte[4];
            // PNG numbers are big-endian, unlike those of TGA, and the length counts the body
            // only, not the type or checksum.
            BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
            ms.Write(len);
            ms.Write(System.Text.Encoding.ASCII.GetBytes(type));
            ms.Write(body);
            ms.Write(new byte[4]); // the checksum is not read
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colourType;
        Chunk("IHDR", header);
        using (var z = new MemoryStream())
        {
            // The compressor writes its last bytes when disposed, so it has to be closed before
            // `z` is read; `leaveOpen` keeps `z` usable after that.
            using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(rows);
            Chunk("IDAT", z.ToArray());
        }
        Chunk("IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    [Fact]
    public void A_PNG_decodes_with_its_filters_and_the_bottom_row_first()
    {
        // Two RGBA rows: the top one plain, the bottom one "sub" filtered (each byte adds the pixel to its left).
        var rows = new byte[] { 0, 10, 20, 30, 255, 40, 50, 60, 255, 1, 1, 2, 3, 200, 1, 1, 1, 55 };
        var picture = QuillTools.LoadPNG(Png(2, 2, 6, rows));
        // The first row in the file is the top one and ends up at y = 1.
        Assert.Equal((byte)10, picture.GetPixel(0, 1).r);
        Assert.Equal(((byte)1, (byte)2, (byte)3, (byte)200), picture.GetPixel(0, 0));
        // The filter is undone by adding the left pixel (1, 2, 3, 200) to the stored (1, 1, 1,
        // 55), which gives (2, 3, 4, 255).
        Assert.Equal(((byte)2, (byte)3, (byte)4, (byte)255), picture.GetPixel(1, 0));
    }

    [Fact]
    public void A_short_or_foreign_PNG_and_an_unknown_file_type_are_refused()
    {
        // A row is 1 filter byte and 4 × 3 colour bytes, so 13, and four rows make a complete
        // picture of 52.
        var full = Png(4, 4, 2, new byte[4 * 13]);
        // The cut takes the 12 bytes of IEND and 8 more from IDAT: its checksum and the last 4
        // bytes of its data.
        Assert.Throws<InvalidDataException>(() => QuillTools.LoadPNG(full[..^20]));
        // The chunks are whole here, but they unpack to 10 bytes where 52 are needed.
        Assert.Throws<InvalidDataException>(() => QuillTools.LoadPNG(Png(4, 4, 2, new byte[10])));
        Assert.Throws<InvalidDataException>(() => QuillTools.LoadPNG(new byte[] { 1, 2, 3 }));
        var gif = Path.Combine(dir, "a.gif");
        File.WriteAllBytes(gif, new byte[10]);
        Assert.Equal("Not a png or tga file", Assert.Throws<InvalidDataException>(() => QuillTools.LoadImage(gif)).Message);
        var tga = Path.Combine(dir, "b.tga");
        File.WriteAllBytes(tga, Tga(2, 2, 16, 8));
        Assert.Throws<InvalidDataException>(() => QuillTools.LoadImage(tga));
        File.Delete(tga); // the file was closed after the failure
    }

    [Fact]
    public void Text_files_read_with_or_without_their_extension_and_a_missing_one_is_nothing()
    {
        var name = Path.Combine(dir, "notes");
        QuillTools.WriteTextFile(name + ".txt", "tide table");
        // Writing adds a line end, and reading finds the file although the name is given without
        // ".txt".
        Assert.Equal("tide table" + Environment.NewLine, QuillTools.ReadTextFile(name));
        Assert.Null(QuillTools.ReadTextFile(Path.Combine(dir, "missing")));
        // "notes.txt" exists by now, so a 1 goes in before the extension.
        Assert.Equal(name + "1.txt", QuillTools.FindNonConflictingDir(name, ".txt"));
        // The scheme is added only where it is missing, so a path that already has it is not
        // prefixed twice.
        Assert.Equal("file:///a", QuillTools.GetURIPath("file:///a"));
        Assert.Equal("file:///a", QuillTools.GetURIPath("/a"));
    }
}
