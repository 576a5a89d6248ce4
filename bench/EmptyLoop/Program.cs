using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// emptyloop [--seconds S] [--frame-times FILE]
// A 1280x720 MonoGame DesktopGL window with vsync off that clears itself every frame and does nothing else.
// It prints when its first frame was drawn (as the game's log does) and quits after S seconds (default 0: after
// the first frame, the hello-window start-up yardstick); FILE gets each frame's time in milliseconds, one a line.
double seconds = 0;
string timesFile = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--seconds") seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--frame-times") timesFile = args[++i];
    else { Console.Error.WriteLine($"emptyloop: unknown option '{args[i]}'"); return 2; }
}
using (var game = new EmptyLoop(seconds)) game.Run();
if (timesFile != null) File.WriteAllLines(timesFile, EmptyLoop.times.Select(t => t.ToString("0.###", CultureInfo.InvariantCulture)));
return 0;

sealed class EmptyLoop : Game
{
    public static readonly List<float> times = new(1 << 16);
    readonly double seconds;
    readonly Stopwatch clock = new();
    long last = -1;

    public EmptyLoop(double seconds)
    {
        this.seconds = seconds;
        new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720, SynchronizeWithVerticalRetrace = false };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        long now = Stopwatch.GetTimestamp();
        if (last < 0)
        {
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"first frame drawn {since.TotalMilliseconds:F0} ms after the process started");
            clock.Start();
        }
        else times.Add((float)((now - last) * 1000.0 / Stopwatch.Frequency));
        last = now;
        if (clock.Elapsed.TotalSeconds >= seconds) Exit();
        base.Draw(gameTime);
    }
}
