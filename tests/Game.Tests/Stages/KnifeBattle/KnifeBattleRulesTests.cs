/*
 * Checks the knife stage's rules one at a time: which map a level plays, where fighters and boards
 * stand, what a tap starts, what the camera must show, shields, thrown weapons, bot sight, stored
 * skills and the wheel. KnifeRig.Launch takes the seed, the saved wins and any stored preferences,
 * since these must be in place before the stage opens, and leaves it in StateReady until
 * rig.Start. Tests then move fighters by writing their transforms and call stage methods directly,
 * running just a few frames, so that little depends on how the bots wander. The map table is
 * checked without a stage, through BattleKnife.MapIndex.
 */
using BK;
using Engine;
using mygame.sdk;

namespace Game.Tests.Stages.KnifeBattle;

public class KnifeBattleRulesTests
{
    /// <summary>
    /// Levels count from 1 and maps from 0, so level 3 plays map 2. Level 0 and negative levels are
    /// held at map 0 and never give a negative index.
    /// </summary>
    [Theory]
    // the hub's level, and the map of the table it plays
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    public void A_level_plays_its_map_of_the_table_and_one_below_the_first_plays_the_first(int level, int map) =>
        Assert.Equal(map, BattleKnife.MapIndex(level, BattleKnifeTemplate.MapCount));

    [Fact]
    public void Past_the_table_the_maps_from_the_fourth_on_come_back_at_random_and_the_first_three_never()
    {
        Rng.InitState(11);
        // Ten rounds over the 20 levels after the table make 200 draws, enough for each map that
        // may come back to turn up. The set then holds every map drawn.
        var drawn = Enumerable.Range(0, 200).Select(i => BattleKnife.MapIndex(BattleKnifeTemplate.MapCount + 1 + i % 20, BattleKnifeTemplate.MapCount)).ToHashSet();
        // Equality works both ways: each map from FirstRepeatedMap to the last must have been
        // drawn, and none of the earlier ones may appear.
        Assert.Equal(Enumerable.Range(BattleKnife.FirstRepeatedMap, BattleKnifeTemplate.MapCount - BattleKnife.FirstRepeatedMap), drawn.Order());
    }

    [Theory]
    // saved wins, and the map of the table the next play shows (a damaged count of -1 makes level 0)
    [InlineData(0, 0, "MapYard")]
    [InlineData(2, 2, "MapRooftop")]
    [InlineData(5, 5, "MapDunes")]
    [InlineData(-1, 0, "MapYard")]
    public void A_map_with_n_spawn_points_holds_the_player_on_one_of_them_and_n_minus_one_bots_on_the_others(int savedWins, int mapIndex, string map)
    {
        using var rig = KnifeRig.Launch(3, savedWins);
        var stage = rig.Stage;
        // The level is one above the saved wins, so 5 wins give level 6 and map 5, while -1 gives
        // level 0, which plays map 0 as level 1 does.
        Assert.Equal(savedWins + 1, rig.Hub.Master.curGameLevel);
        Assert.Equal(map, stage.curMap!.Name);
        var n = BattleKnifeTemplate.FightersOn(mapIndex);
        Assert.Equal(n, stage.posSpawn.Length);
        Assert.Equal(n - 1, stage.otherLeftAlive);
        Assert.Equal((n - 1).ToString(), stage.aliveCount!.Value);
        Assert.Equal(n, stage.listCharacter.Count);
        // The player is expected at the end of the list, after the bots.
        Assert.Same(stage.player, stage.listCharacter[^1]);
        // For each fighter, finds the spawn point it stands on to within a hundredth of a unit; -1
        // means that it stands on none. With n fighters on n different points, no two share one
        // and no point is empty.
        var standing = stage.listCharacter.Select(f => Array.FindIndex(stage.posSpawn, p => Vector3.Distance(p.Position, f.Transform.Position) < 0.01f)).ToList();
        Assert.DoesNotContain(-1, standing);
        Assert.Equal(n, standing.Distinct().Count());
    }

