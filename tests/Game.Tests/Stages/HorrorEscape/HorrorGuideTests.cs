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

    static void AssertInDoorway(Vector3? target, float doorX, float doorZ) =>
        Assert.True(target is { } t && MathF.Abs(t.X - doorX) < 0.8f && MathF.Abs(t.Z - doorZ) < 0.8f, $"the marker stands at {target}, not in the doorway at ({doorX}, {doorZ})");

    [Fact]
    public void The_marker_leads_through_the_doorways_to_the_key_then_to_the_exit_and_stays_on_screen_when_it_is_behind()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var guide = Guide(h);
        h.Run.Step(2);
        // From the bedroom the way to the kitchen's key goes out of the bedroom's door, not through its wall.
        Assert.StartsWith(HorrorGuide.KeyLabel, guide.objectiveLabel!.Value);
        Assert.EndsWith(" m", guide.objectiveLabel.Value);
        AssertInDoorway(guide.objective!.target, -4f, -1.5f);
        h.Face(guide.objective.target!.Value);
        h.Run.Step(2);
        Assert.True(guide.objective.OnScreen);
        var at = RectTransform.Of(guide.objective.body!).ScreenRect.Center;
        Assert.InRange(at.X, Screen.Width * 0.4f, Screen.Width * 0.6f);

        // Key in hand at the kitchen table: the way to the front door leaves by the kitchen's door.
        var key = h.Manager.levelSC!.mainKey!;
        h.Player.EquipItem(key);
        h.Player.Transform.Position = new Vector3(-4f, 0.05f, 4.3f);
        h.Run.Run(0.5);
        Assert.StartsWith(HorrorGuide.ExitLabel, guide.objectiveLabel.Value);
        AssertInDoorway(guide.objective.target, -4f, 1.5f);

        // The view turned away puts the marker behind the player: it stays on the screen, low.
        h.Face(h.Player.cameraObj!.Position + new Vector3(0f, 0f, 5f), level: true);
        h.Run.Step(2);
        Assert.False(guide.objective.OnScreen);
        Assert.True(guide.objective.body!.ActiveSelf);
        at = RectTransform.Of(guide.objective.body).ScreenRect.Center;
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
