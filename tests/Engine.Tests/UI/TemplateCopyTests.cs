/*
 * Builds an image row holding a label, a toggle and a layout group, copies it with
 * Component.Instantiate and compares the copy with its source. References inside the copied tree
 * must lead to the copy's own objects, while a reference to an object outside it must stay as it
 * was. The closing steps change the copy and check that the source keeps its text.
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
        // The listener lies outside the row, so the copied binding must still target the same
        // object.
        Assert.Same(target, Assert.Single(copyToggle.onValueChanged.bindings).targetObject);
        var copyPadding = copy.transform.Find("list").gameObject.GetComponent<VerticalLayoutGroup>().padding;
        // The padding is an object held by reference: sharing it would let an edit of one list
        // change the other.
        Assert.NotSame(group.padding, copyPadding);
        Assert.Equal(4, copyPadding.bottom);
        Assert.Equal(new Vector2(10, 20), ((RectTransform)copy.transform).anchoredPosition);

        copyLabel.text = "Pearl";
        Assert.Equal("Shell", label.text);
        // Source and copied label are both drawn, which makes two text items.
        Assert.Equal(2, f.ui.PrepareRender().items.Count(i => i.kind == UiDrawKind.Text));
    }
}
