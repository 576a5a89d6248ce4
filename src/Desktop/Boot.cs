using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>What the host starts: the demo area until the game's own start-up takes its place.</summary>
static class GameBoot
{
    public static Action<Runtime> For(HostOptions options) => runtime => Demo.DemoArea.Build(runtime, options);
}
