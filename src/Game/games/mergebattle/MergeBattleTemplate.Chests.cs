using Engine;
using Hub;

namespace QVT;

public static partial class MergeBattleTemplate
{
    // ---- the chest panel: nine chests, three across, so that the keys (three, then two a time) never leave one chest alone ----
    const int chestCount = 9;
    const int chestColumns = 3;
    static readonly Vector2 chestSize = new(250f, 230f);
    static readonly Vector2 chestSpacing = new(290f, 260f);
    const float chestRowsY = -20f;

    /// <summary>The opening's length, and the moment of it at which the coins come out.</summary>
    const float openSeconds = 0.6f;
    const float rewardMoment = 0.55f;
    const float lidLift = 40f;

    static readonly Color chestWood = new(0.62f, 0.38f, 0.18f);
    static readonly Color chestLid = new(0.5f, 0.28f, 0.12f);
    static readonly Color chestBand = new(0.95f, 0.75f, 0.2f);
    static readonly Color keyDark = new(0.25f, 0.25f, 0.32f);

    static AnimatorController? chestController;

    /// <summary>The panel over the result screen: the best prize at the top, the chests, the key row, more keys and continue above the banner.</summary>
    static ChestRewardPanel ChestPanel(Transform parent)
    {
        var go = UiBuilder.Stretched("ChestRewardPanel", parent);
        // Opaque: the result underneath would read through the chests.
        HubWidgets.Veil(go.Transform, new Color(0.12f, 0.1f, 0.24f, 1f));
        var panel = go.AddComponent<ChestRewardPanel>();
        HubWidgets.Label(UiBuilder.Rect("Title", go.Transform, top, new Vector2(0f, -330f), new Vector2(1000f, 150f)), "BONUS CHESTS!", 110, titleColor, true, ink);
        var best = UiBuilder.Rect("Best", go.Transform, top, new Vector2(0f, -490f), new Vector2(760f, 130f));
        HubWidgets.Panel(best, pill, 60);
        HubWidgets.Label("Caption", best.Transform, "BEST PRIZE", 48, Color.White, new Vector2(-190f, 0f), new Vector2(340f, 100f), true, ink);
        HubIcons.Coin(best.Transform, new Vector2(60f, 0f), 90f);
        panel.highestPrizeTxt = HubWidgets.Label("Amount", best.Transform, "999", 72, titleColor, new Vector2(220f, 0f), new Vector2(280f, 110f), true, ink);

        var holder = UiBuilder.Rect("Chests", go.Transform, new Vector2(0f, chestRowsY), new Vector2(chestSpacing.X * chestColumns, chestSpacing.Y * 3f));
        for (var i = 0; i < chestCount; i++)
        {
            var column = i % chestColumns - (chestColumns - 1) / 2f;
            var row = i / chestColumns - 1f;
            Chest(holder.Transform, panel, new Vector2(column * chestSpacing.X, -row * chestSpacing.Y));
        }
        panel.chestHolder = holder.Transform;

        var keys = UiBuilder.Rect("Keys", go.Transform, bottom, new Vector2(0f, 460f), new Vector2(600f, 120f));
        panel.keysDisplay = keys.AddComponent<KeyDisplay>();
        panel.keysDisplay.keySprite = KeySprite(chestBand);
        panel.keysDisplay.hideKey = KeySprite(keyDark);
        for (var k = 0; k < ChestRewardPanel.FreeKeys; k++)
            UiBuilder.Image(UiBuilder.Rect("Key" + k, keys.Transform, new Vector2((k - 1) * 190f, 0f), new Vector2(170f, 85f)), panel.keysDisplay.keySprite, Color.White);

        panel.getMoreKeysButton = HubWidgets.Button("BtnMoreKeys", go.Transform, "+2 KEYS", doubleColor, Vector2.Zero, new Vector2(520f, 140f), 62);
        Place(panel.getMoreKeysButton, bottom, new Vector2(0f, 440f));
        HubIcons.Video(panel.getMoreKeysButton.Transform, new Vector2(-190f, 0f), 80f);
        panel.continueButton = HubWidgets.Button("BtnContinue", go.Transform, "CONTINUE", claimColor, Vector2.Zero, new Vector2(440f, 120f), 56);
        Place(panel.continueButton, bottom, new Vector2(0f, 290f));
        go.SetActive(false);
        return panel;
    }

