/*
 * Checks what a CanvasGroup does to the graphics and buttons below it, and how inactive or
 * disabled objects drop out of drawing and hit testing. The tests build a small tree with
 * UiFixture, then read the result from the render list, from Raycast or from a button's state
 * after stepping the runtime. Properties are changed on the live tree between checks, so the tests
 * also show that such changes take effect without rebuilding it.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void AlphaMultipliesDownTheSubtreeUnlessAGroupIgnoresItsParents()
    {
        var f = new UiFixture();
        var window = f.Add<CanvasGroup>("window");
        window.alpha = 0.5f;
        var panel = f.Rect("panel", window.transform);
        var inner = panel.gameObject.AddComponent<CanvasGroup>();
        inner.alpha = 0.5f;
        var icon = f.Add<Image>("icon", panel);
        icon.color = new Color(1, 1, 1, 0.8f);
        var badge = f.Add<Image>("badge", window.transform);

        var list = f.ui.PrepareRender();
        // The icon's own 0.8 is multiplied by both groups: 0.8 * 0.5 * 0.5 = 0.2. The badge sits
        // under the window only and gets 0.5.
        Assert.Equal(0.2f, list.items.Single(i => i.source == icon).color.a, 4);
        Assert.Equal(0.5f, list.items.Single(i => i.source == badge).color.a, 4);

        inner.ignoreParentGroups = true;
        list = f.ui.PrepareRender();
        // Without the window's share the icon has 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, list.items.Single(i => i.source == icon).color.a, 4);

        window.alpha = 0f;
        // A graphic whose final alpha is zero is left out of the list, not drawn transparent.
        Assert.DoesNotContain(f.ui.PrepareRender().items, i => i.source == badge);
    }

    [Fact]
    public void AGroupThatIsNotInteractableDisablesButtonsBelow()
    {
        var f = new UiFixture();
        f.runtime.scenes.mainScene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var group = f.Add<CanvasGroup>("popup", size: new Vector2(300, 300));
        var button = f.Add<Image>("yes", group.transform).gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var at = f.Screen(new Vector2(960, 540));

        // The press and the release go in as separate steps, so the event system sees two frames.
        void Tap() { f.Step(new Pointer(0, at, PointerPhase.Began)); f.Step(new Pointer(0, at, PointerPhase.Ended)); }
        Tap();
        Assert.Equal(1, clicks);
        group.interactable = false;
        Tap();
        Assert.Equal(1, clicks);
        Assert.Equal(Selectable.State.Disabled, button.currentState);
        f.Step();
        Assert.Equal(button.disabledColor, ((Graphic)button.targetGraphic).drawColor);
    }

    [Fact]
    public void InactiveObjectsAndDisabledGraphicsNeitherDrawNorCatchPointers()
    {
        var f = new UiFixture();
        var back = f.Add<Image>("back");
        var front = f.Add<Image>("front");
        var at = f.Screen(new Vector2(960, 540));
        // Both images cover the centre, and the later sibling is on top.
        Assert.Same(front, f.ui.Raycast(at));
        front.enabled = false;
        Assert.Same(back, f.ui.Raycast(at));
        front.enabled = true;
        front.gameObject.SetActive(false);
        Assert.Same(back, f.ui.Raycast(at));
        front.gameObject.SetActive(true);
        front.raycastTarget = false;
        Assert.Same(back, f.ui.Raycast(at));
        // Turning raycastTarget off affects hits only, so both images are still drawn.
        Assert.Equal(2, f.ui.PrepareRender().items.Count);
    }
}
