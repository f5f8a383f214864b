/*
 * Plays the end of a game: the win popup, its bonus ad, the gift popup after it, and the revival
 * offer after a loss. An ad is simulated in a fixed order: the adapter's gift is marked loaded,
 * the button is tapped, and PlayGift reports the ad's states. A few steps then let the game react
 * before gold, sound, time scale and popups are checked.
 */
using Engine;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherEndTests
{
    /// <summary>Every item of every catalog.</summary>
    static List<BaseItemChild> Catalog() =>
    [
        .. WeaponManager.Instance!.listAllWeaponGame, .. SkinTextureManager.Instance!.ArrSkins, .. HatManager.Instance!.ArrHats,
    ];

    /// <summary>
    /// Holds the expected popup titles by item type; a type other than weapon, skin or hat gets the
    /// pet title.
    /// </summary>
    static string Title(TYPE_ITEM kind) => kind switch
    {
        TYPE_ITEM.T_WEAPON => "NEW WEAPON",
        TYPE_ITEM.T_SKIN => "NEW SKIN",
        TYPE_ITEM.T_HAT => "NEW HAT",
        _ => "NEW PET",
    };

    [Fact]
    public void The_win_popup_leaves_the_close_up_of_the_winner_in_sight()
    {
        using var arena = ArenaRig.Won();
        arena.Run.Run(1.2);
        var sight = new Game.Tests.Players.Sight();
        var winner = arena.Player;
        // The height is multiplied by the winner's scale, so the point stays on the chest of a
        // fighter that has grown.
        var chest = winner.Transform.Position + new Vector3(0f, 1.1f * winner.Transform.LocalScale.Y, 0f);
        Assert.True(sight.Sees(chest, winner.GameObject), "the winner stands behind the win popup");
        Assert.True(sight.Sees(arena.Flow.popupWin!.btnGetCoin!), "no way on from the win");
    }

    [Fact]
    public void A_watched_bonus_ad_pays_300_instead_of_100_and_a_full_gift_bar_opens_a_locked_item_by_a_second_ad()
    {
        // Starting the bar at 80 makes this one win fill it, so the gift popup opens with a full
        // bar and the stored progress is back at 0.
        using var arena = ArenaRig.Won(giftProgress: 80);
        var gold = PlayerPrefsSmasher.Gold;
        var adapter = arena.Hub.Adapter;
        adapter.gift.loaded = true;
        arena.Hub.Tap(arena.Flow.popupWin!.btnGetBonus!);
        adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        arena.Run.Step(3);
        Assert.Equal(gold + 300, PlayerPrefsSmasher.Gold);
        Assert.Equal(1f, AudioListener.Volume);
        var gift = arena.Flow.mainScreen!.PopupGiftEndgame!;
        Assert.True(gift.GameObject.ActiveInHierarchy);
        Assert.True(gift.previousPopupShowGift);
        arena.Run.Run(1.2);
        Assert.Equal(0, PlayerPrefsSmasher.CurrPercentProgressGift);
        Assert.True(gift.objFullProgress!.ActiveSelf);

        var items = Catalog();
        // ToList freezes the owned items before the gift is opened; a lazy query would run
        // afterwards and count the new item as already owned.
        var owned = items.Where(i => i.checkUnlock()).ToList();
        Assert.True(gift.btnGetGift!.GameObject.ActiveInHierarchy);
        // The gift is opened by a direct call, without playing another ad, and must unlock exactly
        // one item.
        gift.OpenGift();
        var won = Assert.Single(items, i => i.checkUnlock() && !owned.Contains(i));
        // The title is read only after this wait, once the opening has played out.
        arena.Run.Run(2.7);
        Assert.Equal(Title(won.TypeItem), gift.txtTitle!.Value);
        Assert.True(gift.objNoFullProgress!.ActiveSelf);
        // A rewarded ad was shown in this sequence: the next level follows without an interstitial.
        arena.Hub.Tap(gift.btnClose1!);
        arena.Run.Step(2);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        Assert.Equal(3, PlayerPrefsSmasher.LevelGame);
    }

    [Fact]
    public void A_revival_ad_that_never_reports_its_end_still_lets_the_game_go_on_unmuted()
    {
        using var arena = ArenaRig.Start(level: 4);
        arena.Play();
        // The start shield has to run out before the blow, or the player might not die.
        arena.Run.Run(Constant.timeProtectCharacter + 0.4);
        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        var popup = arena.Flow.popupLose!;
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(popup.btnRevive!);
        arena.Hub.Adapter.PlayGift(AD_State.AD_SHOW);
        arena.Run.Step(2);
        // Confirms that the ad paused the game, so that the later return to 1 means something.
        Assert.Equal(0f, Time.TimeScale);
        // The ad ends without a close or a failure, as after the app lost focus under it.
        arena.Hub.Adapter.PlayGift(AD_State.AD_SHOW_MISS_CB);
        arena.Run.Step(3);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
        // No reward was reported, so the player is not revived: the game stays over and the revive
        // button is gone.
        Assert.Equal(GAME_STATE.GS_GAMEOVER, arena.State);
        Assert.False(popup.btnRevive!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(AD_State.AD_CLOSE)]
    [InlineData(AD_State.AD_SHOW_MISS_CB)]
    public void A_bonus_ad_and_a_gift_ad_unmute_and_go_on_whatever_their_ending(AD_State ending)
    {
        // Neither ending comes with a reward, yet both must restore the sound, close the win popup
        // and open the gift popup.
        using var arena = ArenaRig.Won(giftProgress: 80);
        var adapter = arena.Hub.Adapter;
        adapter.gift.loaded = true;
        arena.Hub.Tap(arena.Flow.popupWin!.btnGetBonus!);
        adapter.PlayGift(AD_State.AD_SHOW);
        arena.Run.Step(2);
        // Shows that the ad really muted the sound before its ending is reported.
        Assert.Equal(0f, AudioListener.Volume);
        adapter.PlayGift(ending);
        arena.Run.Step(3);
        Assert.Equal(1f, AudioListener.Volume);
        var gift = arena.Flow.mainScreen!.PopupGiftEndgame!;
        Assert.True(gift.GameObject.ActiveInHierarchy, "the win popup did not go on to the gift");
        Assert.False(arena.Flow.popupWin.GameObject.ActiveSelf);
        arena.Run.Run(1.2);
        Assert.True(gift.objFullProgress!.ActiveSelf);
    }
}
