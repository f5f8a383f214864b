using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// A horizontal native ad slot as the hub's screens place it: the wrapper on the slot and, hidden until something
/// fills it, its view with the picture, the icon, the game's name and description and the install label.
/// </summary>
public static class NativeSlotTemplate
{
    public static readonly Vector2 Size = new(940f, 180f);
    static readonly Vector2 picture = new(-270f, 0f);
    static readonly Vector2 pictureSize = new(360f, 166f);
    static readonly Vector2 icon = new(-20f, 40f);
    static readonly Vector2 iconSize = new(76f, 76f);
    static readonly Color card = new(1f, 1f, 1f, 0.96f);
    static readonly Color ink = new(0.16f, 0.14f, 0.3f);
    static readonly Color install = new(0.22f, 0.78f, 0.38f);

    /// <summary>Builds the slot of <paramref name="placement"/> under <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static AdsNativeWrapper Build(Transform parent, E_PlacementNative placement, Vector2 position)
    {
        var root = UiBuilder.Rect("Native " + placement, parent, position, Size);
        var wrapper = root.AddComponent<AdsNativeWrapper>();
        wrapper.placement = placement;
        var view = UiBuilder.Stretched("View", root.Transform);
        var face = HubWidgets.Panel(view, card, 36, true);
        view.AddComponent<BoxCollider>();
        UiBuilder.Button(view, face);
        var ad = view.AddComponent<AdsNativeObject>();
        ad.contentImg = UiBuilder.Image(UiBuilder.Rect("Content", view.Transform, picture, pictureSize), SpriteLibrary.Solid(), Color.White);
        ad.iconImg = UiBuilder.Image(UiBuilder.Rect("Icon", view.Transform, icon, iconSize), SpriteLibrary.Solid(), Color.White);
        ad.headlineTxt = HubWidgets.Label("Headline", view.Transform, "", 40, ink, new Vector2(230f, 42f), new Vector2(320f, 56f));
        ad.bodyTxt = HubWidgets.Label("Body", view.Transform, "", 30, ink, new Vector2(190f, -12f), new Vector2(440f, 40f), false);
        var action = UiBuilder.Rect("Action", view.Transform, new Vector2(190f, -58f), new Vector2(300f, 50f));
        HubWidgets.Panel(action, install, 28);
        ad.callActionTxt = HubWidgets.Label("Label", action.Transform, AdsNativeObject.InstallLabel, 32, Color.White, Vector2.Zero, new Vector2(280f, 46f));
        foreach (var text in new[] { ad.headlineTxt, ad.bodyTxt, ad.callActionTxt }) text.RaycastTarget = false;
        wrapper.adNativeObject = ad;
        view.SetActive(false);
        return wrapper;
    }
}
