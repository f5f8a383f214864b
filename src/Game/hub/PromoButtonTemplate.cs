using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// The cross-promotion views of the hub: the promo button of the main menu (a game tile that shows the promoted
/// game's icon, with the ad marker) and the marker's own template, registered under "TextAdPre".
/// </summary>
public static class PromoButtonTemplate
{
    public const string AdTextPath = "TextAdPre";

    /// <summary>The promo button's place, from the menu's top-right corner: in the header, between the money and the rate button.</summary>
    public static readonly Vector2 Place = new(-250f, -80f);

    public static readonly Vector2 TileSize = new(130f, 130f);
    static readonly Vector2 iconSize = new(112f, 112f);
    static readonly Vector2 markerSize = new(72f, 40f);
    static readonly Color frame = Color.White;
    static readonly Color placeholder = new(0.85f, 0.85f, 0.95f);
    static readonly Color markerColor = new(1f, 0.82f, 0.2f);
    static readonly Color markerInk = new(0.16f, 0.14f, 0.3f);

    public static void Register() => Resources.RegisterTemplate(AdTextPath, new Template("TextAd", BuildAdText));

    static GameObject BuildAdText()
    {
        var go = new GameObject("TextAd");
        RectTransform.Of(go).SizeDelta = markerSize;
        HubWidgets.Panel(go, markerColor, 12);
        var label = HubWidgets.Label(UiBuilder.Stretched("Label", go.Transform), "AD", 28, markerInk, true);
        label.RaycastTarget = false;
        return go;
    }

    /// <summary>Builds the promo button under <paramref name="parent"/>; its tile stays hidden until a promoted game's icon is at hand.</summary>
    public static WrapperBtOtherGame Build(Transform parent)
    {
        var root = UiBuilder.Rect("BtOtherGame", parent, Vector2.One, Place, TileSize);
        var wrapper = root.AddComponent<WrapperBtOtherGame>();
        var tileObject = UiBuilder.Stretched("PromoGame", root.Transform);
        var face = HubWidgets.Panel(tileObject, frame, 24, true);
        HubWidgets.Lip(tileObject, HubWidgets.Darker(markerColor, 0.6f), 8f);
        var icon = UiBuilder.Rect("Icon", tileObject.Transform, Vector2.Zero, iconSize);
        var tile = tileObject.AddComponent<PromoGame>();
        tile.uiBt = UiBuilder.Button(tileObject, face, 0.9f);
        tile.uiImg = UiBuilder.Image(icon, SpriteLibrary.Gradient(placeholder, frame, true), Color.White);
        tile.spDefault = tile.uiImg.Sprite;
        tileObject.SetActive(false);
        wrapper.gameOther = tile;
        root.AddComponent<OtherGameCtr>().gameOther = tile;
        return wrapper;
    }
}