    [Fact]
    public void The_boards_stand_at_the_map_anchors_facing_the_arena_and_a_retry_puts_them_up_once_again()
    {
        using var rig = KnifeRig.Launch(3, prefs: r => r.Pref("cf_type_game_lose", 1), withBoards: true);
        var anchors = rig.Stage.curMap!.GetComponentInChildren<BK_OtherChar>()!.admixPos;
        // Read only after launch, when the boards are up. They are matched to the anchors by
        // position, not by order.
        var boards = StandingBoards();
        Assert.Equal(anchors.Length, boards.Count);
        foreach (var anchor in anchors) Assert.Contains(boards, b => Vector3.Distance(b.Transform.Position, anchor.Position) < 0.01f);
        Assert.All(boards, b => Assert.Equal(180f, b.Transform.EulerAngles.Y, 1));
        Assert.Same(rig.Stage.mainCam, AdCanvasHelper.Instance!.mainCam);
        Assert.True(AdCanvasHelper.Instance.isEnableClick);

        rig.Hub.Tap(rig.Stage.retryButton!);
        rig.Run.Step(2);
        // The same count as before means the retry neither lost a board nor left the earlier ones
        // standing beside new ones.
        Assert.Equal(anchors.Length, StandingBoards().Count);
    }

    [Fact]
    public void Going_home_mid_fight_takes_the_fighters_and_the_weapons_in_flight_along()
    {
        using var rig = KnifeRig.Launch(3, withBoards: true);
        rig.Start();
        // Waits until a weapon is really in the air; without one the check that weapons are
        // removed would pass with nothing to remove.
        Assert.True(rig.Run.StepUntil(() => EngineObject.FindObjectsOfType<BKProjectile>().Any(w => w.active), 60 * 5), "nobody threw");
        rig.Hub.UI.BackToMenu();
        // The stage goes away during the transition to the menu, so the checks wait until that
        // time has passed.
        rig.Run.Run(Game.Tests.Hub.HubRig.TransitionSeconds);
        Assert.Null(World.Registered<BattleKnife>());
        Assert.Empty(EngineObject.FindObjectsOfType<BKProjectile>(true));
        Assert.Empty(EngineObject.FindObjectsOfType<BKCharacter>(true));
        Assert.Empty(StandingBoards());
    }

    /// <summary>
    /// Counts just the boards that are active together with all their parents, so a hidden one is
    /// not taken for a standing one.
    /// </summary>
    static List<BaseAdCanvasObject> StandingBoards() =>
        EngineObject.FindObjectsOfType<BaseAdCanvasObject>().Where(b => b.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void A_tap_on_a_button_or_while_the_wheel_shows_does_not_start_the_fight_and_a_tap_on_the_field_does()
    {
        using var rig = KnifeRig.Launch(3);
        var stage = rig.Stage;
        // The tap on the booster button opens the wheel. The same touch must not also count as a
        // tap on the field, so the stage has to stay in StateReady.
        rig.Hub.Tap(stage.boosterBtn!.GetComponent<Button>()!);
        Assert.True(stage.luckySpin!.GameObject.ActiveSelf);
        Assert.Equal(BattleKnife.StateReady, stage.gameState);
        // Aims at the field high on the screen while the wheel is open, and leaves three frames
        // for a wrong start to show itself.
        rig.Run.Input.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.9f));
        rig.Run.Step(3);
        Assert.Equal(BattleKnife.StateReady, stage.gameState);

        rig.Hub.Tap(stage.luckySpin.GetComponentsInChildren<Button>().Single(b => b.Name == "BtnClose"));
        Assert.False(stage.luckySpin.GameObject.ActiveSelf);
        Assert.Equal(BattleKnife.StateReady, stage.gameState);
        rig.Hub.Tap(stage.retryButton!);
        Assert.Equal(BattleKnife.StateReady, stage.gameState);

