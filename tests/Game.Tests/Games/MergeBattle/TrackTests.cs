/*
 * Checks which track a level gets, where the track and the arena are placed, and how the theme
 * moves on. Many cases swap in their own list of tracks after the rig has started and then load a
 * level by hand, so the load done at the start has to be cleared or left out of the count. The
 * theme cases instead read what creating a level leaves in the saved preferences and the scene.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class TrackTests
{
    /// <summary>
    /// The index of the one track in the current level, or -1 if it is not in the list. Single
    /// throws when the level holds no track or several.
    /// </summary>
    static int PickedTrack(MergeRig rig) => Array.IndexOf(rig.Levels.modulesContainer.mapStart, rig.Levels.currentLevel.Single());

    [Fact]
    public void Authored_levels_take_their_own_track_and_later_ones_are_never_left_without_one()
    {
        Rng.InitState(3);
        using var rig = MergeRig.Start();
        var levels = rig.Levels;
        levels.modulesContainer = new ModulesContainer { mapStart = QVT.MergeBattleTemplate.TrackInfos().Take(3).ToArray() };
        // The start of the rig has already loaded a level, so its picks are cleared before
        // counting.
        levels.mapHasGen.Clear();
        var picks = new List<int>();
        foreach (var level in new[] { 1, 3, 4, 5, 6 })
        {
            levels.LoadMap(level);
            picks.Add(PickedTrack(rig));
        }
        // Levels 1 and 3 take the track at level - 1. Levels 4 to 6 have no track of their own and
        // draw from index 2 up; with three tracks that leaves only 2, which must be given again
        // although it was just used.
        Assert.Equal(new[] { 0, 2, 2, 2, 2 }, picks);
        Assert.Equal(new[] { 2 }, levels.mapHasGen);
    }

    [Fact]
    public void Later_levels_draw_among_the_later_tracks_and_keep_away_from_the_last_picks()
    {
        Rng.InitState(5);
        using var rig = MergeRig.Start();
        var levels = rig.Levels;
        Assert.Equal(10, levels.modulesContainer.mapStart.Length);
        levels.mapHasGen.Clear();
        var picks = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            // A copy, because LoadMap changes the list and the pick has to be compared with the
            // history from before it.
            var recent = levels.mapHasGen.ToList();
            levels.LoadMap(11);
            var pick = PickedTrack(rig);
            // Eight tracks can be drawn and at most five are barred as recent, so there are always
            // three or more to choose from.
            Assert.InRange(pick, 2, 9);
            Assert.DoesNotContain(pick, recent);
            picks.Add(pick);
        }
        // The history holds the last five picks, oldest first.
        Assert.Equal(picks.TakeLast(5), levels.mapHasGen);
    }

    [Fact]
    public void A_turning_track_moves_the_arena_sideways_and_turns_it()
    {
        const string path = "Modules/TestTurn";
        // The template has to be registered under the same path the module names before the level
        // is loaded.
        Resources.RegisterTemplate(path, new Template("TestTurn", () =>
        {
            var go = new GameObject("TestTurn");
            go.AddComponent<ItemMapModel>();
            return go;
        }));
        using var rig = MergeRig.Start();
        var levels = rig.Levels;
        levels.modulesContainer = new ModulesContainer
        {
            mapStart = new[] { new ModuleInfo { type = ModuleType.Turning, turnAngle = 90f, width = 10f, length = 20f, pathRes = path } },
        };
        levels.LoadMap(1);
        rig.Run.Step();
        var pieces = rig.Pieces;
        Assert.Equal(4, pieces.Count);
        // The last two pieces are the turning track and the arena behind it.
        pieces = pieces.TakeLast(2).ToList();
        Assert.Equal(new Vector3(0f, 0f, 20f), pieces[0].Transform.LocalPosition);
        // The arena is moved sideways by the track's width of 10 and stands at 20 + 20 = 40, the
        // track's start plus its length.
        Assert.Equal(10f, pieces[1].Transform.LocalPosition.X, 3);
        Assert.Equal(40f, pieces[1].Transform.LocalPosition.Z, 3);
        Assert.Equal(90f, pieces[1].Transform.LocalEulerAngles.Y, 1);
        Assert.NotNull(pieces[1].GetComponent<BattleController>());
    }

    [Fact]
    public void A_track_without_a_template_is_left_out_with_an_error_and_the_arena_still_stands()
    {
        using var rig = MergeRig.Start();
        using var capture = Debug.Capture();
        rig.Levels.modulesContainer = new ModulesContainer { mapStart = new[] { new ModuleInfo { length = 30f, pathRes = "Modules/Nowhere" } } };
        rig.Levels.LoadMap(1);
        rig.Run.Step();
        Assert.Contains(capture.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal) && l.Contains("Modules/Nowhere", StringComparison.Ordinal));
        // One piece fewer than with a track that has a template.
        Assert.Equal(3, rig.Pieces.Count);
        var arena = rig.Pieces.Last();
        Assert.NotNull(arena.GetComponent<BattleController>());
        // The arena takes the place where the track would have begun; the 30 units of the missing
        // track are not added.
        Assert.Equal(20f, arena.Transform.LocalPosition.Z, 3);
    }

    [Fact]
    public void The_theme_moves_on_with_every_level_from_a_fresh_install()
    {
        using var rig = MergeRig.Start();
        // The start has already created one level, so the first reading is 1 and not 0. With three
        // themes the count then goes 2, 0, 1, 2.
        var themes = new List<int> { PlayerPrefsUtil.countTheme };
        for (var i = 0; i < 4; i++)
        {
            rig.Game.CreateLevel();
            themes.Add(PlayerPrefsUtil.countTheme);
        }
        Assert.Equal(new[] { 1, 2, 0, 1, 2 }, themes);
    }

    [Fact]
    public void The_level_shows_its_theme_in_the_sky_the_fog_and_the_gates()
    {
        using var rig = MergeRig.Start(_ => PlayerPrefsUtil.countTheme = 1);
        var environment = EnvironmentController.Instance!;
        // Creating the level moves the saved theme from 1 to 2 before it is shown, so the colours
        // and the gates below are those at index 2.
        Assert.Equal(2, PlayerPrefsUtil.countTheme);
        Assert.Equal(environment.fogColors[2], RenderSettings.FogColor);
        Assert.Equal(environment.skyBoxs[2], Camera.Main!.ClearColor);
        var gates = rig.Pieces.SelectMany(p => p.GetComponentsInChildren<GateCtrl>()).ToList();
        Assert.NotEmpty(gates);
        Assert.All(gates, g => Assert.Equal(new[] { false, false, true }, g.gates.Select(v => v.ActiveSelf)));
    }
}
