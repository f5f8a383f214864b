/*
 * Plays whole knife matches and checks how they end: a careful player wins, one who idles or keeps
 * holding the stick loses, and a second chance or a retry goes on correctly from there. The
 * helpers advance the match frame by frame until gameState leaves StateFighting, with matchFrames
 * as the upper limit. Afterwards the tests wait again, because the hub receives the win or loss
 * some time after the match is decided. Second chances go through the hub's test adapter, which
 * plays the steps of a rewarded ad.
 */
using BK;
using Engine;
using Game.Tests.Players;
using mygame.sdk;

namespace Game.Tests.Stages.KnifeBattle;

public class KnifeBattleTests
{
    const int stageId = KnifeRig.StageId;
    /// <summary>
    /// Ninety seconds at 60 frames each, 5400 in all: a limit that makes a match without an end
    /// fail its test and not hang it.
    /// </summary>
    const int matchFrames = 60 * 90;

    /// <summary>
    /// Chooses the input anew before each frame and lifts the finger at the end. It also returns
    /// when the frame limit runs out, so the caller has to check that the match is over.
    /// </summary>
    static void PlayCarefullyToTheEnd(KnifeRig rig)
    {
        for (var i = 0; i < matchFrames && rig.Stage.gameState == BattleKnife.StateFighting; i++)
        {
            rig.PlayCarefully();
            rig.Run.Step();
        }
        rig.Release();
    }

    /// <summary>Holds the stick until the match ends, watching that the player starts no throw while the finger is down.</summary>
    static void HoldToTheEnd(KnifeRig rig)
    {
        // The finger is still down when this method returns, so a caller that wants to tap a
        // button afterwards must call Release first.
        rig.Press();
        // A throw begun before the finger landed may still let its weapon go.
        rig.Run.Run(0.5);
        // A snapshot of the weapons already in the air. In the loop a weapon counts against the
        // player when it carries his id and is not in this set.
        var before = Flying(rig).ToHashSet();
        for (var i = 0; i < matchFrames && rig.Stage.gameState == BattleKnife.StateFighting; i++)
        {
            rig.Run.Step();
            Assert.DoesNotContain(Flying(rig), w => w.id == rig.Player.InstanceId && !before.Contains(w));
        }
    }

