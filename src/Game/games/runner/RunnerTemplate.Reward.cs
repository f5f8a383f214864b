/*
 * Builds the panel that shows the gold earned after a run, and the icons that fly to the counters.
 * BuildRewardPanel lays out the widgets and stores those that change later in a RewardPanel, which
 * it returns hidden. BuildMoneyFx and BuildPickupFx each set up flight components on the canvas,
 * giving them an icon template, a container template and a target. FlyingIcon and FlightBox make
 * those templates for all the flights.
 */
using Engine;
using Hub;

namespace Orvan;

public static partial class RunnerTemplate
{
    static readonly Color adOfferColor = new(0.25f, 0.78f, 0.3f);
    static readonly Color skipColor = new(0.35f, 0.32f, 0.45f);
    static readonly Color defeatTitle = new(1f, 0.35f, 0.3f);

    // ---- the coin flights (reference pixels) ----
    const float flyingCoinSize = 70f;

    /// <summary>
    /// Lays out the panel under the given parent, adds its skip button to the controller's list and
    /// returns the component that holds the changing parts. The caller gets it inactive and has to
    /// show it.
    /// </summary>
    static RewardPanel BuildRewardPanel(Transform end, UIController ui)
    {
        var go = UiBuilder.Stretched("RewardPanel", end);
        HubWidgets.Veil(go.Transform, endVeilColor);
        var panel = UiBuilder.Rect("Panel", go.Transform, middle, new Vector2(0f, 60f), new Vector2(860f, 1000f));
        HubWidgets.Panel(panel, panelColor, 48);
        var p = panel.Transform;
        var reward = go.AddComponent<RewardPanel>();
        // The title is created with the victory text and colour, so a defeat must change both; the
        // two colours are handed over for that.
        reward.victoryColor = titleColor;
        reward.defeatColor = defeatTitle;
        reward.battleResult = HubWidgets.Label(UiBuilder.Rect("BattleResult", p, top, new Vector2(0f, -150f), new Vector2(800f, 180f)), RewardPanel.VictoryTitle, 130, titleColor, true, outline, 6f);
        HubWidgets.Label(UiBuilder.Rect("EarnedLabel", p, top, new Vector2(0f, -300f), new Vector2(700f, 80f)), "GOLD EARNED", 54, Color.White, true, outline);
        HubWidgets.Shape("CoinIcon", p, RunnerIcons.Coin(true), Color.White, new Vector2(-190f, 110f), new Vector2(120f, 120f));
        reward.coinEarn = HubWidgets.Label(UiBuilder.Rect("CoinEarn", p, new Vector2(50f, 110f), new Vector2(360f, 140f)), "0", 110, titleColor, true, outline, 5f);

        // The caption is empty because badge, amount and coin fill the button side by side: they
        // span -275 to -155, -140 to 160 and 183 to 267, within its half width of 310.
        var ad = ControllerButton("AdBtn", p, "", adOfferColor, middle, new Vector2(0f, -110f), new Vector2(620f, 200f), 40);
        HubWidgets.Shape("AdBadge", ad.Transform, RunnerIcons.Ad(), Color.White, new Vector2(-215f, 0f), new Vector2(120f, 120f));
        reward.bonusCoinText = HubWidgets.Label(UiBuilder.Rect("BonusCoinText", ad.Transform, new Vector2(10f, 0f), new Vector2(300f, 130f)), "+0", 88, Color.White, true, HubWidgets.Darker(adOfferColor, 0.45f));
        HubWidgets.Shape("BonusCoin", ad.Transform, RunnerIcons.Coin(true), Color.White, new Vector2(225f, 0f), new Vector2(84f, 84f));
        // The same button is stored twice, as an object to show or hide and as a control to
        // respond to.
        reward.adBtn = ad.GameObject;
        reward.watchAdToGetCoin = ad;

        var skip = ControllerButton("SkipBtn", p, "NO THANKS", skipColor, middle, new Vector2(0f, -330f), new Vector2(420f, 110f), 52);
        // Only the skip button joins this list; the ad button is reached through the panel's own
        // field.
        ui.continueWithAds.Add(skip);
        reward.skipBtn = skip.GameObject;

        // Takes the same place as the ad button, so the two must not be shown together. It starts
        // hidden, leaving the offer and the skip button as the first choice.
        var next = ControllerButton("BtnContinue", p, "CONTINUE", continueColor, middle, new Vector2(0f, -110f), new Vector2(560f, 180f), 84);
        next.GameObject.SetActive(false);
        reward.continueBtn = next.GameObject;
        go.SetActive(false);
        return reward;
    }

    /// <summary>The coin burst of the reward panel: over every panel, towards the gold counter's coin.</summary>
    static void BuildMoneyFx(Transform canvas, Transform coinIcon)
    {
        var fx = UiBuilder.Stretched("MoneyFx", canvas).AddComponent<MoneyFx>();
        fx.icon = FlyingIcon("Coin", RunnerIcons.Coin(true), flyingCoinSize);
        fx.container = FlightBox();
        // The target is passed as a transform, not a fixed point, so the counter's coin must exist
        // before this is called.
        fx.endPos = coinIcon;
    }

    /// <summary>The single coin and energy drop a pickup on the track sends to its counter.</summary>
    static void BuildPickupFx(Transform canvas, Transform coinIcon, Transform energyMeter)
    {
        var coin = UiBuilder.Stretched("MoneyFXUI", canvas).AddComponent<MoneyFXUI>();
        coin.icon = FlyingIcon("Coin", RunnerIcons.Coin(true), flyingCoinSize);
        coin.container = FlightBox();
        coin.endPos = coinIcon;
        // Set for both pickup flights but not for the panel's burst, as a pickup lies on the track
        // in the world and not on the canvas.
        coin.fromWorld = true;
        var drop = UiBuilder.Stretched("EnergyFXUI", canvas).AddComponent<EnergyFXUI>();
        drop.icon = FlyingIcon("Energy", RunnerIcons.Energy(), flyingCoinSize);
        drop.container = FlightBox();
        drop.endPos = energyMeter;
        drop.fromWorld = true;
    }

    /// <summary>
    /// Describes a square icon with sides of the given size; the white tint leaves the sprite's own
    /// colours unchanged.
    /// </summary>
    static Template FlyingIcon(string name, Sprite sprite, float size) => new(name, () =>
    {
        var go = new GameObject(name);
        RectTransform.Of(go).SizeDelta = new Vector2(size, size);
        UiBuilder.Image(go, sprite, Color.White);
        return go;
    });

    /// <summary>
    /// Describes an empty box stretched over its parent, which gives the flying icons the whole
    /// canvas area to move in. Each call returns a separate template, though all are named Flight.
    /// </summary>
    static Template FlightBox() => new("Flight", () =>
    {
        var go = new GameObject("Flight");
        RectTransform.Of(go).Stretch();
        return go;
    });
}
