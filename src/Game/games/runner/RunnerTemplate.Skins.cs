using Engine;
using Hub;

namespace Orvan;

public static partial class RunnerTemplate
{
    /// <summary>The skins on sale: a name of up to six letters, the shirt it gives and its price in gold. The first is the character's own shirt.</summary>
    static readonly (string Name, Color Shirt, int Price)[] skins =
    {
        ("", Color.White, 0),
        ("Ocean", new Color(0.15f, 0.45f, 0.95f), 300),
        ("Forest", new Color(0.2f, 0.6f, 0.25f), 500),
        ("Sunny", new Color(1f, 0.8f, 0.15f), 800),
        ("Royal", new Color(0.55f, 0.25f, 0.8f), 1200),
        ("Night", new Color(0.12f, 0.12f, 0.16f), 1600),
        ("Gold", new Color(0.95f, 0.7f, 0.2f), 2500),
    };

    static readonly Color skinButtonColor = new(0.95f, 0.55f, 0.2f);
    static readonly Color tileColor = new(0.24f, 0.2f, 0.4f);
    static readonly Color wornColor = new(0.35f, 0.95f, 0.45f);
    static readonly Vector2 tileSize = new(380f, 230f);

    static void BuildSkinPanel(Transform canvas, MenuUI menu)
    {
        var root = UiBuilder.Stretched("SkinPanel", canvas);
        var shop = root.AddComponent<SkinPanel>();
        shop.open = ControllerButton("SkinBtn", menu.Transform, "", skinButtonColor, bottom, new Vector2(400f, 440f), new Vector2(190f, 190f), 40);
        HubWidgets.Shape("Shirt", shop.open.Transform, RunnerIcons.Shirt(), Color.White, Vector2.Zero, new Vector2(120f, 120f));
        shop.affordable = Color.White;
        shop.tooDear = lossColor;

        var window = UiBuilder.Stretched("Window", root.Transform);
        HubWidgets.Veil(window.Transform, veilColor);
        var panel = UiBuilder.Rect("Panel", window.Transform, middle, new Vector2(0f, 60f), new Vector2(900f, 1220f));
        HubWidgets.Panel(panel, panelColor, 48);
        HubWidgets.Label(UiBuilder.Rect("Title", panel.Transform, top, new Vector2(0f, -100f), new Vector2(700f, 140f)), "SKINS", 104, titleColor, true, outline, 6f);
        for (var i = 0; i < skins.Length; i++)
        {
            var position = new Vector2(i % 2 == 0 ? -200f : 200f, 330f - 255f * (i / 2));
            shop.tiles.Add(SkinTileOf(panel.Transform, skins[i], i == 0 ? Characters[0].Shirt : skins[i].Shirt, position));
        }
        shop.close = ControllerButton("Close", panel.Transform, "X", closeColor, Vector2.One, new Vector2(-20f, -20f), new Vector2(110f, 110f), 64);
        window.SetActive(false);
        shop.window = window;
    }

    static SkinTile SkinTileOf(Transform panel, (string Name, Color Shirt, int Price) skin, Color swatch, Vector2 position)
    {
        var frame = UiBuilder.Rect("Skin" + skin.Name, panel, middle, position, tileSize + new Vector2(16f, 16f));
        var tile = frame.AddComponent<SkinTile>();
        var worn = UiBuilder.Stretched("Worn", frame.Transform);
        HubWidgets.Panel(worn, wornColor, 40);
        tile.worn = worn;
        tile.button = ControllerButton("Button", frame.Transform, "", tileColor, middle, Vector2.Zero, tileSize, 40);
        var t = tile.button.Transform;
        HubWidgets.Shape("Swatch", t, RunnerIcons.Shirt(), swatch, new Vector2(-110f, 20f), new Vector2(130f, 130f));
        tile.caption = HubWidgets.Label(UiBuilder.Rect("Caption", t, new Vector2(70f, 50f), new Vector2(220f, 70f)), skin.Name.Length == 0 ? "Classic" : skin.Name, 50, Color.White, true, outline);
        tile.coin = HubWidgets.Shape("Coin", t, RunnerIcons.Coin(true), Color.White, new Vector2(0f, -50f), new Vector2(50f, 50f)).GameObject;
        tile.status = HubWidgets.Label(UiBuilder.Rect("Status", t, new Vector2(100f, -50f), new Vector2(180f, 64f)), skin.Price.ToString(), 46, Color.White, true, outline);
        tile.skinName = skin.Name;
        tile.shirt = skin.Shirt;
        tile.price = skin.Price;
        return tile;
    }
}
