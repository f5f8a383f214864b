using Engine;
using FT;
using Game.Tests.Hub;

namespace Game.Tests.Stages.FightingCourse;

/// <summary>
/// A player of the fighting course through the real input: holds a finger down on the course and drags it so that
/// the runner heads for the lane its plan gives at his distance. In the arena it either taps at a steady pace (a
/// masher) or, as a careful player, reads the word over the rival's head and taps only on "TAP NOW!" and
/// "HIT HIM!", no sooner than 0.3 s (plus a spread) after the word came up and no faster than a person taps.
/// </summary>
sealed class FightingCourseBot
{
    const float pixelsPerUnit = 40f;
    readonly HubRig hub;
    readonly (float Z, float X)[] plan;
    readonly int tapFrames;
    readonly bool mash;
    readonly Random spread;
    Vector2 finger;
    bool pressed;
    int sinceTap;
    string? seenCue;
    float seenFor, reaction;

    const float reactSeconds = 0.3f, reactSpread = 0.25f, carefulTapSeconds = 0.25f;

    /// <param name="plan">From each distance on, the lane to run in.</param>
    /// <param name="tapSeconds">Seconds between a masher's taps in the arena; none fights carefully by the rival's cue.</param>
    public FightingCourseBot(HubRig hub, (float Z, float X)[] plan, float? tapSeconds = null, int seed = 3)
    {
        this.hub = hub;
        this.plan = plan;
        mash = tapSeconds != null;
        tapFrames = Math.Max(2, (int)MathF.Round((tapSeconds ?? carefulTapSeconds) * 60f));
        spread = new Random(seed);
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
        if (stage.gameState != 2 || stage.battle is not { battleState: >= 0.5f and < 2f } battle) return;
        if (!mash && !CueSaysTap(battle.enemy?.cue)) return;
        if (++sinceTap < tapFrames) return;
        sinceTap = 0;
        hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.6f));
    }

    bool CueSaysTap(HeadWord? cue)
    {
        var text = cue is { Shown: true } ? cue.Word : null;
        if (text != seenCue)
        {
            seenCue = text;
            seenFor = 0f;
            reaction = reactSeconds + (float)spread.NextDouble() * reactSpread;
            sinceTap = tapFrames;
        }
        seenFor += 1f / 60f;
        return seenFor >= reaction && text is FTEnemy.WindUpCue or FTEnemy.OpenCue;
    }

    float Lane(float z)
    {
        var x = 0f;
        foreach (var (from, lane) in plan)
            if (z >= from) x = lane;
        return x;
    }
}
