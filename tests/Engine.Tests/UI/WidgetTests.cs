/*
 * Runs the button, toggle, slider, dropdown, input field and scroll view through simulated pointer
 * and keyboard frames. Bench owns a fixture with an EventSystem and turns canvas positions into
 * window pixels, one frame for each press, move or release. Recorder stands at the far end of
 * authored bindings and logs the calls that reach it. Most layouts put the widget at the canvas
 * centre, so expected values follow from offsets to Middle.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class WidgetTests
{
    sealed class Bench
    {
        public readonly UiFixture f = new();
        public Bench() => f.runtime.scenes.mainScene.CreateObject("EventSystem").AddComponent<EventSystem>();
        public Vector2 Screen(Vector2 canvas) => f.Screen(canvas);
        public void Tap(Vector2 canvas) { Press(canvas); Release(canvas); }
        public void Press(Vector2 canvas) => f.Step(new Pointer(0, Screen(canvas), PointerPhase.Began));
        public void Move(Vector2 canvas) => f.Step(new Pointer(0, Screen(canvas), PointerPhase.Moved));
        public void Release(Vector2 canvas) => f.Step(new Pointer(0, Screen(canvas), PointerPhase.Ended));
        /// <summary>
        /// Sends the keys in one frame and then a frame without them, so a key is up again before
        /// the next call presses it.
        /// </summary>
        public void Keys(string typed = "", params Key[] keys)
        {
            var s = new InputSnapshot { screenSize = f.ui.fixedScreenSize, typed = typed }.WithKeys(keys);
            f.runtime.Step(s);
            f.runtime.Step(new InputSnapshot { screenSize = f.ui.fixedScreenSize });
        }
    }

    /// <summary>
    /// The centre of the default 1920 by 1080 canvas, where elements made without a position are
    /// expected to lie.
    /// </summary>
    static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void ButtonRunsAuthoredBindingsAndListenersOnlyWhileInteractable()
    {
        var b = new Bench();
        var target = b.f.runtime.scenes.mainScene.CreateObject("Shop").AddComponent<Recorder>();
        var button = b.f.Add<Image>("open").gameObject.AddComponent<Button>();
        // The binding finds its method by name and passes the stored string, which Recorder logs
        // as "Open:boost".
        button.onClick.AddBinding(target.gameObject, "Open", "boost");
        int heard = 0;
        button.onClick.AddListener(() => heard++);
        b.Tap(Middle);
        Assert.Equal(new[] { "Open:boost" }, target.calls);
        Assert.Equal(1, heard);
        button.interactable = false;
        b.Tap(Middle);
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Open and Volume are reached through their names in the bindings; renaming one would still
    /// compile but break the tests that bind it.
    /// </summary>
    sealed class Recorder : Component
    {
        public List<string> calls = new();
        public void Open(string how) => calls.Add("Open:" + how);
        /// <summary>
        /// The invariant culture keeps the decimal point, so the log reads "Volume:0.5" on a
        /// machine that writes decimals with a comma.
        /// </summary>
        public void Volume(float v) => calls.Add("Volume:" + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void ToggleFlipsShowsItsTickAndReportsOnlyChanges()
    {
        var b = new Bench();
        var toggle = b.f.Add<Image>("joystick-fixed").gameObject.AddComponent<Toggle>();
        var tick = b.f.Add<Image>("tick", toggle.transform);
        toggle.graphic = tick;
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);
        // Hides the tick without calling the listener, which is why the list of heard values
        // starts with the first tap.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(tick.enabled);
        b.Tap(Middle);
        Assert.True(toggle.isOn);
        Assert.True(tick.enabled);
        // Already on, so this must report nothing; the next tap then switches it off and gives the
        // second entry.
        toggle.isOn = true;
        b.Tap(Middle);
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void SliderFollowsThePointerAndMovesItsFill()
    {
        var b = new Bench();
        var slider = b.f.Add<Image>("music", size: new Vector2(400, 40)).gameObject.AddComponent<Slider>();
        var fill = b.f.Rect("fill", slider.transform);
        // Without a size of its own, the fill gets its width from its anchors, so a full slider
        // makes it as wide as the 400-unit parent.
        fill.sizeDelta = Vector2.Zero;
        slider.fillRect = fill;
        var target = b.f.runtime.scenes.mainScene.CreateObject("Audio").AddComponent<Recorder>();
        slider.onValueChanged.AddBinding(target.gameObject, "Volume");
        // The binding is already in place, so this assignment produces the first logged call,
        // "Volume:0.5".
        slider.value = 0.5f;

        // The slider spans -200 to 200 around the middle, so -100 is (200 - 100) / 400 = 0.25.
        b.Press(Middle + new Vector2(-100, 0));                 // a quarter along
        Assert.Equal(0.25f, slider.value, 3);
        b.Move(Middle + new Vector2(150, 0));
        b.Move(Middle + new Vector2(600, 0));                    // past the end
        b.Release(Middle + new Vector2(600, 0));
        Assert.Equal(1f, slider.value, 3);
        Assert.Equal(400, fill.rect.width, 3);
        Assert.Equal("Volume:0.5", target.calls[0]);
        Assert.Equal("Volume:1", target.calls[^1]);

        slider.value = 7f;
        Assert.Equal(1f, slider.value);
        // The maximum has to rise before the next assignment, or 3.4 would be cut to 1 instead of
        // being rounded to 3.
        slider.wholeNumbers = true; slider.maxValue = 10f;
        slider.value = 3.4f;
        Assert.Equal(3f, slider.value);
    }

    [Fact]
    public void DropdownOpensItsListAndChoosesAnOption()
    {
        var b = new Bench();
        var dd = b.f.Add<Image>("language", size: new Vector2(300, 60)).gameObject.AddComponent<Dropdown>();
        dd.captionText = b.f.Add<Text>("caption", dd.transform);
        var template = b.f.Rect("template", dd.transform, new Vector2(300, 200), new Vector2(0, -130));
        var content = template.gameObject.AddComponent<VerticalLayoutGroup>();
        // Rows must keep their preferred 60 units; stretched to fill the list they would no longer
        // lie where the tap below expects them.
        content.childForceExpandHeight = false;
        var item = b.f.Add<Image>("item", template).rectTransform;
        item.gameObject.AddComponent<LayoutElement>().preferredHeight = 60;
        dd.item = item;
        dd.itemText = b.f.Add<Text>("label", item);
        template.gameObject.SetActive(false);
        dd.template = template;
        dd.AddOptions(new[] { "English", "简体中文" });
        Assert.Equal("English", dd.captionText.text);
        // Starts at -1, which is no option's index, so a listener that never ran cannot pass for a
        // choice.
        int chosen = -1;
        dd.onValueChanged.AddListener(v => chosen = v);

        b.Tap(Middle);
        Assert.True(dd.isExpanded);
        // Leaves out inactive objects, so the labels found belong to what is showing now and not
        // to the hidden template.
        var labels = b.f.runtime.FindObjectsOfType<Text>(includeInactive: false).Select(t => t.text).ToArray();
        Assert.Contains("简体中文", labels);
        b.Tap(Middle + new Vector2(0, -30 - 60 - 30)); // the list's top is 30 below the middle; rows are 60 tall
        Assert.Equal(1, chosen);
        Assert.Equal("简体中文", dd.captionText.text);
        Assert.False(dd.isExpanded);
        // Lets a frame pass after closing, then checks that the template is inactive and still
        // under the dropdown, ready to be opened again.
        b.f.Step();
        Assert.False(template.gameObject.activeSelf);
        Assert.Same(dd.transform, template.parent);

        b.Tap(Middle);
        b.Tap(new Vector2(100, 1000));                  // elsewhere closes without choosing
        Assert.False(dd.isExpanded);
        // The value is still 1 from the earlier choice.
        Assert.Equal(1, dd.value);
    }

    [Fact]
    public void TextInputTypesPastesLimitsAndSubmits()
    {
        var b = new Bench();
        var field = b.f.Add<Image>("code", size: new Vector2(400, 60)).gameObject.AddComponent<InputField>();
        field.textComponent = b.f.Add<Text>("text", field.transform);
        var placeholder = b.f.Add<Text>("hint", field.transform);
        field.placeholder = placeholder;
        field.characterLimit = 8;
        var submitted = new List<string>();
        field.onSubmit.AddListener(submitted.Add);

        b.Keys("ignored");
        Assert.Equal("", field.text);                // not focused yet
        b.Tap(Middle);
        Assert.True(field.isFocused);
        // The field takes a single line: the line break is dropped and the four letters stay, with
        // the caret after "d".
        b.Keys("ab\ncd");
        Assert.Equal("abcd", field.text);
        // The caret moves between "c" and "d", so Backspace removes the "c" and leaves the caret
        // at index 2.
        b.Keys("", Key.Left);
        b.Keys("", Key.Backspace);
        Assert.Equal("abd", field.text);
        // Three of the eight characters are used, so only "WXYZ1" fits, and it goes between "ab"
        // and "d".
        b.f.ui.clipboard.SetText("WXYZ1234");
        b.Keys("", Key.LeftControl, Key.V);
        Assert.Equal("abWXYZ1d", field.text);        // pasted at the caret up to the limit
        Assert.Equal("abWXYZ1d", field.textComponent.text);
        b.Keys("", Key.Enter);
        Assert.Equal(new[] { "abWXYZ1d" }, submitted);
        Assert.False(field.isFocused);
        field.text = "";
        Assert.True(placeholder.enabled);
    }

    [Fact]
    public void ScrollViewDragsAndWheelsWithinItsContent()
    {
        var b = new Bench();
        var view = b.f.Add<Image>("view", size: new Vector2(300, 200));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = b.f.Rect("content", view.transform);
        // Anchored and pivoted at the top edge, the content has an anchored Y that tells how far
        // it was pushed up: 0 shows its top, and 600 - 200 = 400 its bottom.
        content.anchorMin = new Vector2(0, 1); content.anchorMax = Vector2.One; content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 600);
        scroll.content = content;
        scroll.horizontal = false;
        var row = b.f.Add<Image>("row", content, new Vector2(300, 50));
        row.gameObject.AddComponent<Button>();
        // Nobody added the mask here: adding the ScrollRect must bring it along.
        Assert.NotNull(view.GetComponent<RectMask2D>());
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        b.Press(Middle);
        b.Move(Middle + new Vector2(30, 100));
        b.Move(Middle + new Vector2(30, 150));
        b.Release(Middle + new Vector2(30, 150));
        // The full 150 units since the press count, including the first move that starts the drag.
        Assert.Equal(new Vector2(0, 150), content.anchoredPosition);  // x stays, y follows the finger

        b.Press(Middle);
        b.Move(Middle + new Vector2(0, 1000));
        b.Release(Middle + new Vector2(0, 1000));
        Assert.Equal(400, content.anchoredPosition.Y, 3);             // stops at the bottom edge
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        // The wheel acts on what lies under the pointer, so the snapshot holds a resting one over
        // the view. Two notches move the content 80 units back towards its top.
        var snap = new InputSnapshot { screenSize = b.f.ui.fixedScreenSize, scroll = 2 };
        snap.WithPointer(0, b.Screen(Middle), PointerPhase.Stationary);
        b.f.runtime.Step(snap);
        Assert.Equal(400 - 80, content.anchoredPosition.Y, 3);
        scroll.verticalNormalizedPosition = 1f;
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }
}
