/*
 * Tests how the hub launches a stage and what it writes to the saved game list. Each test starts a
 * hub rig, usually with a list stored in the prefs beforehand, then launches by tile or directly
 * through LoadGame and reads the analytics events, the running stage and the saved counts. The
 * level of a stage follows from its saved win count plus one, which ties the event names, the
 * level text and the saved list together.
 */
using Engine;
using Hub;
using SavedGame = Hub.Game;

namespace Game.Tests.Hub;

public class LaunchTests
{
    /// <summary>
    /// Builds the JSON that the hub reads from the "game_owner" pref. It has to be stored while the
    /// rig is being set up, because the hub loads the list as it starts.
    /// </summary>
    static string ListOf(params SavedGame[] games) => JsonRecord.ToJson(new GameLibrary { listGame = games.ToList() });

    [Fact]
    public void A_tile_launches_its_stage_at_its_saved_level_and_counts_the_win()
    {
        using var rig = HubRig.Start(r => r.Pref("game_owner", ListOf(
            MainMenuTemplate.Tiles.Select(t => new SavedGame { id = t.Id, price = t.Price, winCount = t.Id == 1 ? 2 : 0 }).ToArray())));
        rig.Launch(1);
        // Two saved wins give level 3, written with three digits in the event name.
        Assert.Equal(["HideNSeek_level003_play"], rig.StageEvents("play"));
        Assert.Equal(3, rig.Master.curGameLevel);
        Assert.Equal(1, rig.Master.currentGame);
        Assert.False(rig.Menu.GameObject.ActiveSelf);
        Assert.Equal("LEVEL 3", rig.UI.levelText!.Value);
        Assert.True(rig.UI.levelText.GameObject.ActiveInHierarchy);
        Assert.Equal("Stage_HideNSeek", rig.RunningStage!.Name);

        rig.Win();
        Assert.Equal(["HideNSeek_level003_win"], rig.StageEvents("win"));
        // The win raises the saved count from 2 to 3, so the next launch of this stage would be
        // level 4.
        Assert.Equal(3, rig.Saved.listGame.Single(g => g.id == 1).winCount);
        Assert.True(rig.UI.gameComplete!.GameObject.ActiveSelf);
    }

    [Theory]
    // stage id, play event, the stand-in then running (null: none; "kept": the one that ran before), current game kept as given
    [InlineData(99, "_level003_play", "kept")]
    [InlineData(22, "_level001_play", null)]
    [InlineData(57, "_level001_play", null)]
    [InlineData(-1, "_level001_play", "Stage_Gloomstep")]
    [InlineData(-30, "_level001_play", "Stage_Gloomstep")]
    public void Ids_outside_the_table_log_with_an_empty_name_and_launch_what_their_rule_says(int stage, string playEvent, string? running)
    {
        using var rig = HubRig.Start(r => r.Pref("game_owner", ListOf(
            MainMenuTemplate.Tiles.Select(t => new SavedGame { id = t.Id, price = t.Price, winCount = t.Id == 1 ? 2 : 0 }).ToArray())));
        rig.Launch(1);
        var before = rig.RunningStage!;
        // Drops the play event of stage 1, leaving only what the second launch logs.
        rig.Events.Clear();

        rig.Master.LoadGame(stage, false, null);
        rig.Run.Step(2);
        // Stage 1 ran at level 3 before. Id 99 keeps that level and the running stage, while the
        // other ids go back to level 1 and replace or remove the stage.
        Assert.Equal([playEvent], rig.StageEvents("play"));
        Assert.Equal(stage, rig.Master.currentGame);
        if (running == "kept") Assert.Same(before, rig.RunningStage);
        else if (running == null) Assert.Null(rig.RunningStage);
        else Assert.Equal(running, rig.RunningStage!.Name);
        // Launching an id outside the table must not add an entry for it to the owned list.
        Assert.Equal(MainMenuTemplate.Tiles.Length, rig.Menu.gameOwner.listGame.Count);
    }

    [Fact]
    public void A_stage_without_a_saved_entry_gets_one_with_zero_counts_instead_of_failing()
    {
        // As many entries as tiles, but the free stage 3 is missing and stage 4 is there twice: the merge at start leaves it so.
        var entries = MainMenuTemplate.Tiles.Select(t => new SavedGame { id = t.Id == 3 ? 4 : t.Id, price = t.Price, winCount = 1 }).ToArray();
        using var rig = HubRig.Start(r => r.Pref("game_owner", ListOf(entries)));
        // Confirms the starting point: no saved entry for stage 3, although its tile is unlocked
        // and can be launched.
        Assert.Null(rig.Menu.GetGameInfo(3));
        Assert.True(rig.Tile(3).game.isUnlock);
        rig.Launch(3);

        Assert.Equal(["ThrowMables_level001_play"], rig.StageEvents("play"));
        Assert.Equal("Stage_ThrowMables", rig.RunningStage!.Name);
        // Single also fails on a duplicate, so the launch must have added exactly one entry. Its
        // zero wins explain level001 in the event above.
        var added = rig.Saved.listGame.Single(g => g.id == 3);
        Assert.Equal((0, 0), (added.winCount, added.loseCount));
        rig.Lose();
        // The loss is counted on the entry just added, which shows that it was stored in the list
        // and not only used for the launch.
        Assert.Equal(["ThrowMables_level001_lose"], rig.StageEvents("lose"));
        Assert.Equal(1, rig.Saved.listGame.Single(g => g.id == 3).loseCount);
    }

    [Fact]
    public void A_stage_asked_for_at_start_is_launched_once_through_the_transition()
    {
        GameMaster.LaunchOnStart = 4;
        HubRig rig;
        // LaunchOnStart is static and so outlives the rig. Starting the hub must consume the
        // request and set it back to null, or a later start would launch the stage again.
        try { rig = HubRig.Start(); }
        finally { Assert.Null(GameMaster.LaunchOnStart); GameMaster.LaunchOnStart = null; }
        using var _ = rig;
        Assert.True(rig.UI.transition!.GameObject.ActiveSelf);
        // The stage appears only after the transition has played, and the single play event shows
        // it was not launched twice.
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Equal("Stage_GlassBridge", rig.RunningStage!.Name);
        Assert.Equal(["GlassBridge_level001_play"], rig.StageEvents("play"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(18, false)]
    [InlineData(1, true)]
    public void The_level_text_stays_hidden_for_the_stages_that_draw_their_own(int stage, bool shown)
    {
        using var rig = HubRig.Start();
        rig.Master.LoadGame(stage, false, null);
        rig.Run.Step(2);
        Assert.Equal(shown, rig.UI.levelText!.GameObject.ActiveInHierarchy);
        // The text is still set to the current level when hidden; only its visibility depends on
        // the stage.
        Assert.Equal("LEVEL 1", rig.UI.levelText.Value);
    }

    [Fact]
    public void A_launch_clears_the_second_chance_the_stage_before_registered()
    {
        using var rig = HubRig.Start();
        rig.Launch(1);
        var revived = 0;
        // The callback belongs to the running stage. If it survived the retry, it would act on a
        // stage that has been replaced.
        rig.Master.secondChance = () => revived++;
        rig.Lose();
        rig.UI.gameLose!.Show(true);
        rig.Tap(rig.UI.gameLose.retryButton!);
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Null(rig.Master.secondChance);
        // With no callback registered, the call must pass quietly and leave the count at 0.
        rig.UI.SecondChance();
        Assert.Equal(0, revived);
    }
}
