using Engine;
using Hub;

namespace Game.Tests.Hub.Kit;

/// <summary>A headless world with a portrait screen canvas and, when asked, the hub's user-interface root for its counters.</summary>
sealed class KitScene : IDisposable
{
    public HeadlessRunner Run;
    public readonly Canvas Canvas;
    public MyUI? UI;

    public KitScene(HeadlessRunner? run = null, bool withHubUi = true)
    {
        Run = run ?? new HeadlessRunner();
        var go = new GameObject("Canvas");
        RectTransform.Of(go);
        Canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        if (withHubUi) UI = new GameObject("MyUI").AddComponent<MyUI>();
    }

    /// <summary>A new world on the same data directory, with its own canvas, as after the app is closed and opened again.</summary>
    public KitScene Restart(bool withHubUi = true)
    {
        var next = new KitScene(Run.Restart(), withHubUi);
        Run = next.Run;
        return next;
    }

    /// <summary>Taps the middle of a control as a player would, and lets the press and release pass.</summary>
    public void Tap(Component control)
    {
        Canvas.ForceUpdateCanvases();
        Run.Input.Tap(Centre(control));
        Run.Step(3);
    }

    public static Vector2 Centre(Component c) => RectTransform.Of(c.GameObject).ScreenRect.Center;

    public void Dispose() => Run.Dispose();
}
