/*
 * Builds the settings window and the gear button meant to open it. BuildSettingPanel lays a
 * full-screen veil and a panel under one holder, puts a SettingsController on the panel and hands
 * it the icons, sprites and buttons it works with. Switch makes the two on/off tiles and returns
 * their icon images. The holder comes back inactive, so a caller has to activate it to show the
 * window.
 */
using Engine;
using Hub;

namespace Orvan;

public static partial class RunnerTemplate
{
    static readonly Color settingsColor = new(0.4f, 0.42f, 0.6f);
    static readonly Color switchColor = new(0.24f, 0.52f, 0.95f);
    static readonly Color rateColor = new(1f, 0.72f, 0.15f);
    static readonly Color closeColor = new(0.92f, 0.3f, 0.3f);

    /// <summary>The gear under NO ADS that opens the settings.</summary>
    static ButtonController BuildSettingButton(Transform menu)
    {
        var button = ControllerButton("SettingBtn", menu, "", settingsColor, Vector2.UnitY, new Vector2(105f, -260f), new Vector2(130f, 130f), 40);
        HubWidgets.Shape("Gear", button.Transform, RunnerIcons.Gear(), Color.White, Vector2.Zero, new Vector2(96f, 96f));
        return button;
    }

    static GameObject BuildSettingPanel(Transform canvas)
    {
        var holder = UiBuilder.Stretched("SettingPanel", canvas);
        HubWidgets.Veil(holder.Transform, veilColor);
        var panel = UiBuilder.Rect("Panel", holder.Transform, middle, new Vector2(0f, 80f), new Vector2(820f, 860f));
        HubWidgets.Panel(panel, panelColor, 48);
        var settings = panel.AddComponent<SettingsController>();
        var p = panel.Transform;
        HubWidgets.Label(UiBuilder.Rect("Title", p, top, new Vector2(0f, -120f), new Vector2(760f, 150f)), "SETTINGS", 104, titleColor, true, outline, 6f);

        // Index 0 holds the sprite for off and index 1 the one for on, in both arrays. The
        // switches below start out with index 1, so swapping the order would turn the pictures
        // round.
        settings.soundSpr = [RunnerIcons.Sound(false), RunnerIcons.Sound(true)];
        settings.vibrateSpr = [RunnerIcons.Vibration(false), RunnerIcons.Vibration(true)];
        settings.soundButton = Switch("SoundButton", p, -185f, "SOUND", settings.soundSpr[1]!);
        settings.vibrationButton = Switch("VibrationButton", p, 185f, "VIBRATION", settings.vibrateSpr[1]!);

        var rate = ControllerButton("RattingButton", p, "RATE US", rateColor, middle, new Vector2(0f, -230f), new Vector2(580f, 150f), 68);
        HubWidgets.Shape("Star", rate.Transform, HubSprites.Star(), Color.White, new Vector2(-225f, 4f), new Vector2(80f, 80f));
        settings.rattingButton = rate;
        var close = ControllerButton("Close", p, "X", closeColor, Vector2.One, new Vector2(-20f, -20f), new Vector2(110f, 110f), 64);
        settings.close = close;
        // The veil and the panel both hang under the holder, so switching this one object shows or
        // hides them together.
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A switch of the panel: the whole tile is the button, and its image shows the on or off sprite.</summary>
    static Image Switch(string name, Transform panel, float x, string caption, Sprite on)
    {
        // With x at 185 either side and a width of 250, the two tiles leave a gap of 120 between
        // them; their captions, 340 wide, still stay 30 apart.
        var back = UiBuilder.Rect(name + "Back", panel, middle, new Vector2(x, 90f), new Vector2(250f, 250f));
        var tile = HubWidgets.Panel(back, switchColor, 60, true);
        back.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -10f);
        var icon = UiBuilder.Image(UiBuilder.Rect(name, back.Transform, Vector2.Zero, new Vector2(180f, 180f)), on, Color.White);
        icon.PreserveAspect = true;
        // The button sits on the tile, the parent of the returned icon, so code that holds the
        // icon must look upwards to find it.
        var button = back.AddComponent<ButtonController>();
        button.TargetGraphic = tile;
        HubWidgets.Label(UiBuilder.Rect("Caption", back.Transform, new Vector2(0f, -175f), new Vector2(340f, 70f)), caption, 50, Color.White, true, outline);
        return icon;
    }
}