    /// <summary>
    /// The query runs afresh each time it is read and sees the weapons active at that moment;
    /// callers that need a fixed set copy it with ToHashSet.
    /// </summary>
    static IEnumerable<BKProjectile> Flying(KnifeRig rig) =>
        rig.Stage.projectileHolder!.Children.Select(c => c.GetComponent<BKProjectile>()!).Where(w => w.active);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_careful_player_is_the_last_one_standing_and_the_hub_counts_one_win(int seed)
    {
        using var rig = KnifeRig.Launch(seed);
        // Three opponents on the first map, so four fighters with the player. The counter leaves
        // the player out and therefore ends at 0 on a win.
        Assert.Equal("3", rig.Stage.aliveCount!.Value);
        rig.Start();
        Assert.False(rig.Stage.startButton!.ActiveSelf);
        Assert.False(rig.Hub.UI.ingameUI!.medalDisplay!.ActiveSelf);
        PlayCarefullyToTheEnd(rig);

        Assert.Equal(BattleKnife.StateEnded, rig.Stage.gameState);
        Assert.False(rig.Player.isDead);
        Assert.Equal("0", rig.Stage.aliveCount.Value);
        Assert.All(rig.Bots, b => Assert.True(b.isDead));
        Assert.True(rig.Hub.Played(rig.Stage.winSound));
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("win").Count > 0, 60 * 6), "the win never reached the hub");
        Assert.True(rig.Player.animationHandle!.animator!.GetCurrentStateInfo().IsName("Victory"));
        Assert.Equal(180f, rig.Player.Transform.EulerAngles.Y, 1);
        Assert.True(rig.Hub.UI.fxFireWork!.ActiveSelf);

        // Three more seconds give a second win or a late loss time to show up before the events
        // are counted.
        rig.Run.Run(3);
        Assert.Equal(["BattleKnife_level001_win"], rig.Hub.StageEvents("win"));
        Assert.Empty(rig.Hub.StageEvents("lose"));
        Assert.Equal((1, 0), rig.Hub.Counts(stageId));
        Assert.True(rig.Hub.UI.gameComplete!.GameObject.ActiveSelf);
        // The finished match counts as one play of the wheel, the number that decides whether the
        // wheel opens by itself.
        Assert.Equal(1, rig.Stage.luckySpin!.PlayCount);
    }

    [Fact]
    public void A_bot_with_the_player_in_its_sights_shows_its_red_sign_until_it_falls()
    {
        using var rig = KnifeRig.Launch(3);
        rig.Start();
        // Holding the stick keeps the player from throwing, so he cannot fell a bot before it
        // takes aim.
        rig.Press();
        // Past the start's shields, so that the knife below fells the bot.
        Assert.True(rig.Run.StepUntil(() => rig.Bots.Any(b => b.currentTarget == rig.Player && !b.isShield), 60 * 30), "no bot ever aimed at the player");
        // Checked in both directions: the sign shows on each living bot that aims at the player
        // and is off on the rest.
        foreach (var bot in rig.Bots) Assert.Equal(bot.currentTarget == rig.Player && !bot.isDead, bot.aimMark!.ActiveSelf);
        var aiming = rig.Bots.First(b => b.currentTarget == rig.Player && !b.isShield);
        aiming.Die(null);
        Assert.True(aiming.isDead);
        // No frame passes after the fall, so the sign has to go out within Die itself and not at
        // some later update.
        Assert.False(aiming.aimMark!.ActiveSelf);
    }

    [Fact]
    public void The_player_wears_a_ring_and_YOU_over_its_head_in_a_colour_no_bot_wears_and_no_bot_carries_either()
    {
        using var rig = KnifeRig.Launch(2);
        rig.Start();
        rig.Run.Run(1);
        var eyes = new FirstTimePlayer(rig.Run, 2);
        // Single also fails on a second label, so the player wears exactly one.
        var label = rig.Player.GetComponentsInChildren<TextMesh>().Single(t => t.Text == "YOU");
        Assert.True(eyes.Sight.Sees(label.GameObject), "the player's label is not seen");
        // Compared in screen pixels and not in world height, since what matters is that the label
        // appears above the head in the picture.
        var head = Camera.Main!.WorldToScreenPoint(rig.Player.Transform.FindDeep(HumanoidRig.HeadName)!.Position);
        Assert.True(Camera.Main.WorldToScreenPoint(label.Transform.Position).Y > head.Y, "the label is not over the player's head");
        var ring = rig.Player.Transform.Find("Marker")!.GetComponent<MeshRenderer>()!;
        Assert.True(eyes.Sight.Sees(ring.GameObject), "the player's ring is not seen");
        Assert.Equal(label.Color, ring.SharedMaterial!.Color);

        var worn = rig.Bots.SelectMany(b => b.GetComponentsInChildren<MeshRenderer>(true)).Select(r => r.SharedMaterial!.Color).Distinct().ToList();
        // Without this an empty list would pass the check below, which goes through each colour.
        // That check measures the distance between two colours as points with red, green and blue
        // as coordinates.
        Assert.NotEmpty(worn);
        // Far enough from every colour a bot shows (its outfit, its shield, its knife, its sign) to tell at a glance.
        Assert.All(worn, c => Assert.True(Vector3.Distance(new Vector3(c.R, c.G, c.B), new Vector3(label.Color.R, label.Color.G, label.Color.B)) > 0.3f, $"a bot wears {c}, close to the player's mark"));
        Assert.All(rig.Bots, b => Assert.Empty(b.GetComponentsInChildren<TextMesh>(true)));
        Assert.All(rig.Bots, b => Assert.Null(b.Transform.Find("Marker")));
    }

    [Fact]
    public void A_player_who_taps_play_and_then_leaves_the_field_alone_loses_at_least_nine_matches_in_ten()
    {
        const int seeds = 20;
        var won = new List<int>();
        for (var seed = 1; seed <= seeds; seed++)
        {
            // Declared inside the loop, so that each match's rig is disposed before the next seed
            // is launched.
            using var rig = KnifeRig.Launch(seed);
            rig.Start();
            Assert.True(rig.Run.StepUntil(() => rig.Stage.gameState != BattleKnife.StateFighting, matchFrames), $"seed {seed}: the match never ended");
            // A win is noted and the loss checks are skipped for that seed. With 20 seeds, the
            // integer division below allows at most 2 wins.
            if (!rig.Player.isDead)
            {
                won.Add(seed);
                continue;
            }
            Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("lose").Count > 0, 60 * 3), $"seed {seed}: the loss never reached the hub");
            Assert.Empty(rig.Hub.StageEvents("win"));
        }
        Assert.True(won.Count <= seeds / 10, $"an idle player won the matches of seeds {string.Join(", ", won)}");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void A_player_holding_the_stick_never_throws_and_loses_with_one_second_chance_then_without(int seed)
    {
        using var rig = KnifeRig.Launch(seed);
        rig.Start();
        HoldToTheEnd(rig);
        Assert.True(rig.Player.isDead);
        Assert.True(rig.Player.animationHandle!.animator!.GetCurrentStateInfo().IsName("Die"));
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("lose").Count > 0, 60 * 3), "the loss never reached the hub");
        var panel = rig.Hub.UI.gameLose!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(panel.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal((0, 1), rig.Hub.Counts(stageId));
        // The number of bots left is kept, because the revive must bring the player back against
        // exactly as many.
        var standing = rig.Stage.otherLeftAlive;
        Assert.True(standing > 0);

        // The finger is still on the stick from the hold and has to come up before the button can
        // be tapped.
        rig.Release();
        rig.Hub.Adapter.gift.loaded = true;
        rig.Hub.Tap(panel.secondChanceButton);
        // Plays the ad as shown, rewarded and closed. The player then stands again in the running
        // match with a shield and is back in the list of fighters, and the second chance is spent.
        rig.Hub.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(rig.Stage.isSecondChance);
        Assert.Equal(BattleKnife.StateFighting, rig.Stage.gameState);
        Assert.False(rig.Player.isDead);
        Assert.Contains(rig.Player, rig.Stage.listCharacter);
        Assert.True(rig.Player.shield!.ActiveSelf);
        Assert.Equal(standing, rig.Stage.otherLeftAlive);

        // The second death must offer no further chance. The hub then counts two losses for the
        // one launch, and the wheel two plays.
        HoldToTheEnd(rig);
        Assert.True(rig.Player.isDead);
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("lose").Count > 1, 60 * 3), "the second loss never reached the hub");
        rig.Run.Run(1);
        Assert.Equal(2, rig.Hub.StageEvents("lose").Count);
        Assert.Empty(rig.Hub.StageEvents("win"));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(panel.secondChanceButton.GameObject.ActiveSelf);
        Assert.Equal((0, 2), rig.Hub.Counts(stageId));
        Assert.Equal(2, rig.Stage.luckySpin!.PlayCount);
    }

    [Fact]
    public void While_the_player_lies_dead_the_bots_neither_throw_nor_fall_so_a_revive_fights_on_against_them()
    {
        using var rig = KnifeRig.Launch(2);
        rig.Start();
        HoldToTheEnd(rig);
        rig.Release();
        Assert.True(rig.Player.isDead);
        // A copy of the bots alive at the player's death; the test comes back to these same bots
        // to see that none fell. The check after it makes sure there is at least one.
        var standing = rig.Bots.Where(b => !b.isDead).ToList();
        Assert.NotEmpty(standing);
        // A knife that would have felled each of them while the player is down.
        foreach (var bot in standing) bot.Die(null);
        // A throw begun before the death may still let its weapon go, so one second passes before
        // the snapshot. In the four seconds after it no new weapon may appear.
        rig.Run.Run(1);
        var thrownSince = Flying(rig).ToHashSet();
        rig.Run.Run(4);
        Assert.All(standing, b => Assert.False(b.isDead));
        Assert.Equal(standing.Count, rig.Stage.otherLeftAlive);
        Assert.DoesNotContain(Flying(rig), w => !thrownSince.Contains(w));
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("lose").Count > 0, 60 * 3));

        rig.Hub.Adapter.gift.loaded = true;
        rig.Hub.Tap(rig.Hub.UI.gameLose!.secondChanceButton!);
        rig.Hub.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        // Past the revive's check for a bot left, the finger on the stick so that no throw of the player's ends it: the fight goes on.
        rig.Press();
        rig.Run.Run(1.2);
        Assert.Equal(BattleKnife.StateFighting, rig.Stage.gameState);
        Assert.True(rig.Stage.otherLeftAlive > 0);
        Assert.Empty(rig.Hub.StageEvents("win"));
        Assert.Equal((0, 1), rig.Hub.Counts(stageId));
    }

    [Theory]
    // the stored skill's id, and what the player carries after using it
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_stage_retry_starts_a_clean_match_without_the_last_ones_bots_skills_or_weapons(int skillId)
    {
        using var rig = KnifeRig.Launch(4, prefs: r => r.Pref(BattleKnife.SkillKey, Stored(skillId)).Pref("cf_type_game_lose", 1));
        // Both are taken before the skill and the retry: the list as a copy, to see the old bots
        // destroyed, and the speed as the value the player must return to.
        var firstBots = rig.Stage.bots.ToList();
        var speed = rig.Player.speed;
        rig.Hub.Tap(rig.Stage.skillButton!.button!);
        rig.Start();
        rig.Run.Run(0.5);
        // The skills show in different ways, some as another player state and some as more speed.
        // Without this check the clean state after the retry would prove nothing.
        Assert.True(rig.Player.playerState != BKCharacter.StateNormal || rig.Player.speed > speed);
        Assert.True(rig.Player.shield!.ActiveSelf);

        rig.Hub.Tap(rig.Stage.retryButton!);
        Assert.Equal(BattleKnife.StateReady, rig.Stage.gameState);
        rig.Run.Step(2);
        Assert.All(firstBots, b => Assert.True(b.GameObject.IsDestroyed));
        var bots = EngineObject.FindObjectsOfType<BKOtherCharacter>();
        Assert.Equal(3, bots.Count);
        // Sorted by id so that order does not matter: the bots found in the scene must be the very
        // ones the stage knows, with no stray left from the first match.
        Assert.Equal(bots.OrderBy(b => b.InstanceId), rig.Bots.OrderBy(b => b.InstanceId));
        Assert.All(bots, b => Assert.False(b.isActive));
        Assert.Equal(BKCharacter.StateNormal, rig.Player.playerState);
        Assert.False(rig.Player.isShield);
        Assert.False(rig.Player.shield!.ActiveSelf);
        Assert.False(rig.Player.gun!.ActiveSelf);
        Assert.Equal(speed, rig.Player.speed);
        // The name is cut at the first bracket, so a suffix in brackets on a copied object does
        // not disturb the comparison.
        Assert.Equal("Knife", rig.Player.currentWeapon!.GameObject.Name.Split('(')[0]);
        Assert.Empty(rig.Stage.projectileHolder!.Children);
        Assert.Equal("3", rig.Stage.aliveCount!.Value);
        Assert.Equal(4, rig.Stage.listCharacter.Count);
        Assert.True(rig.Stage.startButton!.ActiveSelf);
        // No delayed call from the first match may be waiting, or it would fire in the middle of
        // the second.
        Assert.False(rig.Player.IsInvoking());

        // Its shield from the first match would have run out now; the new match starts with a fresh one.
        rig.Start();
        // With the half second played before the retry, two seconds have now been played since the
        // first start, and the shield has to be up still.
        rig.Run.Run(1.5);
        Assert.True(rig.Player.isShield);
        Assert.Empty(rig.Hub.StageEvents("lose"));
        Assert.Empty(rig.Hub.StageEvents("win"));
    }

    /// <summary>
    /// Gives a skill piece in the JSON form the stage reads from SkillKey. An id that is not among
    /// the pieces makes First throw.
    /// </summary>
    static string Stored(int id) => BattleKnifeTemplate.SkillPieces().First(p => p.id == id).ToJson();
}
