/*
 * Tests that Component.Instantiate gives a copied UI tree its own state. References and handlers
 * that point inside the tree must lead to the copy's parts, while those that point outside keep
 * their target. One test compares fields and bindings directly; the other clicks the copy's
 * buttons through the fixture and compares the tallies of both trees.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class TemplateCopyTests
{
    [Fact]
    public void CopiedControlsKeepTheirValuesBindingsAndInnerReferences()
    {
        var f = new UiFixture();
        var row = f.Add<Image>("row", size: new Vector2(300, 60), position: new Vector2(10, 20));
        row.color = Color.red;
        var label = f.Add<Text>("label", row.transform);
        label.text = "Shell";
        var toggle = row.gameObject.AddComponent<Toggle>();
        // The label lies inside the copied row, so the copy's toggle must refer to the copy's
        // label. The Listener below lies outside and must stay the same object.
        toggle.graphic = label;
        toggle.SetIsOnWithoutNotify(true);
        var target = f.runtime.scenes.mainScene.CreateObject("Listener");
        toggle.onValueChanged.AddBinding(target, "Changed");
        var group = f.Add<VerticalLayoutGroup>("list", row.transform);
        group.padding = new RectOffset(1, 2, 3, 4);

        var copy = Component.Instantiate(row.gameObject, f.canvas.transform);
        var copyToggle = copy.GetComponent<Toggle>();
        var copyLabel = copy.transform.Find("label").gameObject.GetComponent<Text>();
        Assert.Equal("Shell", copyLabel.text);
        Assert.Same(copyLabel, copyToggle.graphic);
        Assert.True(copyToggle.isOn);
        Assert.Equal(Color.red, copy.GetComponent<Image>().color);
        Assert.Same(target, Assert.Single(copyToggle.onValueChanged.bindings).targetObject);
        var copyPadding = copy.transform.Find("list").gameObject.GetComponent<VerticalLayoutGroup>().padding;
        Assert.NotSame(group.padding, copyPadding);
        Assert.Equal(4, copyPadding.bottom);
        Assert.Equal(new Vector2(10, 20), ((RectTransform)copy.transform).anchoredPosition);

        copyLabel.text = "Pearl";
        Assert.Equal("Shell", label.text);
        // One text item comes from the original row and one from the copy, so both are drawn.
        Assert.Equal(2, f.ui.PrepareRender().items.Count(i => i.kind == UiDrawKind.Text));
    }

    public sealed class Tally : Component
    {
        public int sold, refused;
        public void Sell() => sold++;
    }

    [Fact]
    public void CopiedButtonsKeepTheirCodeHandlersAimedAtTheCopy()
    {
        var f = new UiFixture();
        f.runtime.scenes.mainScene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var tag = f.Rect("tag", size: new Vector2(400, 200));
        var tally = tag.gameObject.AddComponent<Tally>();
        var accept = f.Add<Image>("accept", tag, new Vector2(100, 100), new Vector2(-100, 0)).gameObject.AddComponent<Button>();
        // Here the handler's target is the component itself, while the lambda below holds it as a
        // captured variable. Both have to be redirected to the copy's Tally.
        accept.onClick.AddListener(tally.Sell);
        var refuse = f.Add<Image>("refuse", tag, new Vector2(100, 100), new Vector2(100, 0)).gameObject.AddComponent<Button>();
        refuse.onClick.AddListener(() => tally.refused++);
        var outside = new List<string>();
        refuse.onClick.AddListener(() => outside.Add("refused"));
        var toggle = tag.gameObject.AddComponent<Toggle>();
        toggle.onValueChanged.AddListener(on => tally.sold += on ? 10 : 0);
        // The copy lands in the same place, so the template is switched off to leave the clicks to
        // the copy, which starts inactive too and is switched on below.
        tag.gameObject.SetActive(false);

        var copy = Component.Instantiate(tag.gameObject, f.canvas.transform);
        copy.SetActive(true);
        var copied = copy.GetComponent<Tally>();
        void Click(Vector2 at)
        {
            f.Step(new Pointer(0, f.Screen(at), PointerPhase.Began));
            f.Step(new Pointer(0, f.Screen(at), PointerPhase.Ended));
        }
        // The tag is centred at (960, 540) and the buttons sit 100 to either side, giving 860 for
        // accept and 1060 for refuse.
        Click(new Vector2(860, 540));
        Click(new Vector2(1060, 540));
        copy.GetComponent<Toggle>().isOn = !copy.GetComponent<Toggle>().isOn;

        // 11 is one sale from the click plus 10 from the toggle turning on.
        Assert.Equal((11, 1), (copied.sold, copied.refused));
        Assert.Equal((0, 0), (tally.sold, tally.refused));
        // A lambda that holds nothing of the tree still reaches what it held.
        Assert.Equal(new[] { "refused" }, outside);
    }
}
