using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Tests;

public class GamepadTests
{
    // Each frame: (pad 0 connected, its buttons, pad 1 connected, its buttons, pad 1's stick x) -> the pad read.
    [Fact]
    public void The_pad_last_pressed_drives_and_a_pad_pulled_out_hands_over()
    {
        var chooser = new PadChooser(2);
        var frames = new (bool c0, uint b0, bool c1, uint b1, float x1, int expected)[]
        {
            (false, 0, false, 0, 0f, -1),
            (true, 1, false, 0, 0f, 0),  // the only pad is read at once
            (true, 1, true, 1, 0f, 0),   // one plugged in holding a button has not pressed it
            (true, 1, true, 3, 0f, 1),   // a new button on pad 1
            (true, 3, true, 3, 0f, 0),   // and back to pad 0
            (true, 3, true, 3, 0.9f, 1), // a stick pushed far counts as a press
            (true, 3, false, 0, 0f, 0),  // pad 1 pulled out: the one left takes over
            (false, 0, true, 0, 0f, 1),
        };
        var seen = new List<int>();
        foreach (var f in frames)
        {
            chooser.See(0, f.c0, f.b0, Vector2.Zero);
            chooser.See(1, f.c1, f.b1, new Vector2(f.x1, 0f));
            seen.Add(chooser.Active);
        }
        Assert.Equal(frames.Select(f => f.expected), seen);
    }

    [Fact]
    public void Mappings_come_from_the_variable_and_the_data_directory_file_and_bad_lines_are_told()
    {
        var dir = Path.Combine(Path.GetTempPath(), "shellbrook-pads-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, PadMappings.FileName),
                "# my pads\r\n030000001234,Blue Pad,a:b0,b:b1,platform:Linux,\r\n\r\nnot a mapping\r\n030000005678,Refused Pad,a:b0,\r\n");
            var given = new List<string>();
            var log = new Log { toConsole = false };
            var warnings = new List<string>();
            log.written += (level, text) => { if (level == Log.Level.Warning) warnings.Add(text); };
            int taken = PadMappings.Load(dir, "03000000abcd,Env Pad,a:b0,", line => { given.Add(line); return line.Contains("Refused") ? -1 : 1; }, log);
            Assert.Equal(2, taken);
            Assert.Equal(new[] { "03000000abcd,Env Pad,a:b0,", "030000001234,Blue Pad,a:b0,b:b1,platform:Linux,", "030000005678,Refused Pad,a:b0," }, given);
            Assert.Single(warnings);
            Assert.Contains("2 lines", warnings[0]);
            Assert.Equal(0, PadMappings.Load(Path.Combine(dir, "none"), null, _ => throw new InvalidOperationException("nothing to add"), log));
        }
        finally { Directory.Delete(dir, true); }
    }
}
