using AX;
using Engine;

namespace Game.Tests.Stages.HorrorEscape;

/// <summary>What leads a first-time player through the dark house: the marker on the key and then the exit, and the warning when the killer comes.</summary>
public class HorrorGuideTests
{
    static HorrorGuide Guide(HorrorRig h) => h.Ingame.GetComponent<HorrorGuide>()!;

    static Vector2 ScreenPoint(ScreenMarker marker)
    {
        var rect = RectTransform.Of(marker.GameObject);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X, corners[0].Y);
    }

    [Fact]
    public void The_marker_lies_over_the_key_until_it_is_in_hand_then_over_the_exit_and_stays_on_screen_when_it_is_behind()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var guide = Guide(h);
        var key = h.Manager.levelSC!.mainKey!;
        h.Face(key.Transform.Position);
        h.Run.Step(2);
        Assert.StartsWith(HorrorGuide.KeyLabel, guide.objectiveLabel!.Value);
        Assert.EndsWith(" m", guide.objectiveLabel.Value);
        Assert.True(guide.objective!.OnScreen);
        var at = ScreenPoint(guide.objective);
        Assert.InRange(at.X, Screen.Width * 0.4f, Screen.Width * 0.6f);
        Assert.InRange(at.Y, Screen.Height * 0.3f, Screen.Height * 0.7f);

        h.Player.EquipItem(key);
        // The exit stands east; the view turned west puts it behind the player.
        h.Face(h.Player.cameraObj!.Position + new Vector3(-5f, 0f, 0f), level: true);
        h.Run.Step(2);
        Assert.StartsWith(HorrorGuide.ExitLabel, guide.objectiveLabel.Value);
        Assert.False(guide.objective.OnScreen);
        Assert.True(guide.objective.body!.ActiveSelf);
        at = ScreenPoint(guide.objective);
        Assert.InRange(at.X, 0f, Screen.Width);
        Assert.InRange(at.Y, 0f, Screen.Height * 0.5f);
    }

    [Fact]
    public void A_growl_and_a_line_warn_of_the_killer_seconds_before_he_shows_up_and_a_marker_on_him_shows_where_he_chases_from()
    {
        using var h = HorrorRig.Launch(savedWins: 1);
        h.WaitForPlay();
        var guide = Guide(h);
        Assert.False(guide.warning!.ActiveSelf);
        Assert.False(guide.danger!.GameObject.ActiveSelf);
        Assert.True(h.Run.StepUntil(() => guide.warning.ActiveSelf, 60 * 40), "no warning before the killer came");
        var warned = h.Run.Clock.Seconds;
        Assert.Equal(HorrorGuide.ComingLine, guide.warningText!.Value);
        Assert.True(h.Hub.Played(guide.sting!));
        Assert.Same(h.Killer.idleState, h.Killer.currentState);
        Assert.False(h.Killer.babyAnimator!.GameObject.ActiveSelf);

        Assert.True(h.Run.StepUntil(() => h.Killer.currentState == h.Killer.chaseState, 60 * 10), "the killer never came");
        Assert.True(h.Run.Clock.Seconds - warned >= guide.warnAhead - 0.1);
        h.Run.Step();
        Assert.Equal(HorrorGuide.HereLine, guide.warningText.Value);
        Assert.True(guide.killer!.body!.ActiveSelf);
        Assert.True(guide.danger.GameObject.ActiveSelf);
        Assert.True(h.Run.StepUntil(() => h.Shown(ScreenName.LOSE), 60 * 10), "the idle player was not caught");
        h.Run.Step();
        Assert.False(guide.killer.body.ActiveInHierarchy);
        Assert.False(guide.warning.ActiveInHierarchy);
    }
}
