using Engine;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherPlayTests
{
    [Fact]
    public void A_player_that_strikes_the_nearest_rival_wins_level_1_and_the_next_level_follows()
    {
        using var arena = ArenaRig.Start(level: 1);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        Assert.True(arena.Flow.mainScreen!.screenMain!.ActiveInHierarchy);
        Assert.Equal("LEVEL: 1", arena.Flow.mainScreen.txtLevel!.Value);
        arena.Play();
        Assert.Equal(Type_Job.Captain, arena.Player.currWeaponItem!.typeWeapon);
        arena.WaitShield();
        var frames = 0;
        while (arena.State == GAME_STATE.GS_PLAYING && frames++ < 60 * 40) arena.StepBot();
        Assert.Equal(GAME_STATE.GS_GAMEOVER, arena.State);
        Assert.False(arena.Player.IsDead);
        Assert.Empty(arena.Flow._listEnemy);
        Assert.Equal(2, ArenaRig.StoredLevel);
        Assert.True(arena.Player.currPointGrow > Constant.pointOriginChar, "the kills did not grow the player");
        arena.Run.Run(GameplayCtrl.WinPopupDelay + 0.2);
        var win = arena.Flow.popupWin!;
        Assert.True(win.GameObject.ActiveInHierarchy, "the win popup did not open");
        var gold = mygame.sdk.PlayerPrefsSmasher.Gold;
        arena.Hub.Tap(win.btnGetCoin!);
        Assert.Equal(gold + win.coinRcv, mygame.sdk.PlayerPrefsSmasher.Gold);
        // Skins are still locked: the secret gift comes first, and its bar has grown by a fifth.
        var gift = arena.Flow.mainScreen.PopupGiftEndgame!;
        Assert.True(gift.GameObject.ActiveInHierarchy, "the secret gift did not follow the win");
        arena.Run.Run(1.2);
        Assert.Equal(PopupProgressGift.Step, mygame.sdk.PlayerPrefsSmasher.CurrPercentProgressGift);
        arena.Hub.Tap(gift.btnClose1!);
        arena.Run.Step(3);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
        Assert.Equal(5, arena.Flow._listEnemy.Count);
        Assert.Equal("LEVEL: 2", arena.Flow.mainScreen.txtLevel!.Value);
    }
}
