using Engine;
using FT;
using Game.Tests.Hub;

namespace Game.Tests.Stages.FightingCourse;

/// <summary>
/// A player of the fighting course through the real input: holds a finger down on the course and drags it so that
/// the runner heads for the lane its plan gives at his distance, then taps at a steady pace in the arena.
/// </summary>
sealed class FightingCourseBot
{
    const float pixelsPerUnit = 40f;
    readonly HubRig hub;
    readonly (float Z, float X)[] plan;
    readonly int tapFrames;
    Vector2 finger;
    bool pressed;
    int sinceTap;

    /// <param name="plan">From each distance on, the lane to run in.</param>
    /// <param name="tapSeconds">Seconds between taps in the arena.</param>
    public FightingCourseBot(HubRig hub, (float Z, float X)[] plan, float tapSeconds = 0.15f)
    {
        this.hub = hub;
        this.plan = plan;
        tapFrames = Math.Max(2, (int)MathF.Round(tapSeconds * 60f));
    }

    static FightingGame Stage => FightingGame.Instance!;

    /// <summary>Plays until the hub has a result or the frames run out; true when a result came.</summary>
    public bool Play(int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (hub.StageEvents("win").Count + hub.StageEvents("lose").Count > 0) return true;
            Act();
            hub.Run.Step();
        }
        return false;
    }

    public void Act()
    {
        var stage = Stage;
        var runner = stage.player!;
        if (stage.gameState == 1)
        {
            if (!pressed)
            {
                finger = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
                hub.Run.Input.Press(finger);
                pressed = true;
                return;
            }
            var x = runner.Transform.Position.X;
            var want = Lane(runner.Transform.Position.Z) - x - runner.xAxis;
            if (MathF.Abs(want) > 0.05f)
            {
                finger += new Vector2(want * pixelsPerUnit, 0f);
                hub.Run.Input.MoveTo(finger);
            }
            return;
        }
        if (pressed)
        {
            hub.Run.Input.Release();
            pressed = false;
            return;
        }
        if (stage.gameState == 2 && stage.battle is { battleState: >= 0.5f and < 2f } && ++sinceTap >= tapFrames)
        {
            sinceTap = 0;
            hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.6f));
        }
    }

    float Lane(float z)
    {
        var x = 0f;
        foreach (var (from, lane) in plan)
            if (z >= from) x = lane;
        return x;
    }
}
