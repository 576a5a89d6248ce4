#!/usr/bin/env bash
# Whole-process benchmark of the desktop host, under Xvfb:
#  - frames per second of the village with vsync off, beside an empty MonoGame loop that only clears
#    the screen (same window size, same display, one after the other), and their ratio;
#  - process start to the first frame drawn, median of five runs.
# The benchmark program is generated into out/hostbench so that it stays out of the other bench project.
# Usage: bash bench/HostBench/run.sh [frames]
set -eu
cd "$(dirname "$0")/../.."
frames=${1:-2000}
dir=out/hostbench
mkdir -p "$dir"

cat > "$dir/HostBench.csproj" <<'EOF'
<Project Sdk="Microsoft.NET.Sdk">
  <PropertyGroup>
    <OutputType>Exe</OutputType>
    <AssemblyName>HostBench</AssemblyName>
    <Optimize>true</Optimize>
  </PropertyGroup>
  <ItemGroup>
    <ProjectReference Include="../../src/Desktop/Shellbrook.Desktop.csproj" />
  </ItemGroup>
</Project>
EOF

cat > "$dir/Program.cs" <<'EOF'
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Desktop;

// HostBench fps-village N | fps-empty N | start T0
// fps-*: prints the frames per second between the first and the N-th frame drawn.
// start: prints milliseconds from T0 (Unix time in ns, taken by the caller just before starting us) to the first frame drawn.
string mode = args[0];
long Now() => DateTime.UtcNow.Ticks;
if (mode == "fps-empty")
{
    int n = int.Parse(args[1]);
    using var game = new EmptyLoop(n);
    game.Run();
    Console.WriteLine($"{n / game.seconds:F0}");
    return 0;
}
var options = new HostOptions { VSync = false, DataDir = Directory.CreateTempSubdirectory("hostbench").FullName };
if (mode == "fps-village")
{
    // Agreed beforehand and past the tutorial: Play on the title leads to the village, where the frames are counted.
    int n = int.Parse(args[1]);
    const int from = 300;
    File.WriteAllText(Path.Combine(options.DataDir, "prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
    var village = options with { SkipTutorial = true, Frames = from + n + 1 };
    var clock = new Stopwatch();
    int first = -1;
    double fps = 0;
    Shellbrook.Desktop.Program.Run(village, ScriptPlayer.Parse("220 tap 960 519"), HostBoot.For(village), f =>
    {
        if (f < from) return;
        if (first < 0) { first = f; clock.Start(); }
        else if (f >= from + n && fps == 0) fps = (f - first) / clock.Elapsed.TotalSeconds;
    });
    Console.WriteLine($"{fps:F0}");
    return 0;
}
long t0 = long.Parse(args[1]);
double ms = -1;
Shellbrook.Desktop.Program.Run(options with { Frames = 1, VSync = true }, null, HostBoot.For(options), _ =>
{
    if (ms < 0) ms = (DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() * 1_000_000.0 - t0) / 1e6;
});
Console.WriteLine($"{ms:F0}");
return 0;

sealed class EmptyLoop : Game
{
    readonly int frames;
    int drawn;
    readonly Stopwatch clock = new();
    public double seconds;

    public EmptyLoop(int frames)
    {
        this.frames = frames;
        new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = false };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        drawn++;
        if (drawn == 1) clock.Start();
        else if (drawn == frames + 1) { seconds = clock.Elapsed.TotalSeconds; Exit(); }
        base.Draw(gameTime);
    }
}
EOF

dotnet build "$dir/HostBench.csproj" -c Release -v quiet -nologo -clp:ErrorsOnly || { echo "HostBench did not build"; exit 1; }
bin="$dir/bin/Release/net10.0/HostBench"
export SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS=null
run() { xvfb-run -a -s "-screen 0 1280x720x24" "$bin" "$@" 2>/dev/null | tail -n 1; }

empty=$(run fps-empty "$frames")
village=$(run fps-village "$frames")
echo "frames per second, vsync off, 1280x720, $frames frames:"
echo "  empty MonoGame loop (clear only): $empty"
echo "  the village (game, after Play):   $village"
awk -v d="$village" -v e="$empty" 'BEGIN { printf "  village / empty:                  %.2f\n", d / e }'

starts=()
for i in 1 2 3 4 5; do
  # Xvfb is started first so that its own start is not counted.
  starts+=("$(xvfb-run -a -s "-screen 0 1280x720x24" bash -c 't0=$(date +%s%N); "$0" start "$t0" 2>/dev/null | tail -n 1' "$bin")")
done
sorted=$(printf '%s\n' "${starts[@]}" | sort -n | tr '\n' ' ')
median=$(printf '%s\n' "${starts[@]}" | sort -n | sed -n 3p)
echo "process start to first frame drawn (ms), five runs: $sorted-> median $median"
