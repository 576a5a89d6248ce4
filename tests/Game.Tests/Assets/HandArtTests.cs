/*
 * Checks how hand-made files in a folder take the place of generated art and sound: a PNG named
 * after a sprite, or a WAV named after a clip. xUnit builds a new instance for each test case, so
 * each one writes into its own temporary folder and collects messages in its own list, and Dispose
 * removes the folder afterwards. The sprite tests run HandArt.ApplySprites over the set from
 * Painted and then look at that same set again, because the call changes it in place.
 */
using Shellbrook.ArtGen;

namespace Shellbrook.Game.Tests.Assets;

public sealed class HandArtTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), $"hand-{Guid.NewGuid():N}");
    readonly List<string> warnings = new();

    public HandArtTests() { Directory.CreateDirectory(dir); }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static ArtSet Painted()
    {
        var set = new ArtSet("props.png");
        var p = new Pixmap(16, 16);
        p.Fill(0, 0, 16, 16, Palette.Wood.Base);
        // Four different border values make a swapped side show up as well as a lost border.
        set.Add("prop_crate", p, 0.5f, 0f, new[] { 1, 2, 3, 4 });
        set.Add("prop_barrel", new Pixmap(16, 20), 0.5f, 0f);
        return set;
    }

    [Fact]
    public void A_hand_drawn_png_replaces_the_painted_sprite_and_keeps_its_pivot_and_border()
    {
        var hand = new Pixmap(5, 7);
        hand.Fill(0, 0, 5, 7, 0xFFC23A3A);
        // One cleared pixel in the last corner makes the picture uneven, so the pixel comparison
        // also catches a flipped image.
        hand.Clear(4, 6);
        File.WriteAllBytes(Path.Combine(dir, "prop_crate.png"), PngWriter.Encode(hand));
        var set = Painted();
        HandArt.ApplySprites(new[] { set }, dir, warnings.Add);
        var crate = set.sprites.Single(s => s.name == "prop_crate");
        Assert.Equal((5, 7), (crate.image.width, crate.image.height));
        Assert.Equal(hand.Pixels, crate.image.Pixels);
        Assert.Equal((0.5f, 0f), (crate.pivotX, crate.pivotY));
        Assert.Equal(new[] { 1, 2, 3, 4 }, crate.border);
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("prop_crate.png", "not a PNG", "not a readable PNG")]
    [InlineData("prop_stool.png", null, "no sprite of that name")]
    public void Unusable_replacements_are_reported_and_the_painted_art_stays(string file, string? text, string expected)
    {
        var path = Path.Combine(dir, file);
        // A null text stands for a valid 4 by 4 PNG, so the stool case can only be refused for its
        // name, which Painted doesn't have.
        if (text != null) File.WriteAllText(path, text);
        else File.WriteAllBytes(path, PngWriter.Encode(new Pixmap(4, 4)));
        var set = Painted();
        // ToList fetches the images before the call; a lazy query would run afterwards and compare
        // the set with itself.
        var before = set.sprites.Select(s => s.image).ToList();
        HandArt.ApplySprites(new[] { set }, dir, warnings.Add);
        Assert.Equal(before, set.sprites.Select(s => s.image));
        Assert.Contains(expected, Assert.Single(warnings));
    }

    [Fact]
    public void A_hand_made_wav_is_published_as_it_is_and_a_broken_one_is_refused()
    {
        var wav = WavWriter.Encode(new AudioClip("coin", new float[] { 0, 0.5f, -0.5f }));
        File.WriteAllBytes(Path.Combine(dir, "coin.wav"), wav);
        // These 54 characters are more than the 44 bytes of a plain WAV header, so the file is
        // refused for its content and not for being short.
        File.WriteAllText(Path.Combine(dir, "door.wav"), "this is not a wave file at all, just words long enough");
        Assert.Equal(wav, HandArt.Clip(dir, "coin", warnings.Add));
        Assert.Null(HandArt.Clip(dir, "door", warnings.Add));
        // There is no splash.wav, which gives null without a message, so the single warning
        // belongs to door.wav.
        Assert.Null(HandArt.Clip(dir, "splash", warnings.Add));
        Assert.Contains("not a WAV", Assert.Single(warnings));
    }
}
