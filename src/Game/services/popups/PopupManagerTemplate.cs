using Engine;

namespace GamePlugins;

/// <summary>
/// The object template of the popup root: the popup camera (off until a popup asks for it), a scaled canvas above
/// the game's own canvases, and under it the popup layer whose first child is the dimming backdrop.
/// </summary>
public static class PopupManagerTemplate
{
    /// <summary>Sorting order of the popup canvas: above the scenes' canvases and the screens, below the service canvas.</summary>
    public const int CanvasSortingOrder = 50;

    static readonly Color backdropColor = new(0.01f, 0.02f, 0.05f, 0.75f);
    static readonly List<ComponentTemplate> popups = new();

    /// <summary>Makes the template loadable by <see cref="PopupManager.ResourcePath"/>.</summary>
    public static void Register() => Resources.RegisterTemplate(PopupManager.ResourcePath, new Template("PopupManager", Build));

    /// <summary>Lists a popup template in every popup root made from now on (replacing one listed for the same class), for the popup singletons.</summary>
    public static void AddPrefab(ComponentTemplate popup)
    {
        lock (popups)
        {
            popups.RemoveAll(p => p.Type == popup.Type);
            popups.Add(popup);
        }
    }

    static GameObject Build()
    {
        var root = new GameObject("PopupManager");

        var cameraObject = new GameObject("PopupCamera");
        cameraObject.Transform.SetParent(root.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Draws no objects: it only gives the popup canvas a camera to be drawn after.
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.CullingMask = 0;
        camera.Depth = CanvasSortingOrder;

        var canvasObject = new GameObject("Canvas");
        canvasObject.Transform.SetParent(root.Transform, false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.SortingOrder = CanvasSortingOrder;
        canvasObject.AddComponent<CanvasScaler>().SwapReferenceInLandscape = true;

        var layer = UiBuilder.Stretched("Popups", canvasObject.Transform);
        var backdrop = UiBuilder.Stretched("Transparent", layer.Transform);
        UiBuilder.Image(backdrop, null, backdropColor, true);
        backdrop.SetActive(false);

        var manager = root.AddComponent<PopupManager>();
        manager.camera = camera;
        manager.canvas = canvas;
        manager.parent = layer.Transform;
        manager.transparent = backdrop;
        lock (popups) manager.prefabs = new List<ComponentTemplate>(popups);
        return root;
    }
}
