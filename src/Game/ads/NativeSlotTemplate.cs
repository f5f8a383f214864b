using Engine;

namespace mygame.sdk;

/// <summary>
/// A native ad slot as the screens place it: the wrapper on the slot and, hidden until something fills it, its view
/// with the picture, the icon, the game's name and description and the install label. A wide slot (a band under a
/// card or above the banner) shows the game's wide picture, a tall slot (beside a picture) its tall one.
/// </summary>
public static class NativeSlotTemplate
{
    public static readonly Vector2 Size = new(940f, 180f);
    public static readonly Vector2 TallSize = new(330f, 620f);

    static readonly Vector2 picture = new(-270f, 0f);
    static readonly Vector2 pictureSize = new(360f, 166f);
    static readonly Vector2 icon = new(-20f, 40f);
    static readonly Vector2 iconSize = new(76f, 76f);

    static readonly Vector2 tallPicture = new(0f, 140f);
    static readonly Vector2 tallPictureSize = new(290f, 330f);
    static readonly Vector2 tallIcon = new(-105f, -90f);
    static readonly Vector2 tallIconSize = new(76f, 76f);

    const int cornerRadius = 36, actionRadius = 28;
    static readonly Color card = new(1f, 1f, 1f, 0.96f);
    static readonly Color ink = new(0.16f, 0.14f, 0.3f);
    static readonly Color install = new(0.22f, 0.78f, 0.38f);

    /// <summary>Paints the slot's shapes if no one has yet; safe on a worker thread.</summary>
    public static void Paint()
    {
        SpriteLibrary.RoundedRect(cornerRadius);
        SpriteLibrary.RoundedRect(actionRadius);
        SpriteLibrary.Solid();
    }

    /// <summary>A wide slot of <paramref name="placement"/> under <paramref name="parent"/>, centred at <paramref name="position"/>.</summary>
    public static AdsNativeWrapper Build(Transform parent, E_PlacementNative placement, Vector2 position) =>
        Build(parent, placement, new Vector2(0.5f, 0.5f), position);

    /// <summary>A wide slot placed from <paramref name="anchor"/> of its parent.</summary>
    public static AdsNativeWrapper Build(Transform parent, E_PlacementNative placement, Vector2 anchor, Vector2 position)
    {
        var (wrapper, view, ad) = Shell(parent, placement, anchor, position, Size);
        ad.contentImg = Picture("Content", view, picture, pictureSize);
        ad.iconImg = Picture("Icon", view, icon, iconSize);
        ad.headlineTxt = Label("Headline", view, 40, new Vector2(230f, 42f), new Vector2(320f, 56f), true);
        ad.bodyTxt = Label("Body", view, 30, new Vector2(190f, -12f), new Vector2(440f, 40f), false);
        ad.callActionTxt = Action(view, new Vector2(190f, -58f), new Vector2(300f, 50f));
        return Finish(wrapper, view, ad);
    }

    /// <summary>A tall slot, filled with a game's tall picture, placed from <paramref name="anchor"/> of its parent.</summary>
    public static AdsNativeWrapper BuildTall(Transform parent, E_PlacementNative placement, Vector2 anchor, Vector2 position)
    {
        var (wrapper, view, ad) = Shell(parent, placement, anchor, position, TallSize);
        wrapper.AdOrientation = MyAdNativeOrient.Vertical;
        ad.contentImg = Picture("Content", view, tallPicture, tallPictureSize);
        ad.iconImg = Picture("Icon", view, tallIcon, tallIconSize);
        ad.headlineTxt = Label("Headline", view, 36, new Vector2(45f, -90f), new Vector2(200f, 70f), true);
        ad.bodyTxt = Label("Body", view, 28, new Vector2(0f, -175f), new Vector2(290f, 70f), false);
        ad.callActionTxt = Action(view, new Vector2(0f, -255f), new Vector2(270f, 60f));
        return Finish(wrapper, view, ad);
    }

    static (AdsNativeWrapper, GameObject, AdsNativeObject) Shell(Transform parent, E_PlacementNative placement, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var root = UiBuilder.Rect("Native " + placement, parent, anchor, position, size);
        var wrapper = root.AddComponent<AdsNativeWrapper>();
        wrapper.placement = placement;
        var view = UiBuilder.Stretched("View", root.Transform);
        var face = UiBuilder.Image(view, SpriteLibrary.RoundedRect(cornerRadius), card, true);
        view.AddComponent<BoxCollider>();
        UiBuilder.Button(view, face);
        return (wrapper, view, view.AddComponent<AdsNativeObject>());
    }

    static AdsNativeWrapper Finish(AdsNativeWrapper wrapper, GameObject view, AdsNativeObject ad)
    {
        foreach (var text in new[] { ad.headlineTxt, ad.bodyTxt, ad.callActionTxt }) text!.RaycastTarget = false;
        wrapper.adNativeObject = ad;
        view.SetActive(false);
        return wrapper;
    }

    static Image Picture(string name, GameObject view, Vector2 position, Vector2 size) =>
        UiBuilder.Image(UiBuilder.Rect(name, view.Transform, position, size), SpriteLibrary.Solid(), Color.White);

    static Text Label(string name, GameObject view, int size, Vector2 position, Vector2 area, bool bold)
    {
        var text = UiBuilder.Text(UiBuilder.Rect(name, view.Transform, position, area), "", size, ink, bold);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(10, size / 2);
        text.ResizeTextMaxSize = size;
        return text;
    }

    static Text Action(GameObject view, Vector2 position, Vector2 size)
    {
        var action = UiBuilder.Rect("Action", view.Transform, position, size);
        UiBuilder.Image(action, SpriteLibrary.RoundedRect(actionRadius), install);
        var label = UiBuilder.Text(UiBuilder.Stretched("Label", action.Transform), AdsNativeObject.InstallLabel, 32, Color.White, true);
        return label;
    }
}
