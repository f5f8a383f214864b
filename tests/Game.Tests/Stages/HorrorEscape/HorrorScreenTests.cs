using AX;
using Engine;
using Game.Tests.Players;

namespace Game.Tests.Stages.HorrorEscape;

/// <summary>What a first-time player sees and does on the horror house's screens: aiming the view, the two markers, the catch and the escape.</summary>
public class HorrorScreenTests
{
    static HorrorGuide Guide(HorrorRig h) => h.Ingame.GetComponent<HorrorGuide>()!;

    static Vector2 Centre(GameObject body) => RectTransform.Of(body).ScreenRect.Center;

    /// <summary>
    /// A player new to the look pad drags towards the marked doorway about as far as it stands from the middle (misjudged
    /// by up to a sixth), looks again a reaction later and drags again: the doorway comes to the middle in a few strokes
    /// and, once seen, is never flung off the screen.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(12)]
    public void A_player_who_drags_towards_the_marked_doorway_brings_it_to_the_middle_without_flinging_it_off_the_screen(int seed)
    {
        using var h = HorrorRig.Launch(seed: seed);
        h.WaitForPlay();
        var marker = Guide(h).objective!;
        var player = new FirstTimePlayer(h.Run, seed);
        var judge = new Random(seed);
        var pad = new Vector2(Screen.Width * 0.7f, Screen.Height * 0.5f);
        player.Step(2);
        var strokes = 0;
        var seen = false;
        var offsets = new List<float>();
        while (MathF.Abs(Centre(marker.body!).X - Screen.Width / 2f) > Screen.Width * 0.06f)
        {
            Assert.True(strokes < 4, $"the doorway is still off the middle after {strokes} strokes: {string.Join(", ", offsets)} of the width");
            var off = Centre(marker.body!).X - Screen.Width / 2f;
            var reach = off * (float)(5.0 / 6.0 + judge.NextDouble() / 3.0);
            player.Drag(pad, pad + new Vector2(reach, 0f), 0.35);
            player.Wait(0.45 + Reaction.MinimumSeconds);
            strokes++;
            offsets.Add(MathF.Round((Centre(marker.body!).X - Screen.Width / 2f) / Screen.Width, 2));
            Assert.False(seen && !marker.OnScreen, $"a stroke flung the doorway off the screen: {string.Join(", ", offsets)} of the width");
            seen |= marker.OnScreen;
        }
    }