        // The start hides the booster button, raises the player's shield and makes the bots
        // active, each with a shield of its own.
        rig.Start();
        Assert.False(stage.boosterBtn.ActiveSelf);
        Assert.True(rig.Player.shield!.ActiveSelf);
        Assert.All(rig.Bots, b => Assert.True(b.isActive && b.isShield));
    }

    /// <summary>
    /// Walks the player through the spawn points and, at each, places imagined bots all around at
    /// throwing range. No real bot is moved; the points are just projected through the camera.
    /// </summary>
    [Fact]
    public void From_every_spawn_a_bot_within_its_throwing_range_is_on_screen_and_drawn_tall_enough_to_read_and_the_nearer_side_wall_shows_with_little_sky_past_it()
    {
        using var rig = KnifeRig.Launch(1);
        rig.Start();
        var camera = Camera.Main!;
        var range = rig.Bots.First().rangeAttack;
        // A fighter some 45 px tall in a 960 px window: its figure, its knife and its fall read at a glance.
        var readable = Screen.Height * 0.045f;
        // The figure's height in world units: the highest point of the model's meshes less the
        // height of the feet.
        var tall = rig.Player.Transform.Find("Model")!.GetComponentsInChildren<MeshRenderer>().Max(r => r.Bounds.Max.Y) - rig.Player.Transform.Position.Y;
        // Projects the feet and the top of a figure standing there and returns the difference in
        // pixels, so a fighter farther away gives a smaller number.
        float Drawn(Vector3 feet) => camera.WorldToScreenPoint(feet + Vector3.UnitY * tall).Y - camera.WorldToScreenPoint(feet).Y;
        // Joins the bounds of all the map's colliders into one box, which stands for the yard with
        // its walls. Half its width less one unit is then how far from the centre a bot may stand,
        // on both axes.
        var yard = rig.Stage.curMap!.GetComponentsInChildren<Collider>().Select(c => c.Bounds).Aggregate((a, b) => a.Encapsulate(b));
        var inside = yard.Size.X / 2f - 1f;
        // Above the banner at the foot of the screen.
        var bottom = Screen.Height * 0.1f;
        foreach (var spawn in rig.Stage.posSpawn)
        {
            rig.Player.Transform.Position = spawn.Position;
            // Sixty frames let the camera catch up with the moved player. The position is read
            // again afterwards because the measurements must start from where the player is by
            // then.
            rig.Run.Step(60);
            var at = rig.Player.Transform.Position;
            Assert.True(Drawn(at) > readable, $"at {spawn.Position} the player is drawn {Drawn(at)} px tall");
            // Twelve directions, 30 degrees apart. Sine goes to X and cosine to Z, so 0 degrees
            // points along +Z and 90 along +X.
            for (var degrees = 0; degrees < 360; degrees += 30)
            {
                var a = degrees * MathF.PI / 180f;
                var bot = at + new Vector3(MathF.Sin(a) * range, 1f, MathF.Cos(a) * range);
                // Near a wall the throwing range reaches outside the yard, so the point is pulled
                // back inside to where a bot could stand.
                bot.X = Math.Clamp(bot.X, yard.Center.X - inside, yard.Center.X + inside);
                bot.Z = Math.Clamp(bot.Z, yard.Center.Z - inside, yard.Center.Z + inside);
                var seen = camera.WorldToScreenPoint(bot);
                Assert.True(seen.Z > 0f && seen.X > 0f && seen.X < Screen.Width && seen.Y > bottom && seen.Y < Screen.Height,
                    $"from {spawn.Position} a bot at {bot} is off the screen at {seen}");
                var feet = bot with { Y = 0f };
                Assert.True(Drawn(feet) > readable, $"from {spawn.Position} a bot at {feet} is drawn {Drawn(feet)} px tall");
            }
            // Picks the wall on the player's side of the centre. Its foot must be on the screen,
            // but a point 1.5 units beyond it must not, which limits the sky shown to a narrow
            // strip.
            var side = at.X < yard.Center.X ? -1f : 1f;
            var wallX = side < 0f ? yard.Min.X : yard.Max.X;
            var wall = camera.WorldToScreenPoint(new Vector3(wallX, 0f, at.Z));
            Assert.True(wall.X > 0f && wall.X < Screen.Width, $"from {spawn.Position} the side wall is off the screen at {wall}");
            // Past the wall only sky: the screen shows the yard instead.
            var sky = camera.WorldToScreenPoint(new Vector3(wallX + side * 1.5f, 0f, at.Z));
            Assert.False(sky.X > 0f && sky.X < Screen.Width, $"from {spawn.Position} the screen shows sky past the side wall at {sky}");
        }
    }

    [Fact]
    public void A_shield_takes_the_first_hit_and_a_throw_close_by_strikes_again_on_the_next_frame()
    {
        using var rig = KnifeRig.Launch(3);
        rig.Start();
        var player = rig.Player;
        var bot = rig.Bots.First();
        // The other bots go far away, so that the one bot beside the player decides what happens.
        foreach (var other in rig.Bots.Skip(1)) other.Transform.Position = new Vector3(50f, 0f, 50f);
        bot.Transform.Position = player.Transform.Position + new Vector3(1.5f, 0f, 0f);
        bot.lastThrow = Time.Seconds;
        // The two frames are checked apart: the first costs the player the shield and plays the
        // explosion, the second costs the life and ends the match.
        rig.Run.Step();
        Assert.False(player.isDead);
        Assert.False(player.isShield);
        Assert.False(player.shield!.ActiveSelf);
        Assert.True(player.explosion!.IsPlaying);
        rig.Run.Step();
        Assert.True(player.isDead);
        Assert.Equal(BattleKnife.StateEnded, rig.Stage.gameState);
    }

    [Theory]
    // whether the player steps out of the knife's line, and whether the match is won
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_knife_the_last_bot_threw_at_the_player_before_it_fell_still_has_to_be_dodged(bool stepsAside, bool wins)
    {
        using var rig = KnifeRig.Launch(3);
        rig.Start();
        var player = rig.Player;
        var last = rig.Bots.First();
        player.HideShield();
        // The shields come off first because a shielded fighter would not fall to Die. With these
        // bots gone just one is left.
        foreach (var other in rig.Bots.Skip(1))
        {
            other.HideShield();
            other.Die(null);
        }
        if (stepsAside)
        {
            // The finger goes down without a pull, and a frame later it pulls to the right. The
            // knife will come along Z, so a step along X leaves its line.
            rig.Steer(Vector2.Zero);
            rig.Run.Step();
            rig.Steer(new Vector2(150f, 0f));
        }
        last.HideShield();
        // Six units in front of the player and turned by 180 degrees, the bot faces him. It takes
        // a weapon, throws and falls within the same frame, leaving the knife in flight without a
        // thrower.
        last.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, 6f);
        last.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        last.EquipWeapon();
        last.ThrowKnife();
        last.Die(null);
        // No bot is left, yet the match goes on, because a knife on its way to the player can
        // still turn the win into a loss.
        Assert.Equal(0, rig.Stage.otherLeftAlive);
        Assert.Equal(BattleKnife.StateFighting, rig.Stage.gameState);
        Assert.True(rig.Stage.KnifeComing());

        Assert.True(rig.Run.StepUntil(() => rig.Stage.gameState != BattleKnife.StateFighting, 60 * 2), "the match never ended");
        rig.Release();
        Assert.Equal(!wins, player.isDead);
        var result = wins ? "win" : "lose";
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents(result).Count > 0, 60 * 6), $"no {result} reached the hub");
        Assert.Empty(rig.Hub.StageEvents(wins ? "lose" : "win"));
    }

    [Fact]
    public void A_weapon_passing_through_its_own_thrower_does_nothing()
    {
        using var rig = KnifeRig.Launch(3);
        var bot = rig.Bots.First();
        // Two frames, after which the bot must have a weapon in hand to throw.
        rig.Run.Step(2);
        Assert.NotNull(bot.currentWeapon);
        bot.ThrowKnife();
        rig.Run.Run(0.3);
        Assert.False(bot.isDead);
        // The weapon is still in the holder, so passing its thrower neither hurt him nor used it
        // up.
        Assert.Single(rig.Stage.projectileHolder!.Children);
    }

    [Theory]
    // the bot's state, and whether it takes the player behind it as its target
    [InlineData(BKOtherCharacter.StateWander, false)]
    [InlineData(BKOtherCharacter.StateLook, true)]
    public void A_wandering_bot_sees_only_ahead_and_a_bot_looking_around_sees_all_round(int state, bool targets)
    {
        using var rig = KnifeRig.Launch(3);
        var bot = rig.Bots.First();
        foreach (var other in rig.Bots.Skip(1)) other.Transform.Position = new Vector3(50f, 0f, 50f);
        // The bot stands 5 units along +Z from the player and faces +Z, which puts the player
        // straight behind it.
        bot.Transform.Position = rig.Player.Transform.Position + new Vector3(0f, 0f, 5f);
        bot.Transform.EulerAngles = Vector3.Zero;
        // The state is set and the search called by hand with no frame in between, so the bot
        // cannot turn or change state before it looks.
        bot.state = state;
        bot.HandleLockTarget();
        Assert.Equal(targets ? rig.Player : null, bot.currentTarget);
    }

    [Fact]
    public void With_the_gun_the_player_shoots_bullets_with_the_shot_sound()
    {
        // The piece with id 4 is the gun. It is stored in its JSON form before the launch, as a
        // skill won earlier would be.
        var gun = BattleKnifeTemplate.SkillPieces().First(p => p.id == 4).ToJson();
        using var rig = KnifeRig.Launch(3, prefs: r => r.Pref(BattleKnife.SkillKey, gun));
        rig.Hub.Tap(rig.Stage.skillButton!.button!);
        // Using the skill takes it out of storage. A missing key would give the question mark, so
        // this also shows that the key is still written.
        Assert.Equal("", PlayerPrefs.GetString(BattleKnife.SkillKey, "?"));
        Assert.False(rig.Stage.skillButton.GameObject.ActiveSelf);
        Assert.True(rig.Player.gun!.ActiveSelf);
        Assert.Equal(BKCharacter.StateGun, rig.Player.playerState);
        Assert.True(rig.Player.currentWeapon!.isBullet);
        // The bullet in hand is hidden, while the one that has been shot must be visible, as
        // checked further down.
        Assert.False(rig.Player.currentWeapon.meshObj!.GameObject.ActiveSelf);

        rig.Start();
        var animator = rig.Player.animationHandle!.animator!;
        Assert.True(rig.Run.StepUntil(() => animator.GetCurrentStateInfo().IsName("PistolShoot"), 60 * 10), "the player never shot");
        // A weapon carries its thrower's InstanceId in id, which tells the player's shots from
        // those the bots have in the air.
        Assert.True(rig.Run.StepUntil(() => rig.Stage.projectileHolder!.Children.Any(c => c.GetComponent<BKProjectile>()!.id == rig.Player.InstanceId), 60));
        var shot = rig.Stage.projectileHolder!.Children.Select(c => c.GetComponent<BKProjectile>()!).First(w => w.id == rig.Player.InstanceId);
        Assert.True(shot.isBullet && shot.meshObj!.GameObject.ActiveSelf);
        Assert.True(rig.Run.World.GetSystem<AudioSystem>().WasPlayed("gun_rifle_shot_04"));
    }

    [Theory]
    // the wheel's play count, whether a skill is stored, and whether the wheel opens by itself
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(4, false, false)]
    [InlineData(1, true, false)]
    public void The_wheel_opens_by_itself_on_three_plays_in_four_unless_a_skill_is_held(int playCount, bool stored, bool opens)
    {
        var shield = BattleKnifeTemplate.SkillPieces().First(p => p.id == 2).ToJson();
        using var rig = KnifeRig.Launch(3, prefs: r =>
        {
            // The wheel's play count is kept under this prefix followed by the wheel's id. Counts
            // of 0 and 4 keep it closed and 1 opens it, unless a stored skill holds it back.
            r.Pref("booster_id" + BattleKnifeTemplate.WheelId, playCount);
            if (stored) r.Pref(BattleKnife.SkillKey, shield);
        });
        rig.Run.Run(0.6);
        Assert.Equal(opens, rig.Stage.luckySpin!.GameObject.ActiveSelf);
        // The two buttons exclude each other: a stored skill shows the skill button, and without
        // one the booster button stands there.
        Assert.Equal(stored, rig.Stage.skillButton!.GameObject.ActiveSelf);
        Assert.Equal(!stored, rig.Stage.boosterBtn!.ActiveSelf);
    }
}