    /// <summary>One chest: the closed chest with its lid, band and lock, and the reward plate that replaces it once open.</summary>
    static void Chest(Transform parent, ChestRewardPanel panel, Vector2 at)
    {
        var go = UiBuilder.Rect("Chest", parent, at, chestSize);
        UiBuilder.Image(go, null, new Color(0f, 0f, 0f, 0f), true);
        var chest = go.AddComponent<ChestOpenButton>();
        chest.chestRewardPanel = panel;
        var closed = UiBuilder.Rect("Closed", go.Transform, Vector2.Zero, chestSize);
        HubWidgets.Shape("Body", closed.Transform, SpriteLibrary.RoundedRect(18), chestWood, new Vector2(0f, -35f), new Vector2(220f, 130f));
        var lid = HubWidgets.Shape("Lid", closed.Transform, SpriteLibrary.RoundedRect(30), chestLid, new Vector2(0f, 50f), new Vector2(230f, 80f));
        HubWidgets.Shape("Band", closed.Transform, SpriteLibrary.Solid(), chestBand, new Vector2(0f, 0f), new Vector2(230f, 16f));
        HubWidgets.Shape("Lock", closed.Transform, SpriteLibrary.RoundedRect(8), chestBand, new Vector2(0f, -10f), new Vector2(44f, 56f));
        chest.chest = closed.Transform;

        var plate = UiBuilder.Rect("RewardPlate", go.Transform, Vector2.Zero, new Vector2(230f, 120f));
        HubWidgets.Panel(plate, pill, 40);
        var coin = HubIcons.Coin(plate.Transform, new Vector2(-70f, 0f), 70f);
        chest.coinItem = coin.Transform;
        chest.coinRewardText = HubWidgets.Label("Amount", plate.Transform, "0", 52, Color.White, new Vector2(35f, 0f), new Vector2(150f, 80f), true, ink);
        plate.SetActive(false);

        chest.anim = go.AddComponent<Animator>();
        chest.anim.Controller = ChestController();
        var lidRect = RectTransform.Of(lid.GameObject);
        var lidRest = lidRect.AnchoredPosition;
        // The look of the opening: the lid springs up; it is back in place whenever the chest comes into view again.
        chest.anim.StateEntered += (state, _) =>
        {
            Tweens.Kill(lidRect);
            if (state == ChestOpenButton.OpenState) lidRect.MoveAnchoredTo(lidRest + new Vector2(0f, lidLift), openSeconds / 2f).SetEase(Ease.OutBack);
            else lidRect.AnchoredPosition = lidRest;
        };
    }

    static AnimatorController ChestController()
    {
        if (chestController != null) return chestController;
        var controller = new AnimatorController("Chest");
        controller.BaseLayer.AddState("Closed", 1f, true);
        controller.BaseLayer.AddState(ChestOpenButton.OpenState, openSeconds, false).AddEvent(rewardMoment, nameof(ChestOpenButton.OpenReward));
        controller.BaseLayer.DefaultState = "Closed";
        return chestController = controller;
    }

    /// <summary>A key lying on its side: a round bow on the left, the shaft and two teeth.</summary>
    static Sprite KeySprite(Color color)
    {
        const int w = 128;
        const int h = 64;
        var texture = new Texture2D(w, h, "chest-key");
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var dx = x - 28f;
                var dy = y - 32f;
                var ring = MathF.Sqrt(dx * dx + dy * dy);
                var bow = ring < 26f && ring > 11f;
                var shaft = x >= 50 && x < 122 && y >= 26 && y < 38;
                var teeth = (x >= 96 && x < 106 || x >= 112 && x < 122) && y >= 12 && y < 26;
                texture.SetPixel(x, y, bow || shaft || teeth ? color : new Color(0f, 0f, 0f, 0f));
            }
        texture.Apply();
        return Sprite.FromTexture(texture);
    }
}
