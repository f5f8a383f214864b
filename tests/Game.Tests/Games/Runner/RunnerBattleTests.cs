/*
 * Tests the battle at the end of a level: which table entry a level gets, how enemies scale, and
 * how fights are won, lost and timed. The fight tests first swap in a small battle table, which
 * rebuilds the track, and only then look up the arena, since the earlier one is replaced. The
 * player is moved to the arena's edge and runs in, which starts the battle. From there a test
 * steps the world, hurts enemies or the player directly, and reads the result panel and the level.
 * A small counter component catches a result shown twice.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerBattleTests
{
    /// <summary>
    /// Levels inside the table take entry level - 1 and leave the stored index alone, so level 20
    /// gives 19. Past the end the stored index moves on by one: 3 gives 4. From 19, or from values
    /// outside the table such as 25 and -7, it goes to 5. A table of four entries has no sixth, so
    /// there it goes to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 20, -1, 0, -1)]
    [InlineData(20, 20, -1, 19, -1)]
    [InlineData(21, 20, -1, 0, 0)]
    [InlineData(30, 20, 3, 4, 4)]
    [InlineData(40, 20, 19, 5, 5)]
    [InlineData(21, 20, 25, 5, 5)]
    [InlineData(21, 20, -7, 5, 5)]
    [InlineData(9, 4, 3, 0, 0)]
    public void Past_the_tables_end_the_battles_move_on_one_entry_at_a_time_and_cycle_from_the_sixth(int level, int count, int stored, int index, int storedAfter)
    {
        using var run = new HeadlessRunner();
        HubLink.LevelIndex = stored;
        Assert.Equal(index, EndGameBattle.TableIndex(level, count));
        Assert.Equal(storedAfter, HubLink.LevelIndex);
    }

    [Fact]
    public void The_stored_index_moves_on_at_every_battle_past_the_end_through_the_whole_cycle()
    {
        using var run = new HeadlessRunner();
        // No index is stored beforehand, so a new world has to begin with entry 0. Each call
        // stores its result for the next, which makes the order of the calls matter.
        var seen = Enumerable.Range(0, 40).Select(_ => EndGameBattle.TableIndex(21, 20)).ToArray();
        // The 40 draws are entries 0 to 19, then 5 to 19, then 5 to 9: 20 + 15 + 5.
        Assert.Equal(Enumerable.Range(0, 20).Concat(Enumerable.Range(5, 15)).Concat(Enumerable.Range(5, 5)), seen);
    }

    /// <summary>
    /// From a base of 100 health and 10 damage, a boss grows by one factor for both: 1 at level 9,
    /// 1.25 at 12, 3 at 22 and 4.5 at 30. For regular enemies the two grow apart: level 9 with
    /// enemy level 3 gives 1.3 times the health but 1.9 times the damage.
    /// </summary>
    [Theory]
    [InlineData(9, 3, false, 130f, 19f)]
    [InlineData(9, 3, true, 100f, 10f)]
    [InlineData(12, 2, false, 140f, 17f)]
    [InlineData(12, 2, true, 125f, 15f)]
    [InlineData(22, 2, true, 300f, 30f)]
    [InlineData(30, 10, false, 400f, 70f)]
    [InlineData(30, 10, true, 450f, 45f)]
    public void Health_and_damage_grow_with_the_level_and_bosses_by_their_own_bands(int level, int enemyLevel, bool boss, float health, float damage)
    {
        using var run = new HeadlessRunner();
        var enemy = new GameObject("Enemy").AddComponent<EnemyController>();
        enemy.enemyStats = new EnemyStats { baseHealth = 100f, baseDamage = 10f };
        enemy.isBoss = boss;
        Assert.Equal((health, damage), enemy.Scaled(level, enemyLevel));
    }

    /// <summary>The level's arena with the player walked in and the fight started.</summary>
    static EndGameBattle Fighting(RunnerRig rig)
    {
        var battle = EngineObject.FindObjectOfType<EndGameBattle>()!;
        rig.StartRun();
        // The run must already be on, because the player is put 3 units short of the arena and has
        // to run in by itself to start the battle.
        rig.Player.Transform.Position = battle.Transform.Position + new Vector3(0f, 0f, -3f);
        Assert.True(rig.Run.StepUntil(() => rig.Game.gameStates == GAMESTATES.ENDGAME, 60 * 3), "the battle did not start");
        return battle;
    }

    /// <summary>Replaces the battle table for this world only and builds the menu's track again, so the new arena reads it.</summary>
    static void Table(RunnerRig rig, params (string Name, float X, float Z)[] enemies)
    {
        var table = new LevelData();
        // The same enemies fill all 20 levels, so a test meets them whatever early level it is on.
        for (var i = 0; i < 20; i++)
            table.enemyLevelDatas.Add(new EnemyLevelData(i + 1)
            {
                enemies = enemies.Select(e => new EnemyData { objPath = EndGameBattle.EnemyPath(e.Name), positionSpawn = new SpawnPosition { x = e.X, z = e.Z } }).ToArray(),
            });
        // The override has to be in place before going back to the menu, since that is what builds
        // the new track. An arena fetched before this call is not the one that will be fought in.
        Resources.OverrideText(EndGameBattle.TablePath, () => JsonRecord.ToJson(table));
        rig.Ui.OnBackToMenu();
        rig.Run.Step(2);
    }

    [Fact]
    public void One_weak_enemy_walks_into_the_idle_players_sword_and_the_battle_is_won_once_with_the_level_moved_on()
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.BrawlerName, 0f, 24f));
        var battle = Fighting(rig);
        var enemy = Assert.Single(battle.listEnemy);
        Assert.True(enemy.active);
        Assert.False(rig.Ui.battleUI!.bossHPBar!.Transform.Parent!.GameObject.ActiveSelf);
        var results = 0;
        // The callback is attached before the fight is decided, so the first showing of the panel
        // is counted too.
        rig.Ui.endGameUI!.endPanel!.GameObject.AddComponent<ShownCounter>().shown = () => results++;

        Assert.True(rig.Run.StepUntil(() => enemy.isDead, 60 * 10), "the enemy never fell");
        // The level and game state have changed by the time the enemy falls, before the result
        // panel is awaited.
        Assert.Equal(2, GameManager.GameLevel);
        Assert.Equal(GAMESTATES.MENU, rig.Game.gameStates);
        Assert.True(rig.Run.StepUntil(() => rig.ResultPanel.GameObject.ActiveInHierarchy, 60 * 6));
        Assert.Equal(RewardPanel.VictoryTitle, rig.ResultPanel.battleResult!.Value);
        // The sword is put away on the back before the dance.
        Assert.Equal(HumanoidRig.TorsoName, rig.Player.currentWeapon!.Transform.Parent!.Name);
        // The body stays where it fell.
        Assert.True(enemy.GameObject.ActiveInHierarchy);
        Assert.False(enemy.lockTransform!.GameObject.ActiveSelf);
        // Three more seconds give a second result time to appear, which the count would then show.
        rig.Run.Run(3.0);
        Assert.Equal(1, results);
    }

    [Fact]
    public void An_arena_with_a_boss_shows_the_boss_bar_which_empties_as_the_boss_is_hurt()
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.BrawlerName, -4f, 24f), (RunnerTemplate.BomberName, 0f, 27f));
        var battle = Fighting(rig);
        Assert.True(rig.Ui.battleUI!.bossHPBar!.Transform.Parent!.GameObject.ActiveSelf);
        var boss = battle.listEnemy.Single(e => e.isBoss);
        // The bar is read only after a frame has passed, both here and after the blow. A quarter
        // of the boss's health taken leaves 0.75.
        rig.Run.Step();
        Assert.Equal(1f, rig.Ui.battleUI.bossHPBar.FillAmount);
        boss.TakeDamage(boss.health / 4f, Vector3.Zero);
        rig.Run.Step();
        Assert.Equal(0.75f, rig.Ui.battleUI.bossHPBar.FillAmount, 3);
    }

    [Fact]
    public void A_last_enemy_killed_after_the_player_fell_leaves_the_defeat_standing_with_one_result_and_the_same_level()
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.BrawlerName, 0f, 24f));
        var battle = Fighting(rig);
        var enemy = battle.listEnemy.Single();
        var results = 0;
        rig.Ui.endGameUI!.endPanel!.GameObject.AddComponent<ShownCounter>().shown = () => results++;

        // A blow of exactly the player's remaining health is enough to lose, and the state changes
        // within the call, before any frame is stepped.
        rig.Player.TakeDamage(rig.Player.health, Vector3.Zero);
        Assert.Equal(EndGameBattle.Lost, battle.battleState);
        // A shot still in flight finishes the last enemy.
        enemy.TakeDamage(10000f, Vector3.Zero);
        Assert.True(enemy.isDead);

        // Six seconds leave time for the late kill to show a victory or raise the level, if it
        // were going to do either.
        rig.Run.Run(6.0);
        Assert.Equal(1, results);
        Assert.Equal(RewardPanel.DefeatTitle, rig.ResultPanel.battleResult!.Value);
        Assert.Equal(1, GameManager.GameLevel);
        Assert.Equal(EndGameBattle.Lost, battle.battleState);
    }

    [Fact]
    public void An_idle_player_against_a_sniper_is_shot_down_and_the_battle_is_lost()
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.SniperName, 0f, 29f));
        Fighting(rig);
        Assert.True(rig.Run.StepUntil(() => rig.ResultPanel.GameObject.ActiveInHierarchy, 60 * 60), "the sniper never won");
        Assert.Equal(RewardPanel.DefeatTitle, rig.ResultPanel.battleResult!.Value);
        // The health must stop at exactly 0, even if the last shot did more damage than was left.
        Assert.Equal(0f, rig.Player.health);
        Assert.Equal(1, GameManager.GameLevel);
    }

    [Fact]
    public void A_hit_slows_a_regular_enemy_to_half_speed_for_035_seconds_and_a_second_hit_starts_the_stun_over_while_a_boss_keeps_its_pace()
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.BrawlerName, -4f, 26f), (RunnerTemplate.BrawlerName, 4f, 26f));
        var battle = Fighting(rig);
        var regular = battle.listEnemy[0];
        var boss = battle.listEnemy[1];
        // Both enemies are brawlers with the same stats, so the boss flag set here is what
        // accounts for the difference in slowing.
        boss.isBoss = true;
        var speed = regular.enemyStats!.speed;

        regular.TakeDamage(5f, Vector3.Zero);
        boss.TakeDamage(5f, Vector3.Zero);
        rig.Run.Step();
        Assert.Equal(speed / 2f, regular.agent!.Speed);
        Assert.Equal(speed, boss.agent!.Speed);
        rig.Run.Run(0.2);
        regular.TakeDamage(5f, Vector3.Zero);
        rig.Run.Run(0.3);
        // This is 0.5 s after the first hit, past its 0.35 s, but only 0.3 s after the second, so
        // the enemy is slow only if the second hit started the stun again. At 0.4 s after the
        // second hit the speed is back.
        Assert.Equal(speed / 2f, regular.agent.Speed);
        rig.Run.Run(0.1);
        Assert.Equal(speed, regular.agent.Speed);
        // Two hits of 5 come off the scaled health, so a hit taken while stunned still does its
        // damage.
        Assert.Equal(regular.Scaled(1, 0).Health - 10f, regular.health);
    }

    [Fact]
    public void A_sniper_spawned_with_the_level_draws_no_aim_and_fires_nothing_in_the_menu_and_aims_once_the_battle_starts()
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.SniperName, 0f, 29f));
        var battle = EngineObject.FindObjectOfType<EndGameBattle>()!;
        var sniper = battle.listEnemy.Single();
        var line = sniper.GetComponentInChildren<LineRenderer>()!;
        var pool = ObjectPool.Find(BulletController.PoolName)!;
        // Shots in a battle are at most 2 s apart, so three seconds in the menu would be enough to
        // show a sniper that was already firing.
        rig.Run.Run(3.0);
        Assert.Equal(0, line.PositionCount);
        Assert.Equal(0, pool.SpawnedCount(RunnerTemplate.SniperBulletName));

        Fighting(rig);
        rig.Run.Step(2);
        Assert.Equal(2, line.PositionCount);
        Assert.True(rig.Run.StepUntil(() => pool.SpawnedCount(RunnerTemplate.SniperBulletName) > 0, 60 * 3), "the sniper never fired");
    }

    [Fact]
    public void A_sniper_aims_green_freezes_its_aim_then_warns_red_before_each_shot_a_second_and_a_half_to_two_apart()
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.SniperName, 0f, 29f));
        var battle = Fighting(rig);
        var sniper = battle.listEnemy.Single();
        var line = sniper.GetComponentInChildren<LineRenderer>()!;
        var pool = ObjectPool.Find(BulletController.PoolName)!;
        int Shots() => pool.SpawnedCount(RunnerTemplate.SniperBulletName);
        var shotTimes = new List<double>();
        var colours = new List<(double At, Color C, float Yaw)>();
        for (var f = 0; f < 60 * 6; f++)
        {
            // The count is taken on both sides of the step, so a rise puts the shot in that very
            // frame, and its time is recorded to the frame.
            var before = Shots();
            rig.Run.Step();
            if (Shots() > before) shotTimes.Add(Time.Seconds);
            colours.Add((Time.Seconds, line.StartColor, sniper.Transform.EulerAngles.Y));
            // The player steps aside as the aim runs, so that a frozen aim shows.
            rig.Player.Transform.Position += new Vector3(0.02f, 0f, 0f);
        }

        Assert.True(shotTimes.Count >= 3, $"{shotTimes.Count} shots");
        var gaps = shotTimes.Zip(shotTimes.Skip(1), (a, b) => b - a).ToList();
        // The allowance of 0.05 s at either end is three frames.
        Assert.All(gaps, g => Assert.InRange(g, 1.5 - 0.05, 2.0 + 0.05));
        foreach (var shot in shotTimes)
        {
            // The time windows sit slightly inside the phases they test. The last 0.09 s before a
            // shot must be red, the stretch from 0.45 to 0.35 s before it green, and the last 0.28
            // s free of turning, so a frame on the border between two phases cannot fail the
            // check.
            var warned = colours.Where(c => c.At > shot - 0.09 && c.At < shot).ToList();
            Assert.All(warned, c => Assert.Equal(SniperState.Firing, c.C));
            var aiming = colours.Where(c => c.At > shot - 0.45 && c.At < shot - 0.35).ToList();
            Assert.All(aiming, c => Assert.Equal(SniperState.Aiming, c.C));
            var frozen = colours.Where(c => c.At > shot - 0.28 && c.At < shot).Select(c => c.Yaw).ToList();
            Assert.True(frozen.Max() - frozen.Min() < 1e-3f, "the aim moved in its last 0.3 s");
        }
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void A_stick_held_one_way_for_seconds_leaves_the_player_against_the_arenas_wall_and_the_battle_still_ends(float dx, float dy)
    {
        using var rig = RunnerRig.Start();
        Table(rig, (RunnerTemplate.BrawlerName, 8f, 28f));
        var battle = Fighting(rig);
        var enemy = battle.listEnemy.Single();
        // The enemy is switched off so that it cannot come and fight while the player is being
        // pushed against the wall.
        enemy.active = false;
        var press = new Vector2(Screen.Width / 2f, Screen.Height * 0.6f);
        rig.Run.Input.Press(press);
        rig.Run.Step();
        rig.Run.Input.MoveTo(press + new Vector2(dx, dy) * 400f);
        rig.Run.Run(4.0);
        rig.Run.Input.Release();

        // Measured from the arena's origin, which lies at the middle of its width and at the near
        // end of its length. X therefore runs both ways and Z only forward.
        var local = rig.Player.Transform.Position - battle.Transform.Position;
        Assert.InRange(local.X, -RunnerTemplate.ArenaHalfWidth, RunnerTemplate.ArenaHalfWidth);
        Assert.InRange(local.Z, 0f, RunnerTemplate.ArenaLength);
        Assert.InRange(local.Y, -0.5f, 1f);
        // The kill is dealt directly, so what is tested is that the battle can still finish with
        // the player at the wall.
        enemy.TakeDamage(10000f, Vector3.Zero);
        Assert.True(rig.Run.StepUntil(() => rig.ResultPanel.GameObject.ActiveInHierarchy, 60 * 6));
        Assert.Equal(RewardPanel.VictoryTitle, rig.ResultPanel.battleResult!.Value);
    }

    [Fact]
    public void A_stance_with_three_actions_plays_each_cycle_of_three_as_a_permutation_and_two_actions_draw_freely()
    {
        using var run = new HeadlessRunner();
        Rng.InitState(11);
        var stance = new GameObject("Stance").AddComponent<CombatStanceState>();
        var draws = Enumerable.Range(0, 30).Select(_ => stance.RanNumber(0, 3)).ToArray();
        // Each block of three, once sorted, must be 0, 1, 2. An action repeated within a cycle
        // would push another out and fail here.
        for (var c = 0; c < 10; c++) Assert.Equal(new[] { 0, 1, 2 }, draws.Skip(3 * c).Take(3).Order());
        var pairs = Enumerable.Range(0, 60).Select(_ => stance.RanNumber(0, 2)).ToArray();
        // Two equal draws in a row must turn up somewhere. Dealing two actions strictly in turn
        // would never give such a pair, while 60 free draws almost surely do.
        Assert.Contains(pairs.Zip(pairs.Skip(1)), p => p.First == p.Second);
    }
}

/// <summary>Counts how often its object is shown.</summary>
sealed class ShownCounter : Behaviour
{
    public Action? shown;

    /// <summary>
    /// The callback may be null: if the object is already active, this can run while the component
    /// is being added, before a test has set the callback, and that showing is not counted.
    /// </summary>
    protected override void OnEnable() => shown?.Invoke();
}
