using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

/// <summary>A player's hands on the battle: taps on the panel's buttons and drags of allies on the grid, through the input simulator.</summary>
static class BattleRig
{
    public static BattleController Battle(this MergeRig rig) =>
        rig.Pieces.Select(p => p.GetComponent<BattleController>()).Single(b => b != null)!;

    public static BattlePanel Panel(this MergeRig rig) => rig.Screens.GetScreen<BattlePanel>(ScreenName.BATTLE);

    public static EndGame Result(this MergeRig rig) => rig.Screens.GetScreen<EndGame>(ScreenName.ENDGAME);

    /// <summary>Waits out the sweep until the preparation screen is up.</summary>
    public static void WaitForPreparation(this MergeRig rig) =>
        Assert.True(rig.Run.StepUntil(() => GameManager.BattleState == BattleState.PREPARE && rig.Showing is BattlePanel, 300), "no preparation");

    public static void TapButton(this MergeRig rig, Component control)
    {
        Assert.True(control.GameObject.ActiveInHierarchy, $"'{control.Name}' is not on screen");
        Canvas.ForceUpdateCanvases();
        rig.Run.Input.Tap(RectTransform.Of(control.GameObject).ScreenRect.Center);
        rig.Run.Step(3);
    }

    /// <summary>The screen point of a world point, through the main camera.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Picks the ally of one tile up and drops it on another, as a finger drags it.</summary>
    public static void DragAlly(this MergeRig rig, Tiled from, Tiled to)
    {
        var start = OnScreen(from.Transform.Position);
        var end = OnScreen(to.Transform.Position);
        rig.Run.Input.Press(start);
        rig.Run.Step(2);
        for (var i = 1; i <= 12; i++)
        {
            rig.Run.Input.MoveTo(Vector2.Lerp(start, end, i / 12f));
            rig.Run.Step();
        }
        rig.Run.Input.Release();
        rig.Run.Step(2);
    }

    /// <summary>A careful player: merges every pair it can, one pair at a time, until no pair is left.</summary>
    public static void MergeAll(this MergeRig rig)
    {
        var battle = rig.Battle();
        for (var guard = 0; guard < 20; guard++)
        {
            var pair = battle.gridAlly.Where(t => t.character != null)
                .SelectMany(a => battle.gridAlly.Where(b => b != a && b.character != null && b.character.level == a.character!.level && b.character.chessType == a.character.chessType)
                    .Select(b => (a, b)))
                .FirstOrDefault();
            if (pair.a == null) return;
            rig.DragAlly(pair.a, pair.b);
        }
    }

    /// <summary>
    /// A new player's first merge lesson, as it asks: the card of the new level is tapped away, and the new ally
    /// dragged two rows ahead onto a free tile, which ends the lesson and brings the buttons back.
    /// </summary>
    public static void FollowMergeLesson(this MergeRig rig)
    {
        var panel = rig.Panel();
        var battle = rig.Battle();
        Assert.True(panel.isShowTutorial, "no lesson showing");
        Assert.True(rig.Run.StepUntil(() => panel.unlockCard is { isOpen: true }, 120), "no card of the new level");
        rig.Tap(new Vector2(10f, 10f));
        rig.Run.Run(0.7);
        Assert.True(panel.battleTutorial!.GameObject.ActiveSelf);
        var merged = battle.gridAlly.First(t => t.character is { level: 2 });
        var ahead = battle.gridAlly[merged.index + 2 * battle.gridManager!.width];
        Assert.Null(ahead.character);
        rig.DragAlly(merged, ahead);
        Assert.False(panel.isShowTutorial);
        Assert.True(panel.controlPanel!.ActiveSelf);
    }

    /// <summary>Taps the fight button and steps until the result shows; false when the fight did not end in time.</summary>
    public static bool Fight(this MergeRig rig, double seconds = 60)
    {
        rig.TapButton(rig.Panel().startButton!);
        return rig.Run.StepUntil(() => GameManager.BattleState == BattleState.FINISH, (int)(seconds * 60));
    }

    public static void Gold(int amount) => PlayerPrefs.SetInt("game_res_gold", amount);

    public static int GoldNow => GameRes.getRes(RES_type.GOLD, 0);
}
