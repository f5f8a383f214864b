/*
 * Builds the menu's attack and health upgrade buttons, their spark effects and the PlayerStats
 * object. BuildUpgradeButtons makes the pair through UpgradeButtonOf, which lays out one button
 * and stores its changing parts on an UpgradeButton component, and UpgradeBurst supplies the
 * particles, which hang on the player and not on the menu. BuildStats runs after the interface is
 * built, because it is given the finished UIController, and adds the coin, ad and arrow sprites
 * for the different button states.
 */
using Engine;
using Hub;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the upgrade buttons (reference pixels, bottom of the menu) ----
    const float upgradeButtonsHeight = 720f;
    /// <summary>
    /// Distance between the two buttons' centres, so they sit at x = -235 and 235. With a width of
    /// 420 that leaves a gap of 50; keep it above the width or they overlap.
    /// </summary>
    const float upgradeButtonsApart = 470f;
    static readonly Vector2 upgradeButtonSize = new(420f, 250f);
    static readonly Color attackColor = new(0.92f, 0.42f, 0.2f);
    static readonly Color healthUpgradeColor = new(0.2f, 0.62f, 0.9f);
    static readonly Color notifColor = new(0.95f, 0.2f, 0.25f);
    /// <summary>
    /// Partly transparent, so the button stays readable under its disabled cover.
    /// </summary>
    static readonly Color coverColor = new(0.1f, 0.1f, 0.14f, 0.55f);

    /// <summary>The attack and health buttons above START.</summary>
    static void BuildUpgradeButtons(MenuUI menu, PlayerManager player)
    {
        // Attack goes left and health right by the sign of x; each gets a lit and an unlit stat
        // icon and a burst in its own colour.
        menu.atkUpgradeBtn = UpgradeButtonOf("AtkUpgradeBtn", menu.Transform, -upgradeButtonsApart / 2f, "ATTACK", attackColor,
            RunnerIcons.Sword(true), RunnerIcons.Sword(false), UpgradeBurst(player, "AtkUpgradeFx", attackColor));
        menu.healthUpgradeBtn = UpgradeButtonOf("HealthUpgradeBtn", menu.Transform, upgradeButtonsApart / 2f, "HEALTH", healthUpgradeColor,
            RunnerIcons.Heart(true), RunnerIcons.Heart(false), UpgradeBurst(player, "HealthUpgradeFx", healthUpgradeColor));
    }

    /// <summary>
    /// The icons and texts are placed from the button's centre, and the references are kept on the
    /// UpgradeButton so the look can change without searching the hierarchy.
    /// </summary>
    static UpgradeButton UpgradeButtonOf(string name, Transform menu, float x, string caption, Color color, Sprite statOn, Sprite statOff, ParticleSystem fx)
    {
        // The caption is left empty because the label goes near the top edge below, not in the
        // centre; the font size of 40 therefore has no effect.
        var button = ControllerButton(name, menu, "", color, bottom, new Vector2(x, upgradeButtonsHeight), upgradeButtonSize, 40);
        var up = button.GameObject.AddComponent<UpgradeButton>();
        var t = button.Transform;
        var dark = HubWidgets.Darker(color, 0.45f);
        HubWidgets.Label(UiBuilder.Rect("Caption", t, new Vector2(0f, 88f), new Vector2(380f, 60f)), caption, 44, Color.White, true, dark);
        up.iconStat = HubWidgets.Shape("IconStat", t, statOn, Color.White, new Vector2(-125f, 10f), new Vector2(110f, 110f));
        up.level = HubWidgets.Label(UiBuilder.Rect("Level", t, new Vector2(55f, 10f), new Vector2(230f, 90f)), "+0", 76, Color.White, true, dark);
        up.iconCoin = HubWidgets.Shape("IconCoin", t, RunnerIcons.Coin(true), Color.White, new Vector2(-85f, -78f), new Vector2(62f, 62f));
        up.price = HubWidgets.Label(UiBuilder.Rect("Price", t, new Vector2(20f, -78f), new Vector2(160f, 70f)), "0", 56, Color.White, true, dark);
        up.iconUp = HubWidgets.Shape("IconUp", t, RunnerIcons.Up(true), Color.White, new Vector2(140f, -78f), new Vector2(58f, 58f));
        // Both sprites are kept so the icon can be swapped later; it starts with the lit one.
        up.iconStatEnable = statOn;
        up.iconStatDisable = statOff;
        up.button = button;

        // Added after the icons and texts so it covers them, and hidden until the button is to
        // look disabled.
        var cover = UiBuilder.Stretched("DisableBtn", t);
        HubWidgets.Panel(cover, coverColor, 44);
        cover.SetActive(false);
        up.disableBtn = cover;

        // Added after the cover, so the mark stays bright on a disabled button. It is centred 20
        // inside the top right corner and, being 70 wide, sticks out by 15.
        var notif = UiBuilder.Rect("NotifUpgrade", t, Vector2.One, new Vector2(-20f, -20f), new Vector2(70f, 70f));
        HubWidgets.Shape("Dot", notif.Transform, SpriteLibrary.Circle(), notifColor, Vector2.Zero, new Vector2(70f, 70f));
        HubWidgets.Label(UiBuilder.Stretched("Mark", notif.Transform), "!", 52, Color.White, true, outline);
        up.notifUpgrade = notif;
        up.upgradeFX = fx;
        return up;
    }

    /// <summary>Sparks of the stat's colour around the player, who shows on the menu behind the buttons.</summary>
    static ParticleSystem UpgradeBurst(PlayerManager player, string name, Color color)
    {
        // Being a child of the player, the burst follows wherever the player stands.
        var fx = StageBursts.Burst(player.Transform, name, color, Color.White, 30, 0.8f, 4f, 0.3f, -0.3f, 0.5f, true);
        // A little above the middle of the player, whose height is 1.8.
        fx.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        return fx;
    }

    /// <summary>
    /// Active and inactive sprites are handed over in pairs, with a separate one for the ad state.
    /// </summary>
    static void BuildStats(UIController ui, PlayerManager player)
    {
        var stats = new GameObject("PlayerStats").AddComponent<PlayerStats>();
        stats.uiController = ui;
        stats.iconCoinActive = RunnerIcons.Coin(true);
        stats.iconCoinDeActive = RunnerIcons.Coin(false);
        stats.iconAd = RunnerIcons.Ad();
        stats.iconUpActive = RunnerIcons.Up(true);
        stats.iconUpDeactive = RunnerIcons.Up(false);
    }
}
