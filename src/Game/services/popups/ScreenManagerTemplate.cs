using Engine;

namespace GamePlugins;

/// <summary>The object template of the screen root: a scaled canvas above the scenes' own canvases with an empty screen layer.</summary>
public static class ScreenManagerTemplate
{
    /// <summary>Sorting order of the screen canvas: above the scenes' canvases, below the popups.</summary>
    public const int CanvasSortingOrder = 20;

    static readonly List<ComponentTemplate> screens = new();

    /// <summary>Makes the template loadable by <see cref="ScreenManager.ResourcePath"/>.</summary>
    public static void Register() => Resources.RegisterTemplate(ScreenManager.ResourcePath, new Template("ScreenManager", Build));

    /// <summary>Lists a screen template in every screen root made from now on (replacing one listed for the same class), for the screen singletons.</summary>
    public static void AddPrefab(ComponentTemplate screen)
    {
        lock (screens)
        {
            screens.RemoveAll(s => s.Type == screen.Type);
            screens.Add(screen);
        }
    }

    static GameObject Build()
    {
        var root = new GameObject("ScreenManager");

        var canvasObject = new GameObject("Canvas");
        canvasObject.Transform.SetParent(root.Transform, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasSortingOrder;
        canvasObject.AddComponent<CanvasScaler>().SwapReferenceInLandscape = true;

        var layer = UiBuilder.Stretched("Screens", canvasObject.Transform);

        var manager = root.AddComponent<ScreenManager>();
        manager.canvas = canvas;
        manager.parent = layer.Transform;
        lock (screens) manager.prefabs = new List<ComponentTemplate>(screens);
        return root;
    }
}
