/*
 * Measures interface layout, pointer raycasts and render list building on one fixed screen. Setup
 * builds the bag list and toolbar, then prepares rendering twice so that the first layout is not
 * timed. The benchmarks share this one interface: two leave it unchanged, and RelayoutAndRaycast
 * alters the height of a single row to force the list to be laid out again.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shellbrook.Engine;

namespace Shellbrook.Bench;

/// <summary>
/// A busy interface: a scrolling bag list of 150 rows (icon, name, count) in a vertical layout group, and a
/// toolbar of 48 buttons in a horizontal one: about 500 elements. One frame's layout pass plus one pointer
/// raycast should stay under 0.2 ms and make no garbage once steady.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    Runtime runtime;
    UiSystem ui;
    LayoutElement changing;
    Vector2 pointer;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(log: new Log { toConsole = false });
        ui = UiSystem.For(runtime);
        ui.fixedScreenSize = new Vector2(1920, 1080);
        var canvas = Canvas.Create("Canvas", runtime.scenes.mainScene, runtime);

        var view = RectTransform.Create("Bag", canvas.transform);
        view.sizeDelta = new Vector2(600, 800);
        view.gameObject.AddComponent<Image>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Create("Content", view);
        // The content spans its parent's width and has its pivot on the y = 1 edge it is anchored
        // to, so a change of height moves only the opposite edge.
        content.anchorMin = new Vector2(0, 1); content.anchorMax = Vector2.One; content.pivot = new Vector2(0.5f, 1);
        var list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        list.childForceExpandHeight = false;
        list.spacing = 4;
        // Takes the height from the rows: 150 of 64 plus 149 gaps of 4 make 10,196 before any
        // padding.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        for (int i = 0; i < 150; i++)
        {
            var row = RectTransform.Create("Row " + i, content);
            var le = row.gameObject.AddComponent<LayoutElement>();
            le.preferredHeight = 64;
            // Keeps a row from the middle of the list, so that resizing it shifts the rows after
            // it.
            if (i == 75) changing = le;
            row.gameObject.AddComponent<Image>();
            row.gameObject.AddComponent<Button>();
            var icon = RectTransform.Create("Icon", row);
            icon.sizeDelta = new Vector2(56, 56);
            // Icons and names opt out of raycasts, leaving the row's own image as the target for
            // the pointer.
            icon.gameObject.AddComponent<Image>().raycastTarget = false;
            var label = RectTransform.Create("Name", row);
            label.Stretch();
            var text = label.gameObject.AddComponent<Text>();
            text.text = "Item number " + i;
            text.raycastTarget = false;
        }

        var bar = RectTransform.Create("Toolbar", canvas.transform);
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 0); bar.pivot = new Vector2(0.5f, 0);
        bar.sizeDelta = new Vector2(1800, 80);
        bar.gameObject.AddComponent<HorizontalLayoutGroup>().spacing = 2;
        for (int i = 0; i < 48; i++)
        {
            var b = RectTransform.Create("Tool " + i, bar);
            b.gameObject.AddComponent<Image>();
            b.gameObject.AddComponent<Button>();
        }

        // The centre of the fixed 1920 x 1080 screen.
        pointer = new Vector2(960, 540);
        ui.PrepareRender();
        ui.PrepareRender();
    }

    [Benchmark(Description = "steady frame: layout pass + one raycast")]
    public Graphic LayoutAndRaycast() => ui.Raycast(pointer);

    [Benchmark(Description = "a row resized: rebuild the list + one raycast")]
    public Graphic RelayoutAndRaycast()
    {
        // Even calls set 64 and odd calls 72, so the height differs from the previous call's and
        // the list total moves by 8. Testing the low bit keeps alternating even if the counter
        // wraps to negative.
        changing.preferredHeight = (frame++ & 1) == 0 ? 64 : 72;
        changing.SetDirty();
        return ui.Raycast(pointer);
    }

    /// <summary>
    /// Returning the count gives BenchmarkDotNet a result to consume, so the work cannot be
    /// optimised away.
    /// </summary>
    [Benchmark(Description = "steady frame: full render list")]
    public int RenderList() => ui.PrepareRender().items.Count;
}
