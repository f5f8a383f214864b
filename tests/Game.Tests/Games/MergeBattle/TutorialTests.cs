/*
 * Checks the lessons that guide a new player: the hand that drags one ally onto another, the
 * pointer that follows the first merge, and the hand over the buy buttons after a loss. Each case
 * starts the game, waits for the preparation and then taps and drags as a player would. Which
 * lesson shows depends on saved counters, so cases set them before the start or read them after a
 * step. Screen places are compared in the coordinates of the lesson's own area.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class TutorialTests
{
    static Vector2 Anchored(Component c) => RectTransform.Of(c.GameObject).AnchoredPosition;

    /// <summary>
    /// Puts a world place into the coordinates the hand and arrows are anchored in, so the two can
    /// be compared directly.
    /// </summary>
    static Vector2 Overlay(BattleTutorial lesson, Vector3 world)
    {
        var p = BattleTutorial.WorldToScreenSpace(world, Camera.Main, lesson.area!);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_first_pair_shows_the_hand_dragging_from_the_second_ally_to_the_first_until_an_ally_is_dropped_on_a_free_tile()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(602));
        rig.WaitForPreparation();
        var panel = rig.Panel();
        var battle = rig.Battle();
        rig.TapButton(panel.buyMeleeBtn[0]);
        // A single ally makes no pair, so there is nothing to teach yet.
        Assert.False(panel.isShowTutorial);
        rig.TapButton(panel.buyRangerBtn!);
        rig.TapButton(panel.buyRangerBtn!);

        var lesson = panel.battleTutorial!;
        Assert.True(panel.isShowTutorial);
        Assert.True(lesson.GameObject.ActiveSelf);
        Assert.False(panel.controlPanel!.ActiveSelf);
        Assert.Equal(1, PlayerPrefsUtil.firstTime);
        // The melee ally took tile 0, so the two rangers that make the pair stand on tiles 1 and
        // 2.
        var first = Overlay(lesson, battle.gridAlly[1].Transform.Position);
        var second = Overlay(lesson, battle.gridAlly[2].Transform.Position);
        var offset = new Vector2(lesson.offsetHand.X, lesson.offsetHand.Y);
        Assert.True(lesson.arrowR!.GameObject.ActiveSelf);
        Assert.False(lesson.arrowT!.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance((first + second) / 2f, Anchored(lesson.arrowR)) < 0.5f);

        // The hand left the second ally a few frames ago; it reaches the first in 1 s and is back in 0.5 s more.
        var path = new List<Vector2>();
        // 100 frames are enough for one whole round of 1.5 s, about 90 frames, whose first few
        // have already gone.
        for (var i = 0; i < 100; i++)
        {
            path.Add(Anchored(lesson.hand!));
            rig.Run.Step();
        }
        var atFirst = path.FindIndex(p => Vector2.Distance(first + offset, p) < 0.5f);
        // Searches from the moment the hand reached the first ally, because it also lies near the
        // second one at the start of its path.
        var backAtSecond = path.FindIndex(atFirst, p => Vector2.Distance(second + offset, p) < 0.5f);
        // A move of 1 s is about 60 frames, less the few already spent; the way back of 0.5 s is
        // about 30.
        Assert.InRange(atFirst, 50, 60);
        Assert.InRange(backAtSecond - atFirst, 27, 34);

        // Tile 7 is free and nothing merges, yet the drop alone ends the lesson.
        rig.DragAlly(battle.gridAlly[0], battle.gridAlly[7]);
        Assert.False(panel.isShowTutorial);
        Assert.False(lesson.GameObject.ActiveSelf);
        Assert.True(panel.controlPanel!.ActiveSelf);
    }

    [Fact]
    public void After_the_first_merge_the_lesson_points_the_new_ally_ahead_once_the_card_has_gone_and_never_comes_back()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(502));
        rig.WaitForPreparation();
        var panel = rig.Panel();
        var battle = rig.Battle();
        rig.TapButton(panel.buyMeleeBtn[0]);
        rig.TapButton(panel.buyMeleeBtn[0]);
        Assert.Equal(1, panel.stepTutorial);
        rig.DragAlly(battle.gridAlly[0], battle.gridAlly[1]);
        var lesson = panel.battleTutorial!;
        // The card of the new level covers the lesson until it goes.
        Assert.False(lesson.GameObject.ActiveSelf);
        // The next step is already set up under the card: the arrows keep their own active state
        // while the lesson that holds them is hidden.
        Assert.Equal(2, panel.stepTutorial);
        Assert.True(lesson.arrowT!.GameObject.ActiveSelf);
        Assert.False(lesson.arrowR!.GameObject.ActiveSelf);
        rig.FollowMergeLesson();

        // Restarts on the same saved data with gold to spare, so only the memory of the finished
        // lesson can keep it away.
        var again = rig.Restart(TimeSpan.Zero, _ => BattleRig.Gold(1000));
        using (again)
        {
            again.WaitForPreparation();
            again.TapButton(again.Panel().buyMeleeBtn[0]);
            // Makes sure there is a first-level melee ally for the next purchase to pair with;
            // without it the last check would prove nothing.
            Assert.Contains(again.Battle().allyCrowd, a => a.level == 1 && a.chessType == ChessType.MELEE);
            again.TapButton(again.Panel().buyMeleeBtn[0]);
            Assert.False(again.Panel().isShowTutorial);
        }
    }

    [Fact]
    public void A_second_showing_stops_the_hand_of_the_first()
    {
        using var rig = MergeRig.Start();
        rig.WaitForPreparation();
        var lesson = rig.Panel().battleTutorial!;
        var grid = rig.Battle().gridAlly;
        lesson.GameObject.SetActive(true);
        lesson.Show(1, grid[0].Transform.Position, grid[4].Transform.Position);
        // Stops part way through the first showing, while its hand is still moving.
        rig.Run.Run(0.4);
        lesson.Show(1, grid[10].Transform.Position, grid[11].Transform.Position);
        var hand = RectTransform.Of(lesson.hand!.GameObject);
        // Kill returns how many tweens it ended on the hand. Two would mean that the first showing
        // still pulled at it.
        Assert.Equal(1, Tweens.Kill(hand));
    }

    [Fact]
    public void After_the_first_loss_the_next_preparation_shows_the_buy_hand_once_and_the_buy_takes_it_away()
    {
        using var rig = MergeRig.Start();
        rig.WaitForPreparation();
        // No ally has been bought, so the fight is lost as soon as it starts, and the counter goes
        // to 1 to ask for the buy hand at the next preparation.
        rig.Game.StartBattle();
        Assert.Equal(1, PlayerPrefsUtil.countShowTutorial);
        rig.Run.Run(2.2);
        rig.TapButton(rig.Result().skipBtn!);
        rig.Run.Run(2.7);
        rig.WaitForPreparation();

        var hand = rig.Panel().buyAllyTutorial!;
        Assert.True(hand.GameObject.ActiveSelf);
        // Showing the hand moves the counter on to 2, which is what limits it to one time.
        Assert.Equal(2, PlayerPrefsUtil.countShowTutorial);
        var heights = new List<float>();
        for (var i = 0; i < 80; i++)
        {
            heights.Add(RectTransform.Of(hand.hand!.GameObject).AnchoredPosition.Y);
            rig.Run.Step();
        }
        // The hand bobs up and down by 10 units; 80 frames are long enough to catch both ends.
        Assert.Equal(10f, heights.Max() - heights.Min(), 0.3f);
        rig.TapButton(rig.Panel().buyMeleeBtn[0]);
        Assert.False(hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_buy_hand_goes_with_the_buttons_when_the_fight_starts_without_a_purchase()
    {
        using var rig = MergeRig.Start(_ =>
        {
            // The counter stands where a first loss leaves it, and one saved melee ally lets the
            // fight go on without a purchase.
            PlayerPrefsUtil.countShowTutorial = 1;
            PlayerPrefsUtil.chessInfo = JsonRecord.ToJson(new ChessManager { chessPieces = [new ChessStats((int)ChessType.MELEE, 2, 2)] });
        });
        rig.WaitForPreparation();
        var hand = rig.Panel().buyAllyTutorial!;
        Assert.True(hand.GameObject.ActiveSelf);
        rig.TapButton(rig.Panel().startButton!);
        Assert.Equal(BattleState.FIGHT, GameManager.BattleState);
        Assert.False(hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_player_who_bought_before_losing_never_sees_the_buy_hand()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(100));
        rig.WaitForPreparation();
        rig.TapButton(rig.Panel().buyMeleeBtn[0]);
        // The purchase puts the counter at 99, past the value of 1 at which the hand is shown, so
        // the loss below cannot bring it up.
        Assert.Equal(99, PlayerPrefsUtil.countShowTutorial);
        PlayerPrefsUtil.countLose = 0;
        rig.Game.StartBattle();
        // Ends the battle as a loss by hand, since the ally just bought might otherwise win it.
        rig.Battle().FinishBattle(false);
        rig.Run.Run(2.2);
        rig.TapButton(rig.Result().skipBtn!);
        rig.Run.Run(2.7);
        rig.WaitForPreparation();
        Assert.False(rig.Panel().buyAllyTutorial!.GameObject.ActiveSelf);
    }
}
