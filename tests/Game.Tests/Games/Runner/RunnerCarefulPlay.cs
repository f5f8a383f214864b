/*
 * Plays one level from start to next menu with the rig's bot, asserting at each stage what the
 * game should have done by then. The stages are the track, the arena battle, the result panel and
 * the return to the menu, and each starts from the state the one before it left. Every wait has a
 * frame limit, so a stuck game fails an assertion instead of looping forever.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

/// <summary>A careful player drags through a level's track to the arena, wins the battle and goes on from the result panel.</summary>
static class RunnerCarefulPlay
{
    public static void WinsAndGoesOn(int level)
    {
        using var rig = RunnerRig.Start(level);
        rig.StartRun();
        var battle = EngineObject.FindObjectOfType<EndGameBattle>()!;

        // A negative `battleState` means the arena is not yet reached. The bot gets 1800 frames to
        // arrive there alive.
        var frames = 0;
        while (battle.battleState < 0 && !rig.Player.isDead && frames++ < 60 * 30) rig.BotStep();
        rig.Lift();
        Assert.False(rig.Player.isDead, $"the bot fell at z = {rig.Player.Transform.Position.Z}");
        Assert.Equal(0, battle.battleState);
        Assert.All(battle.wall, w => Assert.True(w.ActiveSelf));
        // Every trap on the way sprang for the player: the planks broke under it, the walls burst, the launchers and saws rose.
        Assert.All(EngineObject.FindObjectsOfType<WoodBrick>(), p => Assert.False(p.plane!.ActiveSelf));
        // `Assert.All` passes on an empty collection, so a level without one of these traps is not
        // failed for it.
        Assert.All(EngineObject.FindObjectsOfType<WallControler>(), w => Assert.All(w.Wall!.Children, b => Assert.False(b.GameObject.GetComponent<Rigidbody>()!.IsKinematic)));
        Assert.All(EngineObject.FindObjectsOfType<Shuriken>(), s => Assert.True(s.active));
        Assert.All(EngineObject.FindObjectsOfType<Saw>(), s => Assert.True(s.move));
        Assert.All(EngineObject.FindObjectsOfType<BridgeTrigger>(), b => Assert.False(b.triggerFall!.ActiveSelf));
        Assert.All(EngineObject.FindObjectsOfType<StartFly>(), f => Assert.False(f.ItemsFly!.ActiveSelf));

        Assert.True(rig.Run.StepUntil(() => rig.Game.gameStates == GAMESTATES.ENDGAME, 60 * 2), "the battle did not start");
        // Enemies must exist now, or finding none after the battle would prove nothing.
        Assert.NotEmpty(rig.Enemies);
        frames = 0;
        while (!rig.ResultPanel.GameObject.ActiveInHierarchy && frames++ < 60 * 40)
        {
            // The bot fights only during ENDGAME. Once that state ends, plain steps let the game
            // reach its result panel.
            if (rig.Game.gameStates == GAMESTATES.ENDGAME) rig.FightStep();
            else rig.Run.Step();
        }
        Assert.True(rig.ResultPanel.GameObject.ActiveInHierarchy, "no result panel");
        Assert.Equal(RewardPanel.VictoryTitle, rig.ResultPanel.battleResult!.Value);
        Assert.Empty(rig.Enemies);
        Assert.InRange(rig.Player.Transform.Position.Z - battle.Transform.Position.Z, 0f, 32f);
        // The level has already advanced here, before the panel is left.
        Assert.Equal(level + 1, GameManager.GameLevel);
        Assert.False(rig.Ui.barUIBattle!.ActiveSelf);

        Assert.True(rig.Run.StepUntil(() => rig.ResultPanel.skipBtn!.ActiveInHierarchy, 60 * 3), "no way on from the result panel");
        rig.Tap(rig.ResultPanel.skipBtn!.GetComponent<ButtonController>()!);
        Assert.True(rig.Ui.menuUI!.GameObject.ActiveSelf);
        Assert.Equal("Level " + (level + 1), rig.Ui.menuUI.levelText!.Value);
        var next = rig.Track.currentLevel.Single();
        // `level` counts from 1 and `startMap` from 0, so index `level` is the next level's map:
        // after level 1 comes `startMap[1]`. Past the end of that list, any of `modules` will do.
        Assert.Contains(next, level < rig.Track.startMap.Count ? [rig.Track.startMap[level]] : rig.Track.modules);
        Assert.Equal(Vector3.Zero, rig.Player.Transform.Position);
    }
}
