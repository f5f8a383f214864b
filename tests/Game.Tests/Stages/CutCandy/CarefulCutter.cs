using CutCandy;
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.CutCandy;

/// <summary>
/// A careful first-time cutter: taps PLAY, picks the first tin it sees, then holds while the speed marker stands in
/// the lower part of the green zone and lets go once it sees the marker in the upper part, each a reaction time late.
/// </summary>
sealed class CarefulCutter(HubRig hub, int seed) : IStagePolicy
{
    /// <summary>Where in the green zone (0 its left end, 1 its right) the cutter lets go, and where it holds again.</summary>
    const float letGoAt = 0.7f, holdBelow = 0.55f;

    public FirstTimePlayer Player { get; } = new(hub.Run, seed);

    static CutCandyManager Manager => CutCandyManager.Instance ?? throw new InvalidOperationException("no candy cutting");

    static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    Text Hint(string name) => Manager.UITut!.GetComponentsInChildren<Text>(true).First(t => t.Transform.Parent!.Name == name || t.Name == name);

    /// <summary>Taps PLAY, waits for the tins and picks the first one it sees, and waits for the hold hint.</summary>
    public void Start()
    {
        var play = Manager.UIMenu!.GetComponentsInChildren<Text>().Single(t => t.Value == "PLAY");
        Assert.True(Player.TapWhenSeen(play), "PLAY never showed");
        Assert.True(Player.WaitUntil(() => Player.Sight.CanRead(Hint("ChooseHint")), 10), "the tins were never offered");
        var tin = Manager.listCandy.Select(c => c.Transform.GetChild(0).GameObject).FirstOrDefault(Player.Sight.Sees);
        Assert.True(tin != null, "no tin in sight");
        Assert.True(Player.Tap(tin!), "the tin went out of sight");
        Assert.True(Player.WaitUntil(() => Player.Sight.CanRead(Hint("HoldHint")), 10), "the hold hint never showed");
    }

    /// <summary>One frame: reads the marker against the green zone, holds or lets go as taken in, and lets the frame pass.</summary>
    public void Step()
    {
        var marker = Manager.RowSpeed!;
        var steady = marker.Transform.Parent!.GetComponentsInChildren<Image>(true).First(i => i.Name == "Steady");
        if (Player.Sight.Sees(marker) && Player.Sight.Sees(steady))
        {
            var zone = steady.RectTransform.ScreenRect;
            var at = (marker.ScreenRect.Center.X - zone.X) / zone.Width;
            var tooFast = Player.Noticed("too fast", at > letGoAt);
            var tooSlow = Player.Noticed("too slow", at < holdBelow);
            if (tooFast) Player.Release();
            else if (tooSlow || !Player.Holding && at <= letGoAt) Player.Press(Middle);
        }
        Player.Step();
    }

}
