/*
 * Checks how the hub's list of stages, kept as JSON in the "game_owner" preference, is built,
 * merged with the menu's tiles, unlocked and carried over a restart. Tests usually seed
 * preferences through HubRig.Start, act on a tile, then compare the saved list, the tile's own
 * game and the medal count, which have to agree. Stage ids tie an entry to its tile, while a
 * tile's place in the menu decides whether it is among the free ones.
 */
using Engine;
using Game.Tests.Ads.Facade;
using Hub;
using SavedGame = Hub.Game;
using mygame.sdk;

namespace Game.Tests.Hub;

public class SavedStageListTests
{
    /// <summary>
    /// Ids in template order: a stage's index here is its place in a menu that no order list has
    /// changed.
    /// </summary>
    static readonly int[] tileOrder = MainMenuTemplate.Tiles.Select(t => t.Id).ToArray();

    /// <summary>
    /// Writes the entries in the JSON form of the "game_owner" preference, so that a test can start
    /// the hub from a list of its own.
    /// </summary>
    static string ListOf(params SavedGame[] games) => JsonRecord.ToJson(new GameLibrary { listGame = games.ToList() });

    /// <summary>
    /// Looking locked takes both halves: all lock objects active and the text holder hidden. A
    /// false result says only that one of them fails, not that the tile looks fully open.
    /// </summary>
    static bool ShowsLocked(GameSelectButton tile) =>
        tile.lockObjs.All(o => o.ActiveSelf) && !tile.textHolder!.ActiveSelf;

    [Fact]
    public void First_run_builds_the_list_in_tile_order_and_unlocks_the_first_places_and_free_tiles()
    {
        using var rig = HubRig.Start();
        var saved = rig.Saved.listGame;
        Assert.Equal(tileOrder, saved.Select(g => g.id));
        Assert.All(saved, g => Assert.Equal((0, 0), (g.winCount, g.loseCount)));
        var free = MainMenuTemplate.Tiles.Where(t => t.Price == 0).Select(t => t.Id).ToHashSet();
        // At least one free tile has to lie beyond the free places, or the loop below could not
        // tell unlocking by price from unlocking by place.
        Assert.NotEmpty(free.Except(tileOrder.Take(MainMenu.FreePlaces)));
        for (var place = 0; place < tileOrder.Length; place++)
        {
            var tile = rig.Tile(tileOrder[place]);
            var open = place < MainMenu.FreePlaces || free.Contains(tile.game.id);
            Assert.Equal(open, tile.game.isUnlock);
            Assert.Equal(!open, ShowsLocked(tile));
        }
    }

    [Fact]
    public void The_saved_list_line_claims_no_disk_write_before_the_store_makes_one()
    {
        using var rig = HubRig.Start();
        // Flushing first puts the unchanged list on disk, so the difference found below can only
        // come from the update that follows.
        PlayerPrefs.Save();
        using var log = Debug.Capture();
        rig.Menu.UpdateGameData(tileOrder[0], true);
        // A new PreferenceStore over the same storage reads what was written, not the values
        // PlayerPrefs still holds in memory.
        string OnDisk() => new PreferenceStore(rig.Run.World.Storage).GetString("game_owner", "");

        var line = Assert.Single(log.Lines, l => l.Contains("game_owner"));
        Assert.NotEqual(PrefsUtils.GameUnlock, OnDisk());
        Assert.DoesNotContain("saved", line);
        PlayerPrefs.Save();
        Assert.Equal(PrefsUtils.GameUnlock, OnDisk());
    }

    [Fact]
    public void A_saved_list_shorter_than_the_tiles_gains_the_missing_stages_and_keeps_its_counts()
    {
        using var rig = HubRig.Start(r => r.Pref("game_owner", ListOf(
            new SavedGame { id = 1, price = 1, isUnlock = true, winCount = 4, loseCount = 2 },
            new SavedGame { id = 8, price = 5, isUnlock = true, winCount = 1, loseCount = 7 })));
        var saved = rig.Saved.listGame;
        Assert.Equal(tileOrder.Length, saved.Count);
        // Saved entries stay in front in their own order, and the missing ids follow in tile
        // order.
        Assert.Equal(new[] { 1, 8 }.Concat(tileOrder.Where(id => id is not 1 and not 8)), saved.Select(g => g.id));
        Assert.Equal((4, 2), (saved[0].winCount, saved[0].loseCount));
        Assert.Equal((1, 7), (saved[1].winCount, saved[1].loseCount));
        Assert.All(saved.Skip(2), g => Assert.Equal((0, 0), (g.winCount, g.loseCount)));
        var impostor = rig.Tile(8);
        Assert.True(impostor.game.isUnlock);
        // The level shown here is one above the win count, 1 + 1 = 2, while the loss label repeats
        // its count of 7.
        Assert.Equal("Level: 2", impostor.levelTxt!.Value);
        Assert.Equal("Lose: 7", impostor.loseText!.Value);
    }

