using Engine;
using Game.Tests.Players;
using HideAndSeek;

namespace Game.Tests.Stages.RedLight;

/// <summary>
/// A careful first-time racer: runs while the label reads "GREEN LIGHT" and the giant shows its back, and lets go
/// once it sees the giant start to turn or the label change, a reaction time late like any player.
/// </summary>
sealed class CarefulRacer(RaceRig race, int seed) : IStagePolicy
{
    /// <summary>The giant counts as turning once it has turned this far from showing its back, in degrees.</summary>
    const float turnSeenDegrees = 20f;

    public FirstTimePlayer Player { get; } = new(race.Run, seed);

    Transform Giant => race.Field.marrowenDoll!.GetComponentInChildren<DollBodyTurn>()!.Transform;

    /// <summary>Taps the menu's PLAY once it shows and waits until the race runs.</summary>
    public void Start()
    {
        Assert.True(Player.TapWhenSeen(race.Screens.mainMenu!.playButton!), "PLAY never showed");
        Assert.True(race.Run.StepUntil(race.Manager.IsPlaying, 120), "the race did not start");
    }

    /// <summary>Whether the screen says "run": the label reads green and, when the giant is in sight, its back shows.</summary>
    public bool SeesGo()
    {
        if (Player.Sight.Reads(race.Clock.colorText!) != "GREEN LIGHT") return false;
        var giant = Giant;
        if (!Player.Sight.Sees(giant.GameObject) || Player.Sight.Eye is not { } eye) return true;
        var away = giant.Position - eye.Transform.Position;
        away.Y = 0f;
        var facing = giant.Forward;
        facing.Y = 0f;
        return Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(away)) > MathF.Cos(turnSeenDegrees * Mathf.Deg2Rad);
    }

    /// <summary>One frame of play; <paramref name="steer"/> moves the held finger sideways, in pixels.</summary>
    public void Step(float steer = 0f)
    {
        if (Player.Noticed("go", SeesGo()))
        {
            Player.Press(RaceRig.FingerPoint);
            if (steer != 0f) Player.MoveTo(RaceRig.FingerPoint + new Vector2(steer, 0f));
        }
        else Player.Release();
        Player.Step();
    }

    void IStagePolicy.Step() => Step();

    /// <summary>Plays until the condition holds; false when it did not within <paramref name="seconds"/>.</summary>
    public bool PlayUntil(Func<bool> condition, double seconds) => Player.PlayUntil(condition, seconds, () => Step());
}
