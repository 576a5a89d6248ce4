using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A headless runtime with one canvas, stepping 1/60 s a frame, and windows made on it.</summary>
sealed class PopupRig
{
    public readonly Runtime runtime = new(seed: 1, log: new Log { toConsole = false });
    public readonly Canvas canvas;
    /// <summary>"name:open" and "name:close" with the frame each event ran in.</summary>
    public readonly List<(string what, int frame)> events = new();

    public PopupRig()
    {
        UiSystem.For(runtime).fixedScreenSize = Canvas.ReferenceResolution;
        canvas = Canvas.Create("Canvas", runtime.scenes.mainScene, runtime);
    }

    public T Window<T>(string name, bool group = true, Transform parent = null, Vector2 position = default) where T : UIPopup, new()
    {
        var rt = RectTransform.Create(name, parent ?? canvas.transform);
        rt.sizeDelta = new Vector2(400f, 300f);
        rt.anchoredPosition = position;
        if (group) rt.gameObject.AddComponent<CanvasGroup>();
        var popup = rt.gameObject.AddComponent<T>();
        popup.openEvent.AddListener(() => events.Add((name + ":open", runtime.time.frameCount)));
        popup.closeEvent.AddListener(() => events.Add((name + ":close", runtime.time.frameCount)));
        popup.CloseImmediate();
        return popup;
    }

    public UIPopup Window(string name, bool group = true, Transform parent = null, Vector2 position = default)
        => Window<UIPopup>(name, group, parent, position);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Step();
    }

    /// <summary>Steps until the condition holds; the number of frames it took.</summary>
    public int FramesUntil(Func<bool> condition, int limit = 1000)
    {
        for (int i = 1; i <= limit; i++)
        {
            runtime.Step();
            if (condition()) return i;
        }
        throw new TimeoutException("the condition never held");
    }

    public int Count(string what) => events.Count(e => e.what == what);
    public int FrameOf(string what) => events.Single(e => e.what == what).frame;

    /// <summary>A component to run sequences on, as the asking component does.</summary>
    public Asker MakeAsker() => new GameObject("Asker", runtime, runtime.scenes.mainScene).AddComponent<Asker>();

    public sealed class Asker : Component { }
}