    [Fact]
    public void Unlocks_follow_the_stage_id_when_the_saved_order_differs_from_the_tiles()
    {
        // The list was saved in another order: its first entries are not the stages of the first three places,
        // and the stage unlocked by its flag stands at index 0 while its tile is far down the menu.
        var firstPlaces = tileOrder.Take(MainMenu.FreePlaces).ToArray();
        // The tile order reversed, with one price for all and no unlock given: index 0 holds the
        // last tile's stage, and that is the one the StageGameUnlock_0 flag has to open.
        var reordered = tileOrder.Reverse().Select(id => new SavedGame { id = id, price = 3 }).ToArray();
        var unlockedByFlag = reordered[0].id;
        using var rig = HubRig.Start(r => r.Pref("game_owner", ListOf(reordered)).Pref("StageGameUnlock_0", 1));
        foreach (var id in firstPlaces) Assert.True(rig.Tile(id).game.isUnlock, $"stage {id} stands in a free place");
        Assert.True(rig.Tile(unlockedByFlag).game.isUnlock);
        var secondEntry = rig.Tile(reordered[1].id);
        Assert.Equal(secondEntry.game.price == 0, secondEntry.game.isUnlock);
        // Checks the exact set, so an unlock that followed the list index instead of the id would
        // show up as one stage too many and one too few.
        Assert.All(rig.Menu.gameOwner.listGame, g => Assert.Equal(firstPlaces.Contains(g.id) || g.id == unlockedByFlag, g.isUnlock));
    }

    [Fact]
    public void An_order_list_moves_tiles_to_new_places_and_the_price_stays_with_the_place()
    {
        // Tile 5 moves to the first place (and becomes free); the tiles before it each move one place down.
        using var rig = HubRig.Start(r => r.Pref("GameSiblingIndex", "5,x"));
        // The array keeps the template's order, so index 5 is still the moved tile, and
        // GetSiblingIndex tells its place on screen. The "x" in the order list is no number, yet
        // the 5 before it takes effect.
        var tiles = rig.Menu.gameSelectButtons;
        Assert.Equal(0, tiles[5].Transform.GetSiblingIndex());
        Assert.Equal(3, tiles[2].Transform.GetSiblingIndex());
        Assert.Equal(MainMenuTemplate.Tiles[5].Price, tiles[0].game.price);
        Assert.True(tiles[5].game.isUnlock);
        Assert.Equal(MainMenuTemplate.Tiles[2].Price == 0, tiles[2].game.isUnlock);
    }

    [Theory]
    // piece id, amount, medals after, money after, the notice
    [InlineData(0, 5, 0, 0, null)]
    [InlineData(1, 5, 5, 0, "YOU RECEIVED 5 MEDALS")]
    [InlineData(2, 10, 10, 0, "YOU RECEIVED 10 MEDALS")]
    [InlineData(3, 200, 0, 200, "YOU RECEIVED 200$")]
    public void The_main_wheel_pays_medals_for_its_first_pieces_and_money_for_the_others(int id, int amount, int medals, int money, string? notice)
    {
        using var rig = HubRig.Start();
        // Calling the completion callback directly leaves out the spin and its chance. Label and
        // icon are the same in all cases, so the piece id alone picks the currency: id 3 with 200
        // pays money although its icon is a medal.
        rig.Menu.luckySpin!.onComplete!(new WheelPiece("x", WheelIcons.Medal, id, amount));
        Assert.Equal((medals, money), (PrefsUtils.Medal, PrefsUtils.Money));
        Assert.Equal(notice != null, rig.UI.textNotify!.GameObject.ActiveSelf);
        if (notice != null) Assert.Equal(notice, rig.UI.textNotify.text!.Value);
    }

