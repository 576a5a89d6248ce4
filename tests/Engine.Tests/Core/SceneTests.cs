/*
 * Covers the scene manager: loading and unloading by name, listeners, bad names and builders that
 * throw, then lookups by path, tag and type. Loads and unloads are only requested by the call and
 * are carried out during a later Frame, so the tests step the World before looking at the result.
 * The lookup tests share the small tree built by Hierarchy.
 */
namespace Shellbrook.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Areas_load_and_unload_by_name_and_listeners_hear_in_registration_order_after_everything_woke()
    {
        var w = new World();
        var scenes = w.runtime.scenes;
        scenes.RegisterFactory("ShopInterior", s => w.Add(s.CreateObject("counter"), "counter"));
        scenes.AddSceneLoadedListener(s => w.journal.Add($"first:{s.name}"));
        // Declared first so the lambda can remove itself. Its removal in mid-notification and the
        // throwing listener after it must not keep "last" from hearing.
        Action<Scene> once = null;
        once = s => { w.journal.Add($"once:{s.name}"); scenes.RemoveSceneLoadedListener(once); };
        scenes.AddSceneLoadedListener(once);
        scenes.AddSceneLoadedListener(_ => throw new InvalidOperationException("listener broke"));
        scenes.AddSceneLoadedListener(s => w.journal.Add($"last:{s.name}"));

        // True means only that the request was accepted, as the scene isn't loaded until the frame
        // runs. The callback passed here comes after all the listeners and sees isLoaded as true.
        Assert.True(scenes.LoadSceneAdditive("ShopInterior", s => w.journal.Add($"done:{s.isLoaded}")));
        Assert.False(scenes.IsLoaded("ShopInterior"));
        w.Frame();
        var counter = scenes.Find("counter");
        Assert.Equal("ShopInterior", counter.scene.name);

        // Carried out late in the next frame, so the counter still starts and updates there before
        // it is disabled and destroyed.
        scenes.UnloadScene("ShopInterior");
        w.Frame();
        // Builds a new counter from the same factory. "once" has removed itself and no callback is
        // passed this time, so just "first" and "last" are noted.
        scenes.LoadSceneAdditive("ShopInterior");
        w.Frame();

        Assert.Equal(
            "counter:wake counter:enable first:ShopInterior once:ShopInterior last:ShopInterior done:True | " +
            "counter:start counter:update counter:disable counter:destroy | " +
            "counter:wake counter:enable first:ShopInterior last:ShopInterior |",
            w.journal.ToString());
        Assert.True(w.Logged("listener broke"));
        // The variable still holds the first counter, from before the unload.
        Assert.True(counter.IsDestroyed);
        Assert.Equal(new[] { "Main", "ShopInterior" }, scenes.LoadedScenes.Select(s => s.name));
    }

    [Theory]
    [InlineData("load", "Nowhere", "Scene 'Nowhere' couldn't be loaded: no such scene.")]
    [InlineData("unload", "Nowhere", "Scene 'Nowhere' couldn't be unloaded: it isn't loaded.")]
    [InlineData("unload", "Main", "Scene 'Main' is the main scene and stays loaded.")]
    public void Unknown_scene_names_are_logged_not_thrown(string what, string name, string message)
    {
        var w = new World();
        // A refused load is told by its result as well as the log; for an unload the test checks
        // the log alone.
        if (what == "load") Assert.False(w.runtime.scenes.LoadSceneAdditive(name));
        else w.runtime.scenes.UnloadScene(name);
        w.Frame();
        Assert.True(w.Logged(message));
        Assert.True(w.runtime.scenes.IsLoaded("Main"));
    }

    [Fact]
    public void A_builder_that_throws_leaves_a_loaded_scene_with_what_it_made()
    {
        var w = new World();
        // The throw comes after the object is made. The object must still wake, and then start and
        // update in the following frame, as in a scene that was built completely.
        w.runtime.scenes.RegisterFactory("Broken", s => { w.Add(s.CreateObject("made"), "made"); throw new FormatException("bad area"); });
        w.runtime.scenes.LoadSceneAdditive("Broken");
        w.Frame(2);
        Assert.True(w.Logged("bad area"));
        Assert.Equal("made:wake made:enable | made:start made:update |", w.journal.ToString());
    }

    /// <summary>
    /// Builds an active branch, Canvas/AchievementTask/failed, beside two inactive children of
    /// Canvas. Hidden carries the same tag as AchievementTask, so a tag lookup that didn't skip
    /// inactive objects would return both. Its child "inside" is active itself but hidden by its
    /// parent.
    /// </summary>
    static World Hierarchy()
    {
        var w = new World();
        var canvas = w.Object("Canvas");
        var task = w.Object("AchievementTask", canvas);
        task.tag = "AchievementTask";
        w.Object("failed", task);
        var hidden = w.Object("Hidden", canvas);
        hidden.tag = "AchievementTask";
        w.Object("inside", hidden);
        hidden.SetActive(false);
        var off = w.Object("Off", canvas);
        off.SetActive(false);
        return w;
    }

    /// <summary>
    /// A leading slash ties the path to the root objects, so "/AchievementTask/failed" finds
    /// nothing. Without it the first name may sit at any depth and the rest must follow as
    /// children. Inactive objects, and active ones under an inactive parent, aren't found, and
    /// neither an empty query nor a lone slash matches.
    /// </summary>
    [Theory]
    [InlineData("Canvas/AchievementTask/failed", "failed")]
    [InlineData("/Canvas/AchievementTask/failed", "failed")]
    [InlineData("AchievementTask/failed", "failed")]
    [InlineData("/AchievementTask/failed", null)]
    [InlineData("failed", "failed")]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Canvas/Missing", null)]
    [InlineData("Off", null)]
    [InlineData("Canvas/Hidden/inside", null)]
    [InlineData("inside", null)]
    [InlineData("", null)]
    [InlineData("/", null)]
    public void Find_by_name_and_path_sees_active_objects(string query, string expected)
    {
        var w = Hierarchy();
        Assert.Equal(expected, w.runtime.scenes.Find(query)?.name);
    }

    [Fact]
    public void Tag_lookups_see_active_objects_and_type_lookups_can_include_inactive_ones()
    {
        var w = Hierarchy();
        var scenes = w.runtime.scenes;
        Assert.Equal("AchievementTask", scenes.FindWithTag("AchievementTask").name);
        Assert.Equal(new[] { "AchievementTask" }, scenes.FindAllWithTag("AchievementTask").Select(g => g.name));
        Assert.Null(scenes.FindWithTag("Shopper"));

        w.Add(scenes.Find("failed"), "active");
        // Reached through the parent's transform, whose Find also sees inactive children; the
        // scene-wide Find would return null here.
        w.Add(scenes.Find("Canvas").transform.Find("Hidden/inside").gameObject, "inactive");
        // Inactive components are included unless the caller passes false.
        Assert.Equal(new[] { "active", "inactive" }, scenes.FindObjectsOfType<Probe>().Select(p => p.label));
        Assert.Equal(new[] { "active" }, scenes.FindObjectsOfType<Probe>(includeInactive: false).Select(p => p.label));
    }
}
