namespace Shellbrook.Engine.Tests;

public class LifecycleTests
{
    sealed class Probe : Component
    {
        public static List<string> log = new();
        public string label = "";
        protected internal override void Awake() => log.Add(label + ":wake");
        protected internal override void OnEnable() => log.Add(label + ":enable");
        protected internal override void Start() => log.Add(label + ":start");
        protected internal override void Update() => log.Add(label + ":update");
        protected internal override void OnDisable() => log.Add(label + ":disable");
        protected internal override void OnDestroy() => log.Add(label + ":destroy");
    }

    [Fact]
    public void SceneLoadWakesEveryComponentBeforeAnyStarts()
    {
        Probe.log = new();
        var rt = new Runtime();
        rt.scenes.RegisterFactory("Area", s =>
        {
            var a = s.CreateObject("a"); a.AddComponent(new Probe { label = "a" });
            var b = s.CreateObject("b", a.transform); b.AddComponent(new Probe { label = "b" });
        });
        Assert.True(rt.scenes.LoadSceneAdditive("Area"));
        rt.Step();
        Assert.True(rt.scenes.IsLoaded("Area"), string.Join(",", rt.log.recent.Select(r => r.text)));
        Assert.Equal(new[] { "a:wake", "b:wake", "a:enable", "b:enable" }, Probe.log);
        Probe.log.Clear();
        rt.Step();
        Assert.Equal(new[] { "a:start", "b:start", "a:update", "b:update" }, Probe.log);
        Probe.log.Clear();
        rt.Destroy(rt.scenes.Find("a"));
        Assert.Equal(new[] { "b:disable", "a:disable", "b:destroy", "a:destroy" }, Probe.log.Take(4).ToArray().OrderBy(x => x.EndsWith("destroy")).ToArray());
        Assert.Null(rt.scenes.Find("a"));
    }
}
