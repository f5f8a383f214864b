/*
 * Follows a wheel piece from a spin, through its JSON form in the player prefs, to the skill
 * button that shows and uses it. ToJson and FromJson are the two ends of that path: the icon is
 * stored by name and looked up again on reading. The remaining tests pin the stored format, the
 * reading of damaged or foreign text, and the icons for which the button may appear.
 */
using Engine;
using Hub;

namespace Game.Tests.Hub.Kit;

public class SkillPieceTests
{
    const string skillKey = "my_skill_kit";

    [Theory]
    [InlineData(WheelIcons.Speed)]
    [InlineData(WheelIcons.Shield)]
    [InlineData(WheelIcons.Portal)]
    public void A_skill_won_on_a_wheel_keeps_its_icon_after_a_restart_and_can_be_used(string iconName)
    {
        var scene = new KitScene();
        // With a single piece on the wheel the spin can only end on it, so the result does not
        // depend on chance.
        var pieces = new List<WheelPiece> { new("SKILL", iconName, 3, 0) };
        var panel = LuckySpinTemplate.CreateSkillWheel(scene.Canvas.Transform, "kit", pieces, new Vector2(-120f, -340f));
        // The key ends in the same "kit" that is passed to the wheel as its id, and it must be set
        // before the steps that start the panel.
        PlayerPrefs.SetInt("booster_idkit", 1);
        scene.Run.Step(2);
        var wheel = panel.luckySpin!;
        wheel.onComplete = piece => PlayerPrefs.SetString(skillKey, piece.ToJson());
        scene.Tap(panel.openBooster!);
        scene.Tap(wheel.spinFree!);
        // Waits slightly longer than one full turn, so that onComplete has stored the piece before
        // the prefs are read.
        scene.Run.Run(LuckySpin.TurnSeconds + 0.2);
        Assert.True(PlayerPrefs.GetString(skillKey, "").Length > 1);

        // The prefs are what carries the piece across the restart. Everything below uses the new
        // scene and the text read back from them.
        using var again = scene.Restart();
        var button = SkillButtonTemplate.Create(again.Canvas.Transform);
        var used = 0;
        button.button!.OnClick.AddListener(() => used++);
        var restored = WheelPiece.FromJson(PlayerPrefs.GetString(skillKey, ""));
        button.Active(restored.icon);
        again.Run.Step(2);

        Assert.Equal("SKILL", restored.label);
        Assert.Equal(3, restored.id);
        Assert.Equal(iconName, restored.icon?.Name);
        // Compares by reference: the button must show the very sprite that the lookup by name
        // returned.
        Assert.Same(restored.icon, button.icon!.Sprite);
        again.Tap(button);
        Assert.Equal(1, used);
    }

    [Fact]
    public void The_stored_piece_names_its_icon_and_keeps_the_four_keys()
    {
        var json = new WheelPiece("TIME", WheelIcons.Time, 1, 15).ToJson();
        // The whole string is compared, so key order and spacing are part of the format. A default
        // piece writes an empty label and a null icon, not missing keys.
        Assert.Equal("{\"label\":\"TIME\",\"icon\":\"skill_time\",\"id\":1,\"amount\":15}", json);
        Assert.Equal("{\"label\":\"\",\"icon\":null,\"id\":0,\"amount\":0}", new WheelPiece().ToJson());
    }

    [Theory]
    // stored text, label, id, whether an icon comes back
    [InlineData("{\"label\":\"Shield\",\"icon\":{\"instanceID\":4242},\"id\":3,\"amount\":0}", "Shield", 3, false)]
    [InlineData("{\"label\":\"Drone\",\"icon\":\"skill_drone\",\"id\":2,\"amount\":0}", "Drone", 2, true)]
    [InlineData("{\"label\":\"Odd\",\"icon\":17,\"id\":4}", "Odd", 4, false)]
    [InlineData("not json", "", 0, false)]
    [InlineData("", "", 0, false)]
    public void Stored_pieces_of_any_shape_read_back_without_failing(string stored, string label, int id, bool hasIcon)
    {
        using var run = new HeadlessRunner();
        // An icon given as an object or a number is dropped while label and id survive. Text that
        // is no JSON, or is empty, yields a default piece with an empty label and id 0.
        var piece = WheelPiece.FromJson(stored);
        Assert.Equal(label, piece.label);
        Assert.Equal(id, piece.id);
        Assert.Equal(hasIcon, piece.icon != null);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(WheelIcons.Ads, false)]
    [InlineData(WheelIcons.Drone, true)]
    public void The_skill_button_shows_only_for_a_real_skill_icon(string? iconName, bool shown)
    {
        using var scene = new KitScene();
        var button = SkillButtonTemplate.Create(scene.Canvas.Transform);
        // Switched on first, so that a hidden button at the end can only be the work of Active.
        button.GameObject.SetActive(true);

        button.Active(iconName == null ? null : WheelIcons.Find(iconName));

        Assert.Equal(shown, button.GameObject.ActiveSelf);
    }
}
