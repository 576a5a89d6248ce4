using Shellbrook.Engine;

namespace Shellbrook.Desktop.Demo;

/// <summary>A small area to walk in until the real areas exist.</summary>
static class DemoArea
{
    public static void Build(Runtime runtime, HostOptions options)
    {
        var scene = runtime.scenes.mainScene;
        runtime.BuildBatch(() => DemoPanel.Build(runtime, scene), scene);
    }
}
