/*
 * Plays battles of the merge game through a headless run and checks what they leave behind: the
 * army on the grid, the gold, the result screen with its multiplier bar, the stored progress and
 * the logged events. A test starts its own MergeRig, waits for the preparation, then acts through
 * BattleRig's taps and drags or calls the game's objects directly to reach a state quickly.
 * Starting gold and level go into the callback given to the rig's start, because they must be
 * stored before the level is built. Tests whose outcome hangs on chance seed Rng before the rig
 * starts, so draws made during the start are repeatable too.
 */
using Engine;
using Engine.Tests;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class BattleTests
{
    /// <summary>
    /// Follows one player from the first purchase to the second level, so later checks rest on
    /// earlier steps: the purchases leave exactly one pair to merge, and the merge triggers the
    /// lesson that has to be finished before the fight button can be tapped.
    /// </summary>
    [Fact]
    public void A_careful_player_buys_merges_and_wins_the_first_level_and_the_next_one_is_built()
    {
        Rng.InitState(7);
        using var rig = MergeRig.Start(_ => BattleRig.Gold(700));
        rig.WaitForPreparation();
        var battle = rig.Battle();
        Assert.Single(battle.enemyCrowd);
        var panel = rig.Panel();
        rig.TapButton(panel.buyMeleeBtn[0]);
        // 700 less 100 for the first warrior. The next warrior now costs 402, while the first
        // ranger still costs 100, so the two kinds are priced separately.
        Assert.Equal(600, BattleRig.GoldNow);
        Assert.Equal("402", panel.buyMeleeBtn[0].textPrice!.Value);
        rig.TapButton(panel.buyRangerBtn!);
        rig.TapButton(panel.buyRangerBtn!);
        Assert.Equal(3, battle.allyCrowd.Count);
        // New allies take the lowest free tiles in turn. Sorting the indexes keeps the check
        // independent of the crowd's own order.
        Assert.Equal(new[] { 0, 1, 2 }, battle.allyCrowd.Select(a => a.index).Order());

        // The two level 1 rangers are the only pair of equal kind and level, so they become one
        // level 2 ranger and three allies become two.
        rig.MergeAll();
        Assert.Equal(2, battle.allyCrowd.Count);
        Assert.Contains(battle.allyCrowd, a => a.chessType == ChessType.RANGER && a.level == 2);
        Assert.Equal(2, battle.chessManager.highestRangerLevel);
        // The first level 2 ally opens a lesson that holds the control panel back. It must be
        // ended here, since TapButton in Fight fails on a button that is not active.
        rig.FollowMergeLesson();

        Assert.True(rig.Fight(), "the fight did not end");
        Assert.IsType<EndGame>(rig.Showing);
        Assert.Contains("level_001_win", rig.Events);
        Assert.Equal(2, HubLink.Level);
        Assert.Equal("VICTORY!", rig.Result().title!.Value);
        Assert.Equal(300, rig.Result().RewardCoin);

        // Gives the result time to bring up its skip button; TapButton refuses a control that is
        // still hidden.
        rig.Run.Run(2.2);
        rig.TapButton(rig.Result().skipBtn!);
        rig.Run.Run(2.7);
        Assert.IsType<MainMenu>(rig.Showing);
        // The purchases cost 100 + 100 + 402 = 602, which leaves 98, and the win adds 300, so 398
        // is expected.
        Assert.Equal(700 - 100 - 100 - 402 + 300, BattleRig.GoldNow);
        var saved = JsonRecord.FromJson<ChessManager>(PlayerPrefsUtil.chessInfo)!;
        Assert.Equal(2, saved.chessPieces.Count);
        // Back in the preparation, the next level must hold the two saved allies again, now facing
        // two enemies instead of one.
        rig.WaitForPreparation();
        Assert.Equal(2, rig.Battle().allyCrowd.Count);
        Assert.Equal(2, rig.Battle().enemyCrowd.Count);
    }

    /// <summary>
    /// Guards the highlight against a jump: the arrow is moved by hand between two frames, so the
    /// zones lying between x5 and x2 are never visited and cannot clear their neighbours on the
    /// way.
    /// </summary>
    [Fact]
    public void After_a_long_frame_carries_the_arrow_from_x5_to_x2_only_the_x2_zone_is_lit_and_x2_is_what_the_ad_pays()
    {
        using var rig = MergeRig.StartWithAds();
        rig.WaitForPreparation();
        // With no ally bought, the battle ends at once as a loss, which brings up the result
        // without playing a fight.
        rig.Game.StartBattle();
        // A lost fight that destroyed half of the enemy: coins to multiply, so the bar is offered.
        rig.Result().ActiveScreen();
        rig.Result().DisplayResult(false, 0.5f, false);
        var bonus = rig.Result().bonus!;
        Text Zone(int label) => bonus.txt_countUp[label];
        // Position 0 lies in the x5 zone and -40 in an x2 zone. The single step after each
        // assignment lets the bar work out its zone from the new position.
        bonus.currentPoint = 0f;
        rig.Run.Step();
        Assert.Equal(5, bonus.xPoin);
        var x5 = Zone(0).Color;
        bonus.currentPoint = -40f;
        rig.Run.Step();
        Assert.Equal(2, bonus.xPoin);

        // After the ad, label 6 must wear the colour label 0 had while x5 was lit, and labels 0 to
        // 5 must be white; the multiplier must still be the x2 under the arrow.
        rig.WatchRewarded(bonus.button!, true);
        Assert.Equal(x5, Zone(6).Color);
        Assert.All(Enumerable.Range(0, 6), label => Assert.Equal(Color.White, Zone(label).Color));
        Assert.Equal(2, bonus.xPoin);
        // No zone's box stands out of the others: the lit label is the only mark.
        Assert.Single(bonus.txt_countUp.Select(t => t.Transform.Parent!.GameObject.GetComponent<Image>()!.Color).Distinct());
    }

    /// <summary>
    /// Compares positions on the screen rather than in the world, because the camera looks at the
    /// field from an angle and an overlap is only visible after projection.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Damage_numbers_rise_clear_of_the_struck_fighter_s_health_bar(int level)
    {
        Rng.InitState(3);
        using var rig = MergeRig.Start(_ =>
        {
            GameRes.SetLevel(Level_type.Normal, level);
            BattleRig.Gold(300);
        });
        rig.WaitForPreparation();
        rig.TapButton(rig.Panel().buyMeleeBtn[0]);
        rig.TapButton(rig.Panel().buyRangerBtn!);
        var battle = rig.Battle();
        // Copied before the fight starts, so a fighter that drops out of its crowd later can still
        // be found as the owner of a number.
        var fighters = battle.allyCrowd.Cast<AICharacter>().Concat(battle.enemyCrowd).ToList();
        var style = FloatingNumbers.FindStyle(FloatingNumbers.DefaultStyle)!;
        var owners = new Dictionary<FloatingNumber, AICharacter>();
        var checkedFrames = 0;
        rig.TapButton(rig.Panel().startButton!);
        // Stops after 1200 frames, which is 20 seconds at 60 frames a second, or earlier when the
        // fight ends.
        for (var frame = 0; frame < 60 * 20 && GameManager.BattleState == BattleState.FIGHT; frame++)
        {
            rig.Run.Step();
            var camera = Camera.Main!;
            var up = camera.Transform.Up;
            foreach (var number in EngineObject.FindObjectsOfType<FloatingNumber>())
            {
                // The owner is picked only in the number's first 0.05 s, while it is still close
                // to where it appeared. Later it has risen and the fighters have moved, so the
                // nearest bar could belong to somebody else.
                if (number.Age < 0.05f)
                    owners[number] = fighters.Where(f => f.spriteBar != null).MinBy(f => Flat(f.spriteBar!.Transform.Position - number.Transform.Position))!;
                // Numbers first seen too late to be matched, and those whose owner's bar is
                // hidden, have nothing to be compared with.
                if (!owners.TryGetValue(number, out var owner) || !owner.spriteBar!.GameObject.ActiveInHierarchy) continue;
                var back = owner.spriteBar.Transform.Find("Back")!;
                // Half the bar's height along the camera's up direction leads from its middle to
                // its top edge; the number's bottom edge is found the same way, downwards, from
                // the style's height and the number's current scale.
                var barTop = camera.WorldToScreenPoint(back.Position + up * (0.5f * back.LossyScale.Y));
                var barMiddle = camera.WorldToScreenPoint(back.Position);
                var numberBottom = camera.WorldToScreenPoint(number.Transform.Position - up * (0.5f * style.Height * number.Transform.LocalScale.Y));
                // Screen y may grow up or down: the number's bottom must lie beyond the bar's top, on the bar's far side from its middle.
                Assert.True((numberBottom.Y - barTop.Y) * MathF.Sign(barTop.Y - barMiddle.Y) > 0f,
                    $"a damage number over the bar of {owner.Name} at {number.Age:0.00} s");
                checkedFrames++;
            }
        }
        // Without this the test would pass even if no number had ever been compared with a bar.
        Assert.True(checkedFrames > 20, "too few damage numbers were seen");
    }

    /// <summary>
    /// Squared distance on the ground plane. Height is left out because numbers float above the
    /// fighters, and the root is not needed since the results are only compared with each other.
    /// </summary>
    static float Flat(Vector3 v) => v.X * v.X + v.Z * v.Z;

    [Fact]
    public void A_struck_enemy_glows_and_is_knocked_back_for_a_moment_and_then_stands_as_before()
    {
        using var rig = MergeRig.Start();
        rig.WaitForPreparation();
        rig.TapButton(rig.Panel().buyMeleeBtn[0]);
        var enemy = rig.Battle().enemyCrowd.Single();
        var body = enemy.hitFlash!.body!;
        var material = body.GameObject.GetComponentsInChildren<MeshRenderer>(true).First().Material;
        // The resting position has to be read before the fight, as it is the reference for both
        // the knock back and the return.
        var rest = body.LocalPosition;
        rig.TapButton(rig.Panel().startButton!);
        // The first drop below full health marks the hit; 600 steps allow 10 seconds for the two
        // sides to meet.
        Assert.True(rig.Run.StepUntil(() => enemy.stats.currentHealth < enemy.stats.health, 600), "the enemy was never hit");
        rig.Run.Step(2);
        Assert.NotEqual(Color.Black, material.EmissionColor);
        Assert.True(Vector3.Distance(rest, body.LocalPosition) > 0.01f, "the body did not move back");
        // This wait has to outlast both the glow and the spring back, so a longer effect needs a
        // longer wait here.
        rig.Run.Run(0.35);
        Assert.Equal(Color.Black, material.EmissionColor);
        Assert.True(Vector3.Distance(rest, body.LocalPosition) < 0.001f, "the body did not spring back");
    }

    /// <summary>
    /// Covers the player who could otherwise get stuck: no gold, no ally and a loss that pays
    /// nothing.
    /// </summary>
    [Fact]
    public void A_fight_started_with_no_ally_ends_at_once_as_a_loss_and_the_next_preparation_pays_for_one_warrior()
    {
        // A player whose gold the runner spent: the store holds 0, so no new purse.
        using var rig = MergeRig.Start(_ => BattleRig.Gold(0));
        rig.WaitForPreparation();
        rig.Game.StartBattle();
        // No frame is stepped after StartBattle, so the state must already have changed inside
        // that call.
        Assert.Equal(BattleState.FINISH, GameManager.BattleState);
        Assert.Contains("level_001_lose", rig.Events);
        Assert.Equal("DEFEAT", rig.Result().title!.Value);
        Assert.Equal(0, rig.Result().RewardCoin);
        Assert.Equal(1, HubLink.Level);

        rig.Run.Run(2.2);
        rig.TapButton(rig.Result().skipBtn!);
        rig.Run.Run(2.7);
        rig.WaitForPreparation();
        // The purse was 0 and the reward was 0, so these 100 coins come from the new preparation;
        // they are exactly the price of a first warrior.
        Assert.Equal(100, BattleRig.GoldNow);
        rig.TapButton(rig.Panel().buyMeleeBtn[0]);
        Assert.Single(rig.Battle().allyCrowd);
    }

    /// <summary>
    /// Measures what the bar itself allocates by taking the same second twice, once with the bar
    /// held still and once swinging, and comparing the two.
    /// </summary>
    [Fact]
    public void The_swinging_multiplier_bar_makes_its_texts_only_when_the_zone_under_the_arrow_changes()
    {
        using var rig = MergeRig.StartWithAds();
        rig.WaitForPreparation();
        rig.Game.StartBattle();
        var result = rig.Result();
        result.ActiveScreen();
        result.DisplayResult(false, 0.5f, false);
        rig.Run.Run(2.2);
        var bar = result.bonus!;
        var shown = new HashSet<string>();
        // Runs 60 frames per measurement and returns the least that was allocated. Texts seen are
        // gathered in a set shared by both runs.
        long Second(bool swinging)
        {
            bar.active = swinging;
            return SteadyAllocation.Least(() =>
            {
                for (var i = 0; i < 60; i++)
                {
                    rig.Run.Step();
                    shown.Add(bar.poinBonusText!.Value);
                }
            });
        }

        var still = Second(false);
        var swinging = Second(true);

        // Seeing all four multipliers proves that the arrow did cross the zones, so the measured
        // second really includes text changes.
        Assert.Equal(new[] { "x2", "x3", "x4", "x5" }, shown.Order());
        Assert.Equal("+ " + result.RewardCoin * bar.xPoin, bar.moneyBonusText!.Value);
        // The screen around it allocates the same either way; two texts made every frame came to about 6 KB a second.
        Assert.True(swinging - still <= 2048, $"{swinging - still} bytes over a second of the swinging bar");
    }

    /// <summary>
    /// The first case leaves the enemy at full health, so the loss earns nothing to multiply; the
    /// second destroys half of it and earns coins.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void A_result_with_no_coins_offers_no_multiplier_ad_and_one_with_coins_does(float enemyHealthLeft, bool offered)
    {
        using var rig = MergeRig.StartWithAds(_ => BattleRig.Gold(0));
        rig.WaitForPreparation();
        rig.Game.StartBattle();
        var result = rig.Result();
        // The instant loss has already produced a result with 0 coins; the DisplayResult call
        // below replaces it with the case under test.
        Assert.Equal(0, result.RewardCoin);
        result.ActiveScreen();
        result.DisplayResult(false, enemyHealthLeft, false);
        rig.Run.Run(2.2);

        var bar = result.bonus!;
        Assert.Equal(offered, bar.GameObject.ActiveInHierarchy);
        Assert.Equal(offered, bar.button!.Interactable);
        if (offered)
        {
            Assert.Equal("+ " + result.RewardCoin * bar.xPoin, bar.moneyBonusText!.Value);
            rig.WatchRewarded(bar.button, true);
            Assert.True(result.RewardCoin > 50);
        }
        // Either button will do, but with or without an ad the player needs one of them to leave
        // the screen.
        Assert.True(result.skipBtn!.GameObject.ActiveInHierarchy || result.continueBtn!.GameObject.ActiveInHierarchy, "no way on from the result");
    }

    /// <summary>
    /// The loss must leave the level at 5, count once, and keep the single warrior in the saved
    /// army even though the fight was lost.
    /// </summary>
    [Fact]
    public void A_careless_player_who_fights_a_strong_army_with_one_warrior_loses_and_keeps_the_level()
    {
        Rng.InitState(9);
        using var rig = MergeRig.Start(_ =>
        {
            GameRes.SetLevel(Level_type.Normal, 5);
            BattleRig.Gold(100);
        });
        rig.WaitForPreparation();
        rig.TapButton(rig.Panel().buyMeleeBtn[0]);
        Assert.True(rig.Fight(), "the fight did not end");
        Assert.Contains("level_005_lose", rig.Events);
        Assert.Equal("DEFEAT", rig.Result().title!.Value);
        Assert.Equal(5, HubLink.Level);
        Assert.Equal(1, PlayerPrefsUtil.countLose);
        // Destroying the whole enemy at level 5 would be worth 600, and a lost fight leaves part
        // of it standing, so at most 599 can be paid.
        Assert.InRange(rig.Result().RewardCoin, 0, 5 * 100 + 100 - 1);
        Assert.Single(JsonRecord.FromJson<ChessManager>(PlayerPrefsUtil.chessInfo)!.chessPieces);
    }

    [Fact]
    public void An_idle_player_who_never_fights_stays_in_the_preparation_without_an_error()
    {
        // Opened before the rig so the lines logged during the start are checked as well.
        using var capture = Debug.Capture();
        using var rig = MergeRig.Start(_ => BattleRig.Gold(100));
        rig.WaitForPreparation();
        rig.Run.Run(60);
        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);
        Assert.DoesNotContain(capture.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) || l.StartsWith("[exception]", StringComparison.Ordinal));
    }

    /// <summary>
    /// At level 4 a loss pays at most 500. With 0.25 of the enemy left it pays 0.75 x 500 = 375;
    /// shares outside 0 to 1 are held to that range, so -0.5 pays the full 500 and 1.5 pays 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 4, 900)]
    [InlineData(false, 0.25f, 4, 375)]
    [InlineData(false, -0.5f, 4, 500)]
    [InlineData(false, 1.5f, 4, 0)]
    public void The_reward_pays_a_win_by_level_and_a_loss_by_the_share_of_the_enemy_destroyed(bool win, float healthLeft, int level, int coins) =>
        Assert.Equal(coins, EndGame.Reward(win, healthLeft, level));

    [Fact]
    public void Overkill_never_pushes_an_army_total_below_none()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(100));
        rig.WaitForPreparation();
        var battle = rig.Battle();
        // A hit of 80 on a total of 50 would give -30; the total must stop at 0 and the panel's
        // bar must be empty.
        battle.totalEnemyHealth = battle.currentEnemyHealth = 50f;
        battle.OnEnemyTakeDamage(new DamageInfo(80f));
        Assert.Equal(0f, battle.currentEnemyHealth);
        Assert.Equal(0f, rig.Panel().healthBarEnemy!.fillbar!.FillAmount);
    }

    [Fact]
    public void A_drop_on_an_ally_of_another_kind_or_level_sends_it_back_and_off_the_grid_too()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(2000));
        rig.WaitForPreparation();
        var panel = rig.Panel();
        rig.TapButton(panel.buyMeleeBtn[0]);
        rig.TapButton(panel.buyRangerBtn!);
        var battle = rig.Battle();
        var melee = battle.gridAlly[0];
        var ranger = battle.gridAlly[1];
        // The two are of different kinds and cannot merge, so the warrior must return to exactly
        // its own tile's position.
        rig.DragAlly(melee, ranger);
        Assert.NotNull(melee.character);
        Assert.Equal(ChessType.MELEE, melee.character!.chessType);
        Assert.Equal(melee.Transform.Position, melee.character.Transform.Position);

        // Only tiles 0 and 1 are taken, so tile 12 is free. The move must empty the old tile and
        // also update the ally's own index, which has to agree with the tile it stands on.
        rig.DragAlly(melee, battle.gridAlly[12]);
        Assert.Null(melee.character);
        Assert.Equal(ChessType.MELEE, battle.gridAlly[12].character!.chessType);
        Assert.Equal(12, battle.gridAlly[12].character!.index);
    }

    [Fact]
    public void With_the_grid_full_the_buy_buttons_are_dead_and_buying_places_nothing()
    {
        using var rig = MergeRig.Start(_ =>
        {
            // Enough gold for a whole grid, so that a dead button can only mean a lack of room and
            // not a lack of money.
            BattleRig.Gold(1_000_000);
            PlayerPrefsUtil.firstTime = 1;
        });
        rig.WaitForPreparation();
        var battle = rig.Battle();
        var panel = rig.Panel();
        // One tap per tile, alternating the kinds. TapButton does not tell whether a purchase went
        // through, so IsFullChess confirms it afterwards.
        for (var i = 0; i < battle.gridAlly.Count; i++) rig.TapButton(i % 2 == 0 ? panel.buyMeleeBtn[0] : panel.buyRangerBtn!);
        Assert.True(battle.IsFullChess());
        Assert.False(panel.buyMeleeBtn[0].button!.Interactable);
        var gold = BattleRig.GoldNow;
        // Calls the purchase directly, past the dead button, to show that the method itself takes
        // no gold and places nobody on a full grid.
        battle.BuyAlly(ChessType.MELEE);
        Assert.Equal(gold, BattleRig.GoldNow);
        Assert.Equal(battle.gridAlly.Count, battle.allyCrowd.Count);
    }

    [Fact]
    public void A_generated_army_stays_the_same_for_every_try_at_a_level_until_it_is_won()
    {
        Rng.InitState(11);
        using var rig = MergeRig.Start(_ => GameRes.SetLevel(Level_type.Normal, 8));
        rig.WaitForPreparation();
        // Copies plain values into a list at once, because the enemies themselves are replaced
        // when the level is built again.
        var first = rig.Battle().enemyCrowd.Select(e => (e.chessType, e.level, e.Transform.Position)).ToList();
        Assert.Contains(first, e => e.chessType == ChessType.MELEE);
        Assert.Contains(first, e => e.chessType == ChessType.RANGER);
        Assert.Equal(1, PlayerPrefsUtil.countTypeLevelEnemy);
        // Builds the level again without reseeding. The random sequence has moved on, so an
        // identical army shows it was kept rather than drawn anew, and the counter staying at 1
        // shows no second one was generated.
        rig.Game.CreateLevel();
        rig.Run.Step();
        rig.WaitForPreparation();
        Assert.Equal(first, rig.Battle().enemyCrowd.Select(e => (e.chessType, e.level, e.Transform.Position)).ToList());
        Assert.Equal(1, PlayerPrefsUtil.countTypeLevelEnemy);
    }
}
