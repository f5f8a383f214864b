using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using TW;

namespace Game.Tests.Stages.TugWar;

/// <summary>
/// A careful first-time puller: watches the marker set off along the bar and, once it has taken in the sweep, times a
/// tap for the marker's arrival at the middle of the green band it saw, some 50 ms off like any player.
/// </summary>
sealed class CarefulPuller(HubRig hub, int seed) : IStagePolicy
{
    /// <summary>How many frames back the player judges the marker's speed from.</summary>
    const int speedFrames = 6;

    public FirstTimePlayer Player { get; } = new(hub.Run, seed);
    readonly Queue<float> track = new();
    float? bandMiddle;
    bool sweepTakenIn;

    static UITugWar Ui => UITugWar.Instance ?? throw new InvalidOperationException("no tug of war");

    static Vector2 TapPoint => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Taps the menu's PLAY once it shows.</summary>
    public void Start()
    {
        var caption = Ui.TapFaster!.GetComponentsInChildren<Text>().Single(t => t.Value == "PLAY");
        Assert.True(Player.TapWhenSeen(caption), "PLAY never showed");
    }

    /// <summary>One frame: looks at the bar, plans a tap once a sweep toward the band is taken in, and lets the frame pass.</summary>
    public void Step()
    {
        var band = Ui.powerBar!.Transform.GetComponentsInChildren<Image>(true).Single(i => i.Name == "Strong");
        // The band is drawn under the fill; the player keeps where it saw it.
        if (Player.Sight.Sees(band)) bandMiddle ??= band.RectTransform.ScreenRect.Center.X;
        var marker = Ui.point!;
        var x = marker.ScreenRect.Center.X;
        if (!Player.Sight.Sees(marker) || (track.Count > 0 && x < track.Last())) track.Clear();
        else track.Enqueue(x);
        if (track.Count > speedFrames) track.Dequeue();
        var speed = track.Count == speedFrames ? (x - track.Peek()) / ((speedFrames - 1) * hub.Run.FrameDelta) : 0f;
        var sweeping = bandMiddle is { } aim && speed > 0f && x < aim;
        var takenIn = Player.Noticed("sweep", sweeping);
        if (takenIn && !sweepTakenIn && sweeping && !Player.HasPlans)
            Player.TapAt(TapPoint, Player.Now + (bandMiddle!.Value - x) / speed);
        sweepTakenIn = takenIn;
        Player.Step();
    }

}
