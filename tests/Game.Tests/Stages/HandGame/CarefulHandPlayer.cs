using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using HandGame;

namespace Game.Tests.Stages.HandGame;

/// <summary>
/// A careful first-time player of the hand game: reads the bot's hand off its panel, and once its own panel is taken
/// in, times the stop for its arrow's visit to the hand that beats it (the middle of the rock zone, or the turn at
/// the dial's end for paper and scissors), some 50 ms off like any player.
/// </summary>
sealed class CarefulHandPlayer(HubRig hub, int seed) : IStagePolicy
{
    /// <summary>How many frames back the player judges the arrow's swing from.</summary>
    const int swingFrames = 6;

    public FirstTimePlayer Player { get; } = new(hub.Run, seed);
    readonly Queue<float> swing = new();
    string? botHand;
    bool planned;

    static UIHandGameController Ui => World.Registered<HandGameController>()?.uiHandGame ?? throw new InvalidOperationException("no hand game");

    /// <summary>Taps the menu's PLAY once it shows.</summary>
    public void Start()
    {
        botHand = null;
        planned = false;
        Assert.True(Player.TapWhenSeen(Ui.m_ButtonShowIngame!), "PLAY never showed");
    }

    /// <summary>One frame: reads the panels, plans the stop once its own turn is taken in, and lets the frame pass.</summary>
    public void Step()
    {
        var mine = Ui.handCheckPlayer!;
        var stop = mine.m_BtnCheckHandType!;
        var myTurn = Player.Sight.Sees(stop) && stop.Interactable;
        // The bot's hand stands on its panel once its arrow has stopped; the player's own panel comes up after.
        if (!myTurn && Player.Sight.Reads(Ui.handCheckBot!.TextCurrentHand!) is { } shown) botHand = shown;
        var angle = Angle(mine.Arrow!);
        swing.Enqueue(angle);
        if (swing.Count > swingFrames) swing.Dequeue();
        var takenIn = Player.Noticed("my turn", myTurn);
        if (takenIn && myTurn && !planned && botHand != null && swing.Count == swingFrames)
        {
            var rate = (angle - swing.Peek()) / ((swingFrames - 1) * hub.Run.FrameDelta);
            if (SecondsTo(Target(botHand), angle, rate) is { } wait)
            {
                Player.TapAt(RectTransform.Of(stop.GameObject).ScreenRect.Center, Player.Now + wait);
                planned = true;
            }
        }
        if (!myTurn && !Player.HasPlans) planned = false;
        Player.Step();
    }


    /// <summary>Where on the dial the arrow should stop: the middle of the rock zone, or the turn at the end of paper's or scissors' side.</summary>
    static float Target(string bot) => bot switch
    {
        "Paper" => BaseCheckHand.ANGLE_ARROW_MAX,
        "Scissors" => 0f,
        _ => -BaseCheckHand.ANGLE_ARROW_MAX,
    };

    /// <summary>How long the swinging arrow takes to reach the angle, turning at the dial's ends; null when it does not swing.</summary>
    static float? SecondsTo(float target, float angle, float rate)
    {
        if (MathF.Abs(rate) < 1f) return null;
        var speed = MathF.Abs(rate);
        var end = BaseCheckHand.ANGLE_ARROW_MAX;
        // Along the swing's path: ahead to the end it is heading for, back to the other end, and on.
        var ahead = rate > 0f ? end - angle : angle + end;
        var toTarget = rate > 0f ? target - angle : angle - target;
        var distance = toTarget >= 0f ? toTarget : ahead + MathF.Abs(target - (rate > 0f ? end : -end));
        return distance / speed;
    }

    static float Angle(Transform arrow)
    {
        var z = arrow.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
