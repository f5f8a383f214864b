/*
 * Tests the panel of warrior cards and the announcement of a newly reached level. The highest
 * melee and ranger levels, saved before the game starts or raised by a merge, decide which cards
 * are open. The tests go through a MergeRig, tapping real buttons where the player could and
 * calling the handler directly where the panel is meant to refuse.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class AllyCardTests
{
    /// <summary>
    /// Saves only the highest levels, which are enough to decide the cards. It has to run in the
    /// rig's setup callback, before the game reads the save.
    /// </summary>
    static void Army(int melee, int ranger) => PlayerPrefsUtil.chessInfo =
        JsonRecord.ToJson(new ChessManager { highestMeleeLevel = melee, highestRangerLevel = ranger });

    [Fact]
    public void The_cards_show_the_levels_reached_of_each_kind_and_keep_the_others_locked()
    {
        using var rig = MergeRig.Start(_ => Army(3, 1));
        rig.WaitForPreparation();
        var cards = rig.Panel().chessInfoCtrl!.cards;
        // The array holds the melee cards first and the ranger cards in its second half, so with
        // levels 3 and 1 the locked ones start at index 3 and at half + 1.
        var half = cards.Length / 2;
        Assert.Equal(new[] { "Level 1", "Level 2", "Level 3", "LOCKED" }, cards.Take(4).Select(c => c.statusTxt!.Value));
        Assert.Equal(new[] { "Level 1", "LOCKED" }, cards.Skip(half).Take(2).Select(c => c.statusTxt!.Value));
        Assert.True(cards[0].unlockDisplay!.ActiveSelf);
        Assert.True(cards[3].lockDisplay!.ActiveSelf);
        Assert.Equal("120", cards[0].healthTxt!.Value);
        // Each card carries its own portrait, a dark one while locked, and the numbers say what they are.
        Assert.Equal(cards.Length, cards.Select(c => c.icon).Distinct().Count());
        Assert.Same(cards[0].icon, cards[0].iconImg!.Sprite);
        Assert.Same(cards[3].lockedIcon, cards[3].iconImg!.Sprite);
        Assert.NotSame(cards[3].icon, cards[3].lockedIcon);
        var captions = cards[0].unlockDisplay!.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();
        Assert.Contains("HP", captions);
        Assert.Contains("ATK", captions);
    }

    [Fact]
    public void The_card_panel_opens_on_the_warriors_and_not_during_the_fight_and_taps_under_it_buy_nothing()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(1000));
        rig.WaitForPreparation();
        var panel = rig.Panel();
        rig.TapButton(panel.cardInfoButton!);
        Assert.True(panel.isOpenChessInfo);
        Assert.True(panel.chessInfoCtrl!.meleeDisplay!.ActiveSelf);
        Assert.False(panel.chessInfoCtrl.rangerDisplay!.ActiveSelf);
        // Calls the handler directly, as a tap passing through the panel would. The player has
        // gold, so an empty crowd shows that the open panel stopped the purchase.
        panel.buyMeleeBtn[0].BuyChessOnClick();
        Assert.Empty(rig.Battle().allyCrowd);

        rig.TapButton(panel.chessInfoCtrl.closeButton!);
        Assert.False(panel.isOpenChessInfo);
        rig.TapButton(panel.buyMeleeBtn[0]);
        rig.TapButton(panel.startButton!);
        // Called directly after the start button; during the fight the request must be ignored.
        panel.OpenChessInfo();
        Assert.False(panel.isOpenChessInfo);
    }

    [Fact]
    public void A_merge_to_a_new_level_announces_it_half_a_second_later_and_unlocks_its_card()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(1000));
        rig.WaitForPreparation();
        var panel = rig.Panel();
        rig.TapButton(panel.buyMeleeBtn[0]);
        rig.TapButton(panel.buyMeleeBtn[0]);
        // The two level 1 warriors stand on tiles 0 and 1; dragging one onto the other makes the
        // first level 2 and so triggers the announcement.
        rig.DragAlly(rig.Battle().gridAlly[1], rig.Battle().gridAlly[0]);
        Assert.False(panel.unlockCard!.GameObject.ActiveSelf);
        // Runs just past the half-second delay. The card is then visible, but isOpen is only
        // checked after another 0.5 seconds, before the collect button is tapped.
        rig.Run.Run(0.6);
        Assert.True(panel.unlockCard.GameObject.ActiveSelf);
        Assert.Equal("Level 2", panel.unlockCard.statusTxt!.Value);
        // Index 1 is the melee card for level 2, whose portrait the announcement must share.
        Assert.Same(panel.chessInfoCtrl!.cards[1].icon, panel.unlockCard.iconImg!.Sprite);
        var shown = panel.unlockCard.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value).ToList();
        Assert.Contains("HP", shown);
        Assert.Contains("ATK", shown);
        Assert.Equal("Level 2", panel.chessInfoCtrl.cards[1].statusTxt!.Value);
        rig.Run.Run(0.5);
        Assert.True(panel.unlockCard.isOpen);
        rig.TapButton(panel.unlockCard.collectButton!);
        // Closing takes time as well, so the card is checked for being hidden only after this
        // wait.
        rig.Run.Run(0.6);
        Assert.False(panel.unlockCard.GameObject.ActiveSelf);
    }
}
