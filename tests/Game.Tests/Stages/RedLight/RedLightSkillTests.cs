/*
 * Checks the skills a player can carry into the red light stage, and the wheel that hands them
 * out. A skill is kept in PlayerPrefs as JSON, and the stage reads it while launching, so
 * WithSkill writes it in the launch callback. TapSkill then spends it during a round, and the
 * tests read the effect from the clock, the runner's playerState or the buttons. The wheel tests
 * launch with chosen preferences or hand a prize straight to the wheel's callback.
 */
using Engine;
using HideAndSeek;

namespace Game.Tests.Stages.RedLight;

public class RedLightSkillTests
{
    const string skillKey = "my_skill_hideseek";
    const string playCountKey = "booster_id" + RedLightTemplate.WheelId;

    /// <summary>
    /// Gives the JSON of one of the template's own skill pieces; First throws when no piece has
    /// that id.
    /// </summary>
    static string Stored(int id) => RedLightTemplate.SkillPieces().First(p => p.id == id).ToJson();

    static RaceRig WithSkill(int id, int crowd = RaceRig.SmallCrowd) => RaceRig.Launch(crowd, r => r.Pref(skillKey, Stored(id)));

    /// <summary>
    /// Lets go of the run press before tapping, so the button is not tapped while the runner is
    /// being held. The skill button must be showing, and the tap itself uses up frames of race
    /// time.
    /// </summary>
    static void TapSkill(RaceRig race)
    {
        race.Release();
        race.Hub.Tap(race.Manager.skillButton!.button!);
    }

    [Fact]
    public void A_stored_skill_shows_its_button_and_skill_one_adds_fifteen_seconds_once()
    {
        using var race = WithSkill(1);
        Assert.Equal(1, race.Manager.skill.id);
        Assert.True(race.Manager.skillButton!.GameObject.ActiveSelf);
        Assert.False(race.Manager.boosterBtn!.ActiveSelf);
        Assert.False(race.Manager.luckySpin!.GameObject.ActiveSelf);

        race.Play();
        race.Run.Run(2);
        var before = race.Clock.totalTime;
        TapSkill(race);
        // The tap takes three frames, during which the clock runs on: 33 seconds before it should
        // become 33 + 15 - 0.05 = 47.95.
        var spent = 3 / 60f;
        Assert.Equal(before + 15f - spent, race.Clock.totalTime, 0.05f);
        Assert.False(race.Manager.skillButton.GameObject.ActiveSelf);
        Assert.Equal("", PlayerPrefs.GetString(skillKey, "?"));
        Assert.Equal(0, race.Manager.skill.id);
    }

    [Fact]
    public void The_clock_turns_red_below_ten_seconds_and_white_again_when_the_skill_lifts_it()
    {
        using var race = WithSkill(1);
        race.Play();
        Text[] texts = { race.Clock.timeText!, race.Clock.timeTick!, race.Clock.twoDots! };
        var red = new Color(1f, 0f, 0f, 1f);
        // One frame is about 0.017 seconds, so the wait ends between 10.03 and 10.05, just above
        // the limit and still white. Six more frames take off 0.1 and cross it.
        Assert.True(race.Run.StepUntil(() => race.Clock.totalTime < 10.05f, 60 * 30));
        Assert.All(texts, t => Assert.Equal(Color.White, t.Color));
        race.Run.Step(6);
        Assert.True(race.Clock.totalTime < 10f);
        Assert.All(texts, t => Assert.Equal(red, t.Color));
        // The display drops the fraction, so about 9.94 seconds reads 09.
        Assert.Equal("09", race.Clock.timeText!.Value);

        TapSkill(race);
        Assert.True(race.Clock.totalTime >= 10f);
        Assert.All(texts, t => Assert.Equal(Color.White, t.Color));
    }

    [Theory]
    // skill id, the runner's state afterwards (the shield is spent by the shot, the ghost is never seen)
    [InlineData(3, Player.StateShieldSpent)]
    [InlineData(4, Player.StateInvisible)]
    public void A_runner_with_a_shield_or_invisible_keeps_running_through_a_red_light(int skill, float stateAfter)
    {
        using var race = WithSkill(skill);
        race.Play();
        TapSkill(race);
        // The press is kept through the start of red and for twenty frames more, long enough for a
        // runner without the skill to be shot.
        race.HoldUntilRed();
        race.Run.Step(20);
        Assert.False(race.Runner.isDeaded);
        Assert.True(race.Manager.IsPlaying());
        Assert.Equal(stateAfter, race.Runner.playerState);
        race.Release();
    }

