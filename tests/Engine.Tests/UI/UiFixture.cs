/*
 * Gives the UI tests a Runtime with console logging off, a UiSystem held to a fixed screen size
 * and one canvas in the main scene. Tests make elements with Rect or Add, then either send input
 * for one frame through Step or read the results from the ui system directly. With the default
 * size the canvas centre is (960, 540), a figure that many expected values build on.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.UI;

/// <summary>A runtime with one canvas at a chosen window size, and helpers to make elements.</summary>
internal sealed class UiFixture
{
    public readonly Runtime runtime = new();
    public readonly UiSystem ui;
    public readonly Canvas canvas;

    public UiFixture(float screenWidth = 1920, float screenHeight = 1080)
    {
        runtime.log.toConsole = false;
        ui = UiSystem.For(runtime);
        ui.fixedScreenSize = new Vector2(screenWidth, screenHeight);
        canvas = Canvas.Create("Canvas", runtime.scenes.mainScene, runtime);
    }

    /// <summary>
    /// A null parent means the canvas. A null size or position leaves whatever RectTransform.Create
    /// set.
    /// </summary>
    public RectTransform Rect(string name, Transform parent = null, Vector2? size = null, Vector2? position = null)
    {
        var rt = RectTransform.Create(name, parent ?? canvas.transform);
        if (size is { } s) rt.sizeDelta = s;
        if (position is { } p) rt.anchoredPosition = p;
        return rt;
    }

    public T Add<T>(string name, Transform parent = null, Vector2? size = null, Vector2? position = null) where T : Component, new()
        => Rect(name, parent, size, position).gameObject.AddComponent<T>();

    /// <summary>Window pixels (origin top-left) of a canvas point.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => canvas.CanvasToScreenPoint(canvasPoint);

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
        => Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Called without pointers it runs one plain frame.
    /// </summary>
    public void Step(params Pointer[] pointers)
    {
        var snap = new InputSnapshot { screenSize = ui.fixedScreenSize };
        snap.pointers.AddRange(pointers);
        runtime.Step(snap);
    }
}