    [Fact]
    public void The_killers_mark_and_the_keys_never_overlap_whichever_way_the_player_looks_and_the_mark_is_large()
    {
        using var h = HorrorRig.Launch(savedWins: 1);
        h.WaitForPlay();
        var guide = Guide(h);
        Assert.True(h.Run.StepUntil(() => guide.warning!.ActiveSelf, 60 * 40), "no warning before the killer came");
        h.Run.Step();
        var ring = RectTransform.Of(guide.killer!.body!.Transform.Find("Ring")!.GameObject).ScreenRect;
        Assert.True(ring.Height >= Screen.Height * 0.12f, $"the killer's mark is {ring.Height:0} px on a {Screen.Height} px screen");

        var overlaps = new List<int>();
        // From the bedroom both the way to the key and where he will show up lie north: turning round, the two meet on one side.
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            // The warning held while the view turns round.
            h.Killer.idleState!.idleTimer = guide.warnAhead - 0.1f;
            var eye = h.Player.cameraObj!.Position;
            h.Face(eye + new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f)) * 5f, level: true);
            h.Run.Step();
            if (!guide.killer.body.ActiveInHierarchy || !guide.objective!.body!.ActiveInHierarchy) continue;
            var key = Footprint(guide.objective.body);
            var mark = Footprint(guide.killer.body);
            if (key.XMin < mark.XMax && mark.XMin < key.XMax && key.YMin < mark.YMax && mark.YMin < key.YMax) overlaps.Add(yaw);
        }
        Assert.Empty(overlaps);
    }

    [Fact]
    public void The_killers_mark_stands_out_on_the_reddened_view_as_his_attack_runs_out()
    {
        using var h = HorrorRig.Launch(savedWins: 1);
        h.WaitForPlay();
        var guide = Guide(h);
        Assert.True(h.Run.StepUntil(() => guide.danger!.GameObject.ActiveSelf && guide.danger.Color.A > 0.85f, 60 * 45), "the view never reddened");
        Assert.True(guide.killer!.body!.ActiveInHierarchy);
        // The red creeping in from the edges, where a pinned mark sits.
        var red = guide.danger!.Sprite!.Texture.GetPixel(2, 36);
        var shapes = guide.killer.body.GetComponentsInChildren<Image>().Where(i => i.Color.A >= 0.5f).Select(i => (i.GameObject.Name, Contrast(i.Color, red))).ToList();
        Assert.Contains(shapes, s => s.Item2 >= 2f);
    }

    // The contrast ratio of two colours, by their relative luminance.
    static float Contrast(Color a, Color b)
    {
        static float L(Color c) => 0.2126f * MathF.Pow(c.R, 2.2f) + 0.7152f * MathF.Pow(c.G, 2.2f) + 0.0722f * MathF.Pow(c.B, 2.2f);
        var (x, y) = (L(a), L(b));
        return (MathF.Max(x, y) + 0.05f) / (MathF.Min(x, y) + 0.05f);
    }

    // The ring and the caption of a marker, on the screen.
    static Rect Footprint(GameObject body)
    {
        var ring = RectTransform.Of(body.Transform.Find("Ring")!.GameObject).ScreenRect;
        var caption = RectTransform.Of(body.Transform.Find("Caption")!.GameObject).ScreenRect;
        var text = body.Transform.Find("Caption")!.GetComponent<Text>()!.Value;
        return string.IsNullOrEmpty(text)
            ? ring
            : Rect.MinMax(MathF.Min(ring.XMin, caption.XMin), MathF.Min(ring.YMin, caption.YMin), MathF.Max(ring.XMax, caption.XMax), MathF.Max(ring.YMax, caption.YMax));
    }

    [Fact]
    public void A_caught_player_sees_the_killers_face_before_the_caption_and_retry_cover_the_view()
    {
        using var h = HorrorRig.Launch(savedWins: 1);
        h.WaitForPlay();
        var player = new FirstTimePlayer(h.Run, 5);
        var lose = h.Screens.GetScreen<LoseUI>(ScreenName.LOSE)!;
        Assert.True(h.Run.StepUntil(() => h.Shown(ScreenName.LOSE), 60 * 45), "the idle player was not caught");
        player.Wait(0.6);
        var face = player.Sight.ScreenPoint(h.Killer.babyAnimator!.head!.Position, h.Killer.GameObject);
        Assert.True(face is { } f && MathF.Abs(f.X - Screen.Width / 2f) < Screen.Width * 0.25f && MathF.Abs(f.Y - Screen.Height / 2f) < Screen.Height * 0.3f,
            $"the killer's face is at {face?.ToString() ?? "no seen point"} of a {Screen.Width}x{Screen.Height} screen");
        Assert.False(player.Sight.CanRead(lose.caught!));
        Assert.False(player.Sight.Sees(lose.retryBtn!));

        Assert.True(player.WaitUntil(() => player.Sight.CanRead(lose.caught!) && player.Sight.Sees(lose.retryBtn!), 3), "no caption and retry after the face");
        Assert.True(player.Tap(lose.retryBtn!));
        player.Step(3);
        Assert.Equal(GameState.Play, h.Manager.gameState);
    }

    [Fact]
    public void The_escape_reads_at_once_on_the_white_and_stays_read_until_next_shows()
    {
        using var h = HorrorRig.Launch();
        h.WaitForPlay();
        var player = new FirstTimePlayer(h.Run, 2);
        var win = h.Screens.GetScreen<WinUI>(ScreenName.WIN)!;
        h.Player.EquipItem(h.Manager.levelSC!.mainKey!);
        h.Manager.levelSC.interactObjects.OfType<VictoryDoor>().Single().Interact(h.Player);
        Assert.True(player.WaitUntil(() => h.Shown(ScreenName.WIN), 2), "no win screen");
        Assert.True(player.WaitUntil(() => player.Sight.CanRead(win.theEnd!), 1), "the end is not readable as the screen opens");
        var unread = 0;
        player.PlayUntil(() => player.Sight.Sees(win.nextButton!), 8, () =>
        {
            if (!player.Sight.CanRead(win.theEnd!)) unread++;
            player.Step();
        });
        Assert.True(player.Sight.Sees(win.nextButton!), "no next button");
        Assert.Equal(0, unread);
    }
}
