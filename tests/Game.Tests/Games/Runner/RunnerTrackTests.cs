/*
 * Checks how LevelController builds a level: which module it picks, which scenery goes beside it,
 * where the arena stands and what a win stores. Levels up to the length of startMap use the fixed
 * modules in order, and later ones draw from modules while listRandomNumber remembers recent
 * draws. Scenery pieces move between the used and free lists of the pooling object instead of
 * being made anew. The tests call CreateLevel, DisplayElements or FinishLevel on a started rig and
 * then read these lists and the stored values.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerTrackTests
{
    /// <summary>
    /// Single throws unless exactly one module is standing, so each call also checks that the
    /// previous module was taken out of the list.
    /// </summary>
    static int ModuleIndex(LevelController track) => track.modules.IndexOf(track.currentLevel.Single());

    [Fact]
    public void The_fixed_modules_come_in_order_then_three_random_builds_after_a_clear_use_three_modules()
    {
        using var rig = RunnerRig.Start();
        var track = rig.Track;
        Assert.Same(track.startMap[0], track.currentLevel.Single());
        for (var level = 2; level <= track.startMap.Count; level++)
        {
            track.CreateLevel(level);
            Assert.Same(track.startMap[level - 1], track.currentLevel.Single());
        }

        // The first level number past the fixed list. Building it again and again gives a new
        // random draw each time.
        var random = track.startMap.Count + 1;
        // The memory is cleared at every third build since the scene started; from a clearing build on, three draws differ.
        while (track.countRanMap != 2) track.CreateLevel(random);
        var drawn = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            track.CreateLevel(random);
            drawn.Add(ModuleIndex(track));
        }
        Assert.Equal(3, drawn.Distinct().Count());
        Assert.Equal(drawn, track.listRandomNumber);

        // With the counter at 2, the next build clears the memory. Three builds then fill it, for
        // example with a, b and c, and this fourth one clears it again and leaves only its own
        // index.
        track.CreateLevel(random);
        Assert.Equal([ModuleIndex(track)], track.listRandomNumber);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_fewer_modules_than_the_memory_holds_a_draw_still_ends(int modules)
    {
        using var rig = RunnerRig.Start();
        var track = rig.Track;
        track.modules = track.modules.Take(modules).ToList();
        // The memory already holds each index there is, {0} or {0, 1}. A draw that simply retried
        // until it found an unused index would loop forever here.
        track.listRandomNumber = Enumerable.Range(0, modules).ToList();

        var drawn = track.RandomNum(0, modules);

        Assert.InRange(drawn, 0, modules - 1);
        Assert.Equal([drawn], track.listRandomNumber);
        // Six builds cover two full rounds of three, so the clearing build and the ones between
        // are both met with too few modules.
        for (var i = 0; i < 6; i++) track.CreateLevel(track.startMap.Count + 1);
        Assert.Single(track.currentLevel);
    }

    /// <summary>
    /// In these cases the number of pairs is the length divided by 60 and rounded up: 130 gives 3,
    /// 120 gives 2 and 60 gives 1. The pairs themselves stand 30 apart, so they fill only the
    /// nearer part of the track.
    /// </summary>
    [Theory]
    [InlineData(130f, new[] { 15f, 45f, 75f })]
    [InlineData(120f, new[] { 15f, 45f })]
    [InlineData(60f, new[] { 15f })]
    public void The_scenery_stands_in_pairs_every_30_units_from_z_15(float length, float[] pairs)
    {
        using var rig = RunnerRig.Start();
        var pool = Orvan.EnvironmentPooling.Instance!;
        Orvan.EnvironmentController.Instance!.DisplayElements(length);

        // Starting the rig has already put scenery up. The exact count therefore also shows that
        // the earlier pieces went back before the new ones were placed.
        Assert.Equal(pairs.Length * 2, pool.usedElements.Count);
        for (var k = 0; k < pairs.Length; k++)
        {
            var (left, right) = (pool.usedElements[2 * k], pool.usedElements[2 * k + 1]);
            Assert.Equal(new Vector3(0f, -0.3f, pairs[k]), left.Position);
            Assert.Equal(new Vector3(0f, -0.3f, pairs[k]), right.Position);
            Assert.Equal(0f, left.EulerAngles.Y, 3);
            // A half turn may be read as 180 or -180, so the sign is dropped.
            Assert.Equal(180f, MathF.Abs(right.EulerAngles.Y), 3);
            Assert.True(left.GameObject.ActiveSelf && right.GameObject.ActiveSelf);
        }
        Assert.All(pool.freeElements, p => Assert.False(p.GameObject.ActiveSelf));
        // A piece in both lists could be handed out a second time while it is still standing on
        // the track.
        Assert.Empty(pool.usedElements.Intersect(pool.freeElements));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(6, 1)]
    public void Every_third_level_takes_the_other_scenery_and_a_rebuild_recycles_the_pieces(int level, int type)
    {
        using var rig = RunnerRig.Start(level);
        var pool = Orvan.EnvironmentPooling.Instance!;
        var pieces = pool.usedElements.Count + pool.freeElements.Count;

        Assert.NotEmpty(pool.usedElements);
        Assert.All(pool.usedElements, p => Assert.Equal(type, p.GameObject.GetComponent<EnvoirmentType>()!.type));
        rig.Track.CreateLevel(level);
        // The sum of both lists must not change: a larger one would mean new pieces were made, a
        // smaller one that some were lost.
        Assert.Equal(pieces, pool.usedElements.Count + pool.freeElements.Count);
    }

    [Fact]
    public void The_arena_stands_at_the_end_of_the_module_and_the_progress_bar_reads_against_its_length()
    {
        using var rig = RunnerRig.Start();
        var battle = EngineObject.FindObjectOfType<EndGameBattle>()!;
        var module = rig.Track.GetComponentInChildren<ItemMap>()!;

        Assert.Equal(module.length, rig.Track.mapLength);
        Assert.Equal(new Vector3(0f, 0f, module.length), battle.Transform.Position);
        Assert.All(battle.wall, w => Assert.False(w.ActiveSelf));
    }

    /// <summary>
    /// The level just won decides, not the new one: winning 3 raises both values, winning 4 leaves
    /// them at the defaults 2 and 0. The second case holds only if nothing stored by another case
    /// reaches this rig.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(4, 2, 0)]
    public void A_won_battle_raises_the_level_and_every_third_level_the_enemies(int level, int bossLevel, int enemyLevel)
    {
        using var rig = RunnerRig.Start(level);
        rig.Track.FinishLevel();

        Assert.Equal(level + 1, GameManager.GameLevel);
        Assert.Equal(bossLevel, PlayerPrefs.GetInt("boss_level", 2));
        Assert.Equal(enemyLevel, PlayerPrefs.GetInt("level_enemy", 0));
    }
}
