/*
 * Checks when the supply crate appears and what a tap on it does. The level, the count of set-ups
 * and the losses are saved before the game starts, since the crate is decided on during the
 * preparation that follows. The cases then tap the crate, or start the fight under it.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class SupplyTests
{
    [Fact]
    public void The_crate_comes_from_level_six_after_three_set_ups_and_a_tap_offers_two_to_four_times_the_dearer_ally()
    {
        using var rig = MergeRig.Start(_ =>
        {
            GameRes.SetLevel(Level_type.Normal, 7);
            // Two set-ups are already counted, so this one is the third. It brings the crate and
            // sets the count back to 0.
            PlayerPrefsUtil.countShowSupply = 2;
        });
        rig.WaitForPreparation();
        var crate = rig.Battle().supplyCoin!;
        Assert.True(crate.GameObject.ActiveSelf);
        Assert.Equal(0, PlayerPrefsUtil.countShowSupply);
        // Half way over the arena, clear of the buttons at the screen's edges.
        rig.Run.Run(5);
        rig.Run.Input.Tap(BattleRig.OnScreen(crate.hand!.Position + new Vector3(0f, -0.6f, 0f)));
        rig.Run.Step(2);
        var panel = rig.Panel();
        Assert.True(panel.supplyPanel!.ActiveSelf);
        Assert.False(crate.GameObject.ActiveSelf);
        // Two to four times a price of 100.
        Assert.InRange(panel.rewardSupplyCoin, 200, 400);
    }

    /// <summary>
    /// Each row breaks a single condition and meets the other two: the level is too low, then one
    /// set-up is missing, then there are two losses.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0)]
    [InlineData(7, 1, 0)]
    [InlineData(7, 2, 2)]
    public void No_crate_before_level_six_before_three_set_ups_or_after_two_losses_in_a_row(int level, int shownBefore, int losses)
    {
        using var rig = MergeRig.Start(_ =>
        {
            GameRes.SetLevel(Level_type.Normal, level);
            PlayerPrefsUtil.countShowSupply = shownBefore;
            PlayerPrefsUtil.countLose = losses;
        });
        rig.WaitForPreparation();
        Assert.False(rig.Battle().supplyCoin!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_crate_flies_out_when_the_fight_starts_and_a_tap_then_does_nothing()
    {
        using var rig = MergeRig.Start(_ =>
        {
            GameRes.SetLevel(Level_type.Normal, 7);
            PlayerPrefsUtil.countShowSupply = 2;
        });
        rig.WaitForPreparation();
        var crate = rig.Battle().supplyCoin!;
        rig.Game.StartBattle();
        // The crate stops taking taps at once, with no frame in between. OnPress is called
        // directly, so the refusal has to come from the crate itself.
        Assert.False(crate.active);
        crate.OnPress();
        Assert.False(rig.Panel().supplyPanel!.ActiveSelf);
    }
}
