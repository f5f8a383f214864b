using BR;
using Engine;
using Game.Tests.Hub;
using Hub;

namespace Game.Tests.Stages;

public class StagesInOneRunTests
{
    /// <summary>
    /// The stages name their physics layers on first use and keep them for the run: after every other stage, the
    /// bank robbery must still find a layer of its own for its cars, or its robbers take the whole street for a car.
    /// </summary>
    [Fact]
    public void After_every_other_stage_in_one_run_the_bank_robbers_still_set_off_for_the_bank()
    {
        using var hub = HubRig.Start();
        hub.Master.stageTemplates = StageTable.Templates();
        foreach (var row in StageTable.Rows.Where(r => r.Id != BankRobberyTemplate.StageId))
        {
            hub.Menu.OnSelectGame(row.Id);
            hub.Run.Run(HubRig.TransitionSeconds + 0.5);
        }
        hub.Menu.OnSelectGame(BankRobberyTemplate.StageId);
        hub.Run.Run(HubRig.TransitionSeconds);
        var stage = BRGameController.Instance!;
        stage.mapCtrl!.spawnTime = stage.mapCtrl.m_spawnTime = 1e6f;
        Assert.True(hub.Run.StepUntil(() => stage.isStart, 60 * 5), "the race never began");
        Assert.True(hub.Run.StepUntil(() => stage.enemys.All(e => e.isCame), 60 * 8),
            $"robbers stood at {string.Join(", ", stage.enemys.Select(e => e.Transform.Position))}");
    }
}