    [Fact]
    public void A_spent_shield_gives_three_seconds_of_grace_and_then_a_shot_kills()
    {
        using var race = WithSkill(3);
        race.Play();
        TapSkill(race);
        Assert.True(race.Runner.shield!.ActiveSelf);
        // Calls OnDie directly instead of waiting for a gun, so the moments of the three hits are
        // exact.
        race.Runner.OnDie(false);
        Assert.Equal(Player.StateShieldSpent, race.Runner.playerState);
        race.Run.Run(2.9);
        // This hit falls inside the grace at 2.9 seconds and must not renew it: 0.2 seconds later,
        // at 3.1, the shield is gone and the next hit kills.
        race.Runner.OnDie(false);
        Assert.False(race.Runner.isDeaded);
        race.Run.Run(0.2);
        Assert.False(race.Runner.shield.ActiveSelf);
        race.Runner.OnDie(false);
        Assert.True(race.Runner.isDeaded);
    }

    [Fact]
    public void An_invisible_runner_still_dies_when_the_clock_runs_out()
    {
        using var race = WithSkill(4);
        race.Play();
        TapSkill(race);
        // Set after the tap, whose frames also run the clock. Three frames are left, and the five
        // stepped next carry it past zero.
        race.Clock.totalTime = 0.05f;
        race.Run.Step(5);
        Assert.True(race.Runner.isDeaded);
    }

    [Fact]
    public void Tapping_the_skill_button_in_red_is_not_running()
    {
        using var race = WithSkill(2);
        race.Play();
        // The careful racer brings the race into a red alive; a careless hold would have the
        // runner shot before the tap could be judged.
        Assert.True(new CarefulRacer(race, 1).PlayUntil(() => race.Field.isLockAt, 10));
        Assert.False(race.Runner.isDeaded);
        TapSkill(race);
        race.Run.Step(5);
        Assert.False(race.Runner.isDeaded);
        // The state and the speed show that the tap was taken as the skill, not merely ignored
        // because of the red.
        Assert.Equal(Player.StateSpeed, race.Runner.playerState);
        Assert.Equal(2f * 2.6f, race.Runner.speedMove, 0.001f);
    }

    /// <summary>
    /// With no skill held, the play count decides: 1, 2 and 3 open the wheel, while 0 and 4 do not,
    /// and its open button stays in either case. A held skill hides both, even at a count that
    /// would open the wheel.
    /// </summary>
    [Theory]
    // what is stored, the wheel's play count, whether the wheel opens at once, whether its open button shows
    [InlineData("", 0, false, true)]
    [InlineData("", 1, true, true)]
    [InlineData("", 2, true, true)]
    [InlineData("", 4, false, true)]
    [InlineData("x", 3, true, true)]
    [InlineData("skill", 3, false, false)]
    public void The_wheel_opens_by_play_count_unless_a_skill_is_held(string stored, int playCount, bool opens, bool openButton)
    {
        // The word "skill" in a row is exchanged for the JSON of skill 3; other texts are stored
        // as they stand, and "x" has to count as no skill.
        var text = stored == "skill" ? Stored(3) : stored;
        using var race = RaceRig.Launch(prefs: r => r.Pref(skillKey, text).Pref(playCountKey, playCount));
        Assert.Equal(opens, race.Manager.luckySpin!.GameObject.ActiveSelf);
        Assert.Equal(openButton, race.Manager.boosterBtn!.ActiveSelf);
        Assert.Equal(stored == "skill", race.Manager.skillButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skill_won_on_the_wheel_is_stored_and_its_button_slides_to_the_right_edge()
    {
        using var race = RaceRig.Launch();
        var won = RedLightTemplate.SkillPieces()[1];
        // Invokes the wheel's completion callback with a chosen prize, so the result does not
        // depend on a spin.
        race.Manager.luckySpin!.onComplete!(won);
        Assert.Equal(won.ToJson(), PlayerPrefs.GetString(skillKey, ""));
        race.Run.Run(1.5);
        var rect = RectTransform.Of(race.Manager.skillButton!.GameObject);
        Assert.Equal(new Vector2(1f, 0.5f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.5f), rect.AnchorMax);
        // With both anchors at the middle of the right edge, -50 places the button fifty units in
        // from that edge. The 1.5 seconds before give the slide time to end.
        Assert.Equal(new Vector2(-50f, 0f), rect.AnchoredPosition);
        Assert.False(race.Manager.luckySpin.GameObject.ActiveSelf);
        Assert.False(race.Manager.boosterBtn!.ActiveSelf);
    }
}