    [Fact]
    public void Unlocking_with_exactly_the_price_leaves_no_medals_and_the_tile_open_after_a_restart()
    {
        var (id, price, _) = MainMenuTemplate.Tiles.Skip(MainMenu.FreePlaces).First(t => t.Price > 1);
        using var rig = HubRig.Start(r => r.Pref("my_medal", price));
        Assert.False(rig.Tile(id).game.isUnlock);
        rig.TapTile(id);
        Assert.True(rig.Tile(id).game.isUnlock);
        Assert.Equal(0, PrefsUtils.Medal);
        // The stored balance changes at once, but the label counts towards it, so the count has to
        // end before the text is read.
        rig.Run.Run(MyUI.CountUpSeconds + 0.1);
        Assert.Equal("0", rig.UI.medalText!.Value);
        // The tap that pays for the unlock must not launch the stage as well.
        Assert.Null(rig.RunningStage);

        using var again = rig.Restart();
        Assert.True(again.Tile(id).game.isUnlock);
        Assert.False(ShowsLocked(again.Tile(id)));
        Assert.Equal(0, PrefsUtils.Medal);
    }

    [Fact]
    public void Unlocking_a_stage_missing_from_the_saved_list_keeps_it_unlocked_after_a_restart()
    {
        var (id, price, _) = MainMenuTemplate.Tiles.Skip(MainMenu.FreePlaces).First(t => t.Price > 1);
        // The list keeps its full length while the chosen stage's id is replaced by 4, so
        // comparing lengths would not reveal that the stage is missing.
        var entries = MainMenuTemplate.Tiles.Select(t => new SavedGame { id = t.Id == id ? 4 : t.Id, price = t.Price }).ToArray();
        using var rig = HubRig.Start(r => r.Pref("game_owner", ListOf(entries)).Pref("my_medal", price));
        rig.TapTile(id);
        Assert.Equal(0, PrefsUtils.Medal);
        // Single also fails if the unlock added the stage twice.
        var added = rig.Saved.listGame.Single(g => g.id == id);
        Assert.True(added.isUnlock);

        using var again = rig.Restart();
        Assert.True(again.Tile(id).game.isUnlock);
    }

    [Fact]
    public void Too_few_medals_open_the_get_more_popup_instead_of_unlocking()
    {
        // A price above 1 leaves price - 1 at one medal or more, so the refusal is tested with a
        // purse that is short but not empty.
        var (id, price, _) = MainMenuTemplate.Tiles.Skip(MainMenu.FreePlaces).First(t => t.Price > 1);
        using var rig = HubRig.Start(r => r.Pref("my_medal", price - 1));
        rig.TapTile(id);
        // The popup grows while it opens; the extra 0.05 seconds let it reach full scale before
        // the check.
        rig.Run.Run(GetMore.PopSeconds + 0.05);
        var popup = rig.UI.getMore!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.False(rig.Tile(id).game.isUnlock);
        Assert.Equal(price - 1, PrefsUtils.Medal);
    }

    [Fact]
    public void A_trial_play_counts_its_win_and_leaves_the_tile_locked()
    {
        var (id, _, _) = MainMenuTemplate.Tiles.Skip(MainMenu.FreePlaces).First(t => t.Price > 0 && t.Trial);
        using var rig = HubRig.Start();
        rig.Adapter.gift.loaded = true;
        var tile = rig.Tile(id);
        rig.Reveal(tile);
        rig.Tap(tile.trialButton!);
        Assert.Equal(["showGift:gift_unlock_mode"], rig.Adapter.callsOf("showGift"));
        // The reward comes before the close, and the steps and the transition after it give the
        // hub time to put the trial stage up.
        rig.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.NotNull(rig.RunningStage);
        rig.Win();
        Assert.Equal(1, rig.Saved.listGame.Single(g => g.id == id).winCount);
        Assert.False(rig.Tile(id).game.isUnlock);
        // Both the tile and the saved entry are checked, since an unlock written only to the list
        // would appear after the next start.
        Assert.False(rig.Saved.listGame.Single(g => g.id == id).isUnlock);
    }

    [Fact]
    public void Without_trials_no_locked_tile_shows_a_trial_button_and_the_lock_badge_moves_aside()
    {
        using var rig = HubRig.Start(r => r.Pref("enableTrial", 0));
        var locked = rig.Menu.gameSelectButtons.Where(t => !t.game.isUnlock).ToList();
        // Assert.All passes on an empty list, so without this line the two checks below could pass
        // having looked at nothing.
        Assert.NotEmpty(locked);
        Assert.All(locked, t => Assert.False(t.trialButton!.GameObject.ActiveSelf));
        Assert.All(locked, t => Assert.Equal(GameSelectButton.LockPlaceWithoutTrial, RectTransform.Of(t.lockObjs[1]).AnchoredPosition));
    }
}
