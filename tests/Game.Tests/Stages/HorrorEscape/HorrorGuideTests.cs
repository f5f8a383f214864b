using AX;
using Engine;
using Game.Tests.Players;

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

    [Theory]
    // where the player stands by the kitchen table, the key on it
    [InlineData(-5.6f, 6.3f)]
    [InlineData(-2.4f, 4.9f)]
    [InlineData(-4.3f, 4.4f)]
    [InlineData(-3.2f, 6.7f)]
    public void Beside_the_table_the_marker_stands_on_the_key_the_player_sees_not_on_the_walk_round_the_table(float x, float z)
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var guide = Guide(h);
        var key = h.Manager.levelSC!.mainKey!;
        h.Player.Transform.Position = new Vector3(x, 0.05f, z);
        h.Face(key.Transform.Position);
        h.Run.Run(0.5);
        var seen = new Sight().Project(key.Transform.Position);
        Assert.True(seen != null, "the key is not in view");
        var at = RectTransform.Of(guide.objective!.body!).ScreenRect.Center;
        Assert.True(Vector2.Distance(at, seen!.Value) < Screen.Height * 0.05f, $"the marker stands at {at}, the key at {seen}");
        // Its middle is clear: the key shows through the marker on it.
        var cover = guide.objective.body!.GetComponentsInChildren<Image>().Where(i => i.Sprite != null)
            .Sum(i => i.Color.A * i.Sprite!.Texture.GetPixel(i.Sprite.Texture.Width / 2, i.Sprite.Texture.Height / 2).A);
        Assert.True(cover < 0.5f, $"the marker covers the key at {cover:0.00} opacity");
    }

    [Theory]
    // where the player stands with the key, short of the front door
    [InlineData(6.4f, 1.1f)]
    [InlineData(6.6f, -1.2f)]
    [InlineData(5.6f, 0f)]
    public void Near_the_front_door_the_marker_stands_on_its_middle_and_turning_to_it_offers_open(float x, float z)
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var guide = Guide(h);
        h.Player.EquipItem(h.Manager.levelSC!.mainKey!);
        h.Player.Transform.Position = new Vector3(x, 0.05f, z);
        h.Run.Run(0.5);
        var leaf = h.Manager.levelSC.interactObjects.OfType<VictoryDoor>().Single().door!.GetComponentInChildren<Collider>()!.Bounds;
        var target = guide.objective!.target!.Value;
        Assert.True(new Vector2(target.X - leaf.Center.X, target.Z - leaf.Center.Z).Length() < 0.4f, $"the marker stands at {target}, the door's middle at {leaf.Center}");
        h.Face(target);
        h.Run.Step(2);
        Assert.True(h.Ingame.interactButton!.GameObject.ActiveSelf, "facing the marker, the player is offered no OPEN");
    }

    /// <summary>
    /// A first-time player who follows the marker on the screen: turns the view by the look pad towards where the
    /// marker stands, walks with W while it is ahead, presses the key of a button it sees (F under OPEN, E under
    /// PICK UP) once a reaction after it shows, and steps aside when something holds it up. It reads nothing of the
    /// house but what the screen shows.
    /// </summary>
    static bool FollowTheMarker(HorrorRig h, FirstTimePlayer player, double seconds, Action? watch = null)
    {
        var guide = Guide(h);
        var ingame = h.Ingame;
        var look = new LookPad(h);
        var walking = false;
        var pressed = false;
        var stuckFor = 0.0;
        var sidestepLeft = 0.0;
        var last = h.Player.Transform.Position;
        return player.PlayUntil(() => h.Manager.gameState != GameState.Play, seconds, () =>
        {
            var open = player.Noticed("open", player.Sight.Sees(ingame.interactButton!));
            var pick = player.Noticed("pick", player.Sight.Sees(ingame.pickUpButton!) && player.Sight.Reads(ingame.pickUpButton!.text!) == PlayerInteract.PickUpLabel);
            // One press for each time a button shows: a second F would shut the door just opened.
            if ((open || pick) && !pressed) player.PressKey(open ? KeyCode.F : KeyCode.E);
            pressed = open || pick;
            var marker = RectTransform.Of(guide.objective!.body!).ScreenRect.Center;
            var off = (marker.X - Screen.Width / 2f) / Screen.Width;
            var behind = !guide.objective.OnScreen && marker.Y < Screen.Height * 0.3f;
            var turn = behind ? 0.012f : MathF.Abs(off) > 0.03f ? Math.Clamp(off * 0.1f, -0.012f, 0.012f) : 0f;
            var rise = (marker.Y - Screen.Height / 2f) / Screen.Height;
            var tilt = behind || MathF.Abs(rise) < 0.06f ? 0f : Math.Clamp(rise * 0.1f, -0.01f, 0.01f);
            look.Drag(turn, tilt);
            var moved = Vector3.Distance(h.Player.Transform.Position, last) > 0.002f;
            last = h.Player.Transform.Position;
            stuckFor = walking && !moved ? stuckFor + h.Run.FrameDelta : 0.0;
            if (stuckFor > 0.6 && sidestepLeft <= 0.0)
            {
                sidestepLeft = 0.8;
                h.Run.Input.KeyDown(off < 0f ? KeyCode.A : KeyCode.D);
            }
            if (sidestepLeft > 0.0 && (sidestepLeft -= h.Run.FrameDelta) <= 0.0)
            {
                h.Run.Input.KeyUp(KeyCode.A);
                h.Run.Input.KeyUp(KeyCode.D);
            }
            var ahead = !behind && MathF.Abs(off) < 0.12f;
            if (ahead != walking)
            {
                if (ahead) h.Run.Input.KeyDown(KeyCode.W);
                else h.Run.Input.KeyUp(KeyCode.W);
                walking = ahead;
            }
            watch?.Invoke();
            player.Step();
        });
    }

    [Fact]
    public void A_first_time_player_who_follows_the_marker_finds_the_key_carries_it_to_the_exit_and_wins_level_one()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var player = new FirstTimePlayer(h.Run, 7);
        var guide = Guide(h);
        // The marker leads on from a doorway walked through: it never jumps from a point ahead to one behind the walk.
        var last = h.Player.Transform.Position;
        Vector3? lastTarget = null;
        var wasAhead = false;
        var backwards = new List<string>();
        void Watch()
        {
            var at = h.Player.Transform.Position;
            var step = new Vector2(at.X - last.X, at.Z - last.Z);
            last = at;
            var target = guide.objective!.target;
            var jumped = target is { } t && lastTarget is { } l && Vector3.Distance(t, l) > 0.3f;
            lastTarget = target;
            if (step.Length() < 0.02f || target is not { } goal) return;
            var to = new Vector2(goal.X - at.X, goal.Z - at.Z);
            var ahead = Vector2.Dot(Vector2.Normalize(step), Vector2.Normalize(to));
            if (jumped && wasAhead && ahead < -0.3f) backwards.Add($"{goal} from {at}");
            wasAhead = ahead > 0.3f;
        }
        Assert.True(FollowTheMarker(h, player, 55, Watch), $"still at {h.Player.Transform.Position} after 55 s, marker says {guide.objectiveLabel!.Value}");
        Assert.Empty(backwards);
        h.Run.Run(1.1);
        Assert.True(h.Shown(ScreenName.WIN));
        Assert.Equal((1, 0), h.Hub.Counts(HorrorTemplate.StageId));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-4.5f, -6.2f)]
    [InlineData(5.8f, 6f)]
    public void Warned_on_one_of_his_waypoints_the_player_sees_where_the_killer_will_show_up_and_he_shows_up_there_out_of_reach(float x, float z)
    {
        using var h = HorrorRig.Launch(savedWins: 1);
        h.WaitForPlay();
        var guide = Guide(h);
        h.Player.Transform.Position = new Vector3(x, 0.05f, z);
        Assert.True(h.Run.StepUntil(() => guide.warning!.ActiveSelf, 60 * 40), "no warning before the killer came");
        h.Run.Step();
        Assert.True(guide.killer!.body!.ActiveSelf, "no marker where he will show up");
        var marked = guide.killer.target!.Value;

        Assert.True(h.Run.StepUntil(() => h.Killer.currentState == h.Killer.chaseState, 60 * 10), "the killer never came");
        var at = h.Killer.Transform.Position;
        Assert.Equal(marked.X, at.X, 0.01f);
        Assert.Equal(marked.Z, at.Z, 0.01f);
        // Beyond the 7 m in which his attack counts down.
        var apart = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(x, z));
        Assert.True(apart > 7f, $"he showed up {apart:0.0} m from the player");
        Assert.Equal(GameState.Play, h.Manager.gameState);
    }

    [Fact]
    public void The_marker_never_covers_a_button_whichever_way_the_player_looks()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var guide = Guide(h);
        var ingame = h.Ingame;
        var buttons = new Component[] { ingame.interactButton!, ingame.hideButton!, ingame.pickUpButton! }.Select(b => RectTransform.Of(b.GameObject).ScreenRect).ToArray();
        var body = guide.objective!.body!.Transform;
        for (var yaw = 0; yaw < 360; yaw += 30)
        {
            var eye = h.Player.cameraObj!.Position;
            h.Face(eye + new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f)) * 5f, level: true);
            h.Run.Step(2);
            foreach (var part in new[] { "Ring", "Caption" })
            {
                var r = RectTransform.Of(body.Find(part)!.GameObject).ScreenRect;
                Assert.DoesNotContain(buttons, b => b.XMin < r.XMax && r.XMin < b.XMax && b.YMin < r.YMax && r.YMin < b.YMax);
            }
        }
    }

    /// <summary>
    /// A first-time player who reads the warning: once it has taken in the line it turns the view away from the red
    /// marker by the look pad until the marker sits pinned behind, then walks on with W, and keeps turning away
    /// whenever the marker comes round to the front.
    /// </summary>
    [Fact]
    public void A_warned_first_time_player_who_turns_away_from_the_red_marker_and_walks_on_is_not_caught()
    {
        using var h = HorrorRig.Launch(savedWins: 1);
        h.WaitForPlay();
        var guide = Guide(h);
        var player = new FirstTimePlayer(h.Run, 11);
        var look = new LookPad(h);
        var walking = false;
        var vanished = false;
        Assert.True(player.WaitUntil(() => guide.warning!.ActiveSelf, 40), "no warning before the killer came");
        player.PlayUntil(() => vanished || h.Manager.gameState != GameState.Play, 25, () =>
        {
            var warned = player.Noticed("warning", guide.warning!.ActiveInHierarchy && guide.killer!.body!.ActiveInHierarchy);
            var marker = RectTransform.Of(guide.killer!.body!).ScreenRect.Center;
            var behind = !guide.killer.OnScreen && marker.Y < Screen.Height * 0.3f && MathF.Abs(marker.X - Screen.Width / 2f) < Screen.Width * 0.3f;
            var turn = warned && !behind ? (marker.X < Screen.Width / 2f ? 0.012f : -0.012f) : 0f;
            look.Drag(turn, 0f);
            var walk = warned && behind;
            if (walk != walking)
            {
                if (walk) h.Run.Input.KeyDown(KeyCode.W);
                else h.Run.Input.KeyUp(KeyCode.W);
                walking = walk;
            }
            vanished = h.Killer.currentState == h.Killer.idleState && h.Killer.idleState!.idleTimer > guide.warnAhead;
            player.Step();
        });
        Assert.True(vanished, $"the killer is still {h.Killer.currentState?.stateName} after 25 s");
        Assert.Equal(GameState.Play, h.Manager.gameState);
        Assert.False(h.Shown(ScreenName.LOSE));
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

    /// <summary>A finger on the look pad that drags by a share of the screen each frame, and lifts to start again from the pad's middle.</summary>
    sealed class LookPad(HorrorRig h)
    {
        readonly Vector2 pad = new(Screen.Width * 0.7f, Screen.Height * 0.55f);
        Vector2 finger;
        bool looking;

        public void Drag(float turn, float tilt)
        {
            if (turn == 0f && tilt == 0f)
            {
                Lift();
                return;
            }
            // The finger goes back to the pad's middle a frame after it lifts, or the pad reads the jump as a turn back.
            if (looking && (MathF.Abs(finger.X - pad.X) > Screen.Width * 0.2f || MathF.Abs(finger.Y - pad.Y) > Screen.Height * 0.2f)) Lift();
            else if (!looking)
            {
                finger = pad;
                h.Run.Input.Press(finger);
                looking = true;
            }
            else
            {
                finger += new Vector2(turn * Screen.Width, tilt * Screen.Height);
                h.Run.Input.MoveTo(finger);
            }
        }

        void Lift()
        {
            if (!looking) return;
            h.Run.Input.Release();
            looking = false;
        }
    }
}
