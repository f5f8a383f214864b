using Engine;
using FP;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.FlipPaperDuel;

/// <summary>
/// A careful first-time duellist: on its turn it watches the yellow dot wander, and once it has taken in a dot heading
/// for the red tile it times a tap for the dot's arrival on it; at the power bar it watches the needle and times a tap
/// on SLAP for the needle's arrival in the middle. Both timings come from what it saw, some 50 ms off.
/// </summary>
public class FlipPaperCarefulPlayerTests
{
    /// <summary>How many frames back the player judges a speed from.</summary>
    const int speedFrames = 6;

    static FlipPaper Duel => FlipPaper.instance!;

    static void Play(HubRig hub, FirstTimePlayer player)
    {
        var caption = hub.RunningStage!.GetComponentsInChildren<Text>().FirstOrDefault(t => t.Value == "PLAY");
        if (caption != null) Assert.True(player.TapWhenSeen(caption), "PLAY never showed");
        var ui = UICtrl.instance!;
        var dots = new Queue<Vector2>();
        var needles = new Queue<float>();
        Assert.True(player.PlayUntil(hub.ResultShown, 120, () =>
        {
            var pointer = Duel.player!.pointer!;
            var dot = player.Sight.ScreenPoint(pointer.Transform.Position, pointer.GameObject);
            var tile = player.Sight.ScreenPoint(Duel.bot!.paper!.GameObject);
            var aiming = player.Sight.CanRead(ui.throwHint!.GetComponent<Text>()!) && dot != null && tile != null;
            if (aiming) dots.Enqueue(dot!.Value);
            else dots.Clear();
            if (dots.Count > speedFrames) dots.Dequeue();
            if (player.Noticed("aim", aiming) && dots.Count == speedFrames && !player.HasPlans)
            {
                var velocity = (dots.Last() - dots.Peek()) / ((speedFrames - 1) * (float)hub.Run.FrameDelta);
                var to = tile!.Value - dot!.Value;
                var speed = velocity.Length();
                // Heading for the tile: the dot's way passes within a few pixels of it, far enough ahead to react.
                if (speed > 1f && Vector2.Dot(to, velocity) > 0f)
                {
                    var t = Vector2.Dot(to, velocity) / (speed * speed);
                    var miss = Vector2.Distance(dot.Value + velocity * t, tile.Value);
                    if (miss < 10f && t > 0.35f && t < 1.5f) player.TapAt(new Vector2(Screen.Width / 2f, Screen.Height * 0.6f), player.Now + t);
                }
            }
            var bar = ui.powerBar!;
            var swinging = player.Sight.Sees(ui.stopButton!) && bar.GameObject.ActiveInHierarchy && !bar.m_IsStop;
            if (swinging) needles.Enqueue(Mathf.DeltaAngle(0f, bar.m_Arrow!.LocalEulerAngles.Z));
            else needles.Clear();
            if (needles.Count > speedFrames) needles.Dequeue();
            if (player.Noticed("needle", swinging) && needles.Count == speedFrames && !player.HasPlans)
            {
                var a = needles.Last();
                var w = (a - needles.Peek()) / ((speedFrames - 1) * (float)hub.Run.FrameDelta);
                // The needle swings towards the middle from the slow end of the bar.
                if (MathF.Abs(w) > 1f && a * w < 0f && MathF.Abs(a) > 60f)
                    player.TapAt(RectTransform.Of(ui.stopButton!.GameObject).ScreenRect.Center, player.Now + (MathF.Abs(a) - 52.5f) / MathF.Abs(w) + 33.3f / 412f);
            }
            player.Step();
        }), "the duel never ended");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed) =>
        CarefulPlay.WinsLevelOneWithinTwoTries(FlipPaperTemplate.StageId, FlipPaperTemplate.Template, seed, Play);
}
