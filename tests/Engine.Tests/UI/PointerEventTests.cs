/*
 * Checks how EventSystem turns pointer input into enter, down, drag, drop, click and scroll
 * events. The nested Scene holds a fixture with an EventSystem and one log; Target adds images
 * whose Probe components write to that log, and At feeds in one pointer phase per runtime step.
 * Because the probes share the list, its order is the order of dispatch across objects. Tests that
 * need the wheel or the free mouse build an InputSnapshot themselves or set mousePosition.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class PointerEventTests
{
    sealed class Scene
    {
        public readonly UiFixture f = new();
        public readonly List<string> log = new();
        public Scene() => f.runtime.scenes.mainScene.CreateObject("EventSystem").AddComponent<EventSystem>();

        /// <summary>
        /// Adds a 100 by 100 image, placed relative to its parent's centre. The probe's own list is
        /// replaced by the scene's, which is what allows comparing the order between objects. Pass
        /// probe as false for an image that should take no events itself.
        /// </summary>
        public Image Target(string name, Vector2 position, Transform parent = null, bool probe = true)
        {
            var img = f.Add<Image>(name, parent, new Vector2(100, 100), position);
            if (probe) img.gameObject.AddComponent<Probe>().log = log;
            return img;
        }

        /// <summary>
        /// Takes positions relative to the canvas centre, so zero hits a target created at zero.
        /// Adding (960, 540) moves them to the canvas's bottom-left origin before the conversion to
        /// screen pixels.
        /// </summary>
        public void At(Vector2 canvas, PointerPhase phase, int id = 0) => f.Step(new Pointer(id, f.Screen(canvas + new Vector2(960, 540)), phase));
    }

    [Fact]
    public void TapClicksTheTopmostTarget()
    {
        var s = new Scene();
        s.Target("under", Vector2.Zero);
        s.Target("over", new Vector2(30, 0));
        // The point x = 40 lies in both images, which span -50 to 50 and -20 to 80. Only the
        // later, upper one may log anything.
        s.At(new Vector2(40, 0), PointerPhase.Began);
        s.At(new Vector2(40, 0), PointerPhase.Ended);
        // Lifting the pointer also ends the hover, so exit follows click.
        Assert.Equal(new[] { "over:enter", "over:down", "over:up", "over:click", "over:exit" }, s.log);
    }

    [Fact]
    public void ReleasingElsewhereDoesNotClick()
    {
        var s = new Scene();
        s.Target("a", Vector2.Zero);
        s.At(Vector2.Zero, PointerPhase.Began);
        s.At(new Vector2(300, 0), PointerPhase.Moved);
        s.At(new Vector2(300, 0), PointerPhase.Ended);
        Assert.DoesNotContain("a:click", s.log);
        Assert.Contains("a:exit", s.log);
        // The pressed object still gets its up event although the pointer is elsewhere, so it can
        // end its pressed state.
        Assert.Contains("a:up", s.log);
    }

    [Fact]
    public void DragOntoADropTargetDropsThere()
    {
        var s = new Scene();
        s.Target("slot", Vector2.Zero);
        s.Target("dustbin", new Vector2(400, 0));
        s.At(Vector2.Zero, PointerPhase.Began);
        s.At(new Vector2(5, 0), PointerPhase.Moved);    // under the drag threshold
        // This move passes the threshold, so it starts the drag and also delivers the first drag
        // event. The move to 400 delivers the second.
        s.At(new Vector2(200, 0), PointerPhase.Moved);
        s.At(new Vector2(400, 0), PointerPhase.Moved);
        s.At(new Vector2(400, 0), PointerPhase.Ended);
        // Leaves out enter, exit, down and up but keeps click, so an unwanted click after a drag
        // would fail the comparison. It matches the whole entry, so element names containing
        // "drag", "drop" or "end" would slip through.
        var drag = s.log.Where(e => e.StartsWith("slot:begin") || e.Contains("drag") || e.Contains("drop") || e.Contains("end") || e.Contains("click")).ToArray();
        // The drop reaches the target before the dragged object hears that the drag has ended.
        Assert.Equal(new[] { "slot:begin", "slot:drag", "slot:drag", "dustbin:drop", "slot:end" }, drag);
    }

    [Fact]
    public void HandlersAreFoundOnTheNearestAncestor()
    {
        var s = new Scene();
        var row = s.Target("row", Vector2.Zero);
        var label = s.f.Add<Image>("label", row.transform, new Vector2(50, 50));
        Assert.Same(label, s.f.ui.Raycast(s.f.Screen(new Vector2(960, 540)))); // the label is hit...
        s.At(Vector2.Zero, PointerPhase.Began);
        s.At(Vector2.Zero, PointerPhase.Ended);
        Assert.Contains("row:click", s.log);                                   // ...and its row takes the tap
    }

    [Fact]
    public void ScrollWheelGoesToThePointedElement()
    {
        var s = new Scene();
        s.Target("list", Vector2.Zero);
        var snap = new InputSnapshot { screenSize = s.f.ui.fixedScreenSize, scroll = 1 };
        // A stationary pointer points at the list without pressing it.
        snap.WithPointer(0, s.f.Screen(new Vector2(960, 540)), PointerPhase.Stationary);
        s.f.runtime.Step(snap);
        Assert.Contains("list:scroll", s.log);
    }

    [Fact]
    public void GroupsThatDoNotBlockLetPointersThroughAndPointersOverUiAreNoWorldTaps()
    {
        var s = new Scene();
        s.Target("world-button", Vector2.Zero);
        var popup = s.Target("popup", Vector2.Zero);
        var group = popup.gameObject.AddComponent<CanvasGroup>();
        var es = EventSystem.current;

        s.At(Vector2.Zero, PointerPhase.Began);
        s.At(Vector2.Zero, PointerPhase.Ended);
        Assert.Contains("popup:click", s.log);
        s.log.Clear();

        group.blocksRaycasts = false;
        s.At(Vector2.Zero, PointerPhase.Began);
        // The popup lets the pointer through, but the button beneath catches it, so it still
        // counts as being over the UI.
        Assert.True(es.IsPointerOverUI(0));
        s.At(Vector2.Zero, PointerPhase.Ended);
        Assert.Equal(new[] { "world-button:enter", "world-button:down", "world-button:up", "world-button:click", "world-button:exit" }, s.log);

        s.At(new Vector2(500, 300), PointerPhase.Began);
        Assert.False(es.IsPointerOverUI(0));
        Assert.False(s.f.ui.IsPointerOverUI(0));
    }

    [Fact]
    public void APressThatBeganOnTheUiStaysUiWhenItLeaves()
    {
        var s = new Scene();
        s.Target("stick", Vector2.Zero);
        s.At(Vector2.Zero, PointerPhase.Began);
        s.At(new Vector2(600, 0), PointerPhase.Moved);
        // At x = 600 nothing lies under the pointer. The answer comes from where the press began.
        Assert.True(EventSystem.current.IsPointerOverUI(0));
    }

    [Fact]
    public void ClippedPartsOfAScrollViewAreNotHit()
    {
        var s = new Scene();
        var view = s.f.Add<Image>("view", size: new Vector2(100, 100));
        // The view itself must not catch pointers, so only the row and its clipping decide the
        // result.
        view.raycastTarget = false;
        view.gameObject.AddComponent<RectMask2D>();
        s.Target("row", new Vector2(0, 80), view.transform);
        // The row spans 30 to 130 in Y and the viewport -50 to 50. So 70 is on the row but
        // clipped, while 40 is visible.
        s.At(new Vector2(0, 70), PointerPhase.Began);   // outside the viewport
        s.At(new Vector2(0, 70), PointerPhase.Ended);
        Assert.Empty(s.log);
        s.At(new Vector2(0, 40), PointerPhase.Began);
        s.At(new Vector2(0, 40), PointerPhase.Ended);
        Assert.Contains("row:click", s.log);
        var list = s.f.ui.PrepareRender();
        var row = list.items.Single(i => i.source.name == "row");
        // The clip rectangle is the viewport in canvas units: 960 - 50, 540 - 50 and its size of
        // 100.
        Assert.Equal(new UiRect(910, 490, 100, 100), list.clipRects[row.clip]);
    }

    [Fact]
    public void TheFreeMouseHoversAndAimsTheWheel()
    {
        var s = new Scene();
        var button = s.Target("button", Vector2.Zero).gameObject.AddComponent<Button>();
        s.f.ui.mousePosition = s.f.Screen(new Vector2(960, 540));
        var snap = new InputSnapshot { screenSize = s.f.ui.fixedScreenSize, scroll = -1 };
        // The snapshot has no pointers, so hover and wheel must both be aimed by mousePosition.
        s.f.runtime.Step(snap);
        Assert.Equal(new[] { "button:enter", "button:scroll" }, s.log);
        // The button's state and colour are read after one more step, not straight after the enter
        // event.
        s.f.Step();
        Assert.Equal(Selectable.State.Highlighted, button.currentState);
        Assert.Equal(button.highlightedColor, button.targetGraphic.drawColor);
        s.f.ui.mousePosition = s.f.Screen(new Vector2(100, 100));
        s.f.Step();
        Assert.Equal("button:exit", s.log[^1]);
        Assert.Equal(Selectable.State.Normal, button.currentState);
    }
}
