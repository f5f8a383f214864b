/*
 * Assembles the test panel in code: a root with the controller and hotkeys, a canvas beneath it,
 * and a stretched container with one panel per ad kind. Create builds the container first, then
 * calls panel twice and wires the returned parts into the controller. The container stays hidden
 * until a show call activates it.
 */
using Engine;

namespace mygame.sdk;

/// <summary>Builds the ad test panel with its keyboard opener under the service object (debug builds only).</summary>
public static class AdsEditorPanelTemplate
{
    const int panelCanvasOrder = 30000;
    static readonly Color fullColor = new(0.10f, 0.12f, 0.20f, 0.97f);
    static readonly Color giftColor = new(0.12f, 0.20f, 0.14f, 0.97f);

    /// <summary>The panel root, or null outside debug builds.</summary>
    public static AdsEditorCtr? Create(Transform parent)
    {
        if (!Application.IsDebugBuild) return null;
        var root = new GameObject("AdsEditor");
        root.Transform.SetParent(parent, false);
        var canvasObject = new GameObject("AdsEditorCanvas");
        canvasObject.Transform.SetParent(root.Transform, false);
        canvasObject.AddComponent<Canvas>().SortingOrder = panelCanvasOrder;
        canvasObject.AddComponent<CanvasScaler>();
        var panels = UiBuilder.Stretched("adsEditor", canvasObject.Transform);

        // The controller must exist before the panels, because panel hooks each close button to
        // its hideEditor.
        var ctr = root.AddComponent<AdsEditorCtr>();
        ctr.adsEditor = panels.Transform;
        // Built first so that it becomes child 0 of the container, the one show(0) activates; the
        // rewarded panel below becomes child 1.
        var (fullGo, fullText, fullClose) = panel(panels.Transform, "FullEditor", fullColor, "Test interstitial", ctr);
        ctr.fullEditor = fullGo.AddComponent<FullEditorCtr>();
        ctr.fullEditor.txt = fullText;
        ctr.fullEditor.img = fullGo.GetComponent<Image>();
        ctr.fullEditor.bt = fullClose;
        // The returned button is not kept, but it still closes the panel because its listener is
        // already attached.
        var (giftGo, giftText, _) = panel(panels.Transform, "GiftEditor", giftColor, "Test rewarded ad", ctr);
        ctr.giftEditor = giftGo.AddComponent<GiftEditorCtr>();
        ctr.giftEditor.txt = giftText;
        // Only the container is switched off; the root stays active so that the hotkeys on it keep
        // receiving Update and can open the panel.
        panels.SetActive(false);

        root.AddComponent<AdsEditorHotkeys>().editor = ctr;
        return ctr;
    }

    static (GameObject root, Text caption, Button close) panel(Transform parent, string name, Color color, string caption, AdsEditorCtr ctr)
    {
        var rect = UiBuilder.Stretched(name, parent);
        UiBuilder.Image(rect, null, color, true);
        var label = UiBuilder.Rect("Caption", rect.Transform, new Vector2(0f, 120f), new Vector2(900f, 200f));
        var captionText = UiBuilder.Text(label, caption, 72, Color.White, true);
        var hint = UiBuilder.Rect("Hint", rect.Transform, new Vector2(0f, -10f), new Vector2(900f, 80f));
        UiBuilder.Text(hint, "F9 interstitial  |  F10 rewarded  |  Esc close", 34, Color.White, false);
        var close = ServicePopupLook.Button("Close", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -180f), new Vector2(360f, 120f), "Close", ServicePopupLook.AccentColor);
        close.OnClick.AddListener(ctr.hideEditor);
        return (rect, captionText, close);
    }
}
