using BR;
using Engine;
using Game.Tests.Hub;

namespace Game.Tests.Stages.BankRobbery;

/// <summary>The ways a first-time player runs in the bank and over the road, and what the screen shows on them.</summary>
public class BankRobberyPathTests
{
    static HubRig Launch(int seed)
    {
        var hub = StageLaunch.Launch(BankRobberyTemplate.StageId, BankRobberyTemplate.Template, _ => Rng.InitState(seed));
        Assert.True(hub.Run.StepUntil(() => Stage.isStart, 60 * 5), "the race never began");
        Stage.mapCtrl!.spawnTime = Stage.mapCtrl.m_spawnTime = 1e6f;
        foreach (var car in Stage.mapCtrl.cars) car.GameObject.SetActive(false);
        return hub;
    }

    static BRGameController Stage => BRGameController.Instance ?? throw new InvalidOperationException("no bank robbery");

    static BRCharacterController Player => Stage.player!;

    static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    [Theory]
    // where the player starts beside the table's middle (its half width is 1.2), running toward the door or the back wall
    [InlineData(0f, -1f)]
    [InlineData(0.8f, -1f)]
    [InlineData(1.3f, -1f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(1.1f, 1f)]
    public void A_player_running_straight_at_a_table_runs_round_it_and_on(float dx, float heading)
    {
        using var hub = Launch(3);
        var table = Stage.bankManager[1].Transform.Position;
        Player.Transform.Position = new Vector3(table.X + dx, 0f, table.Z - heading * 2f);
        hub.Run.Step();
        hub.Run.Input.Press(Centre);
        hub.Run.Step();
        hub.Run.Input.MoveTo(Centre + new Vector2(0f, heading * 100f));
        Assert.True(hub.Run.StepUntil(() => (Player.Transform.Position.Z - table.Z) * heading > 2f, 72),
            $"the player stuck at the table at {Player.Transform.Position}");
        Assert.True(MathF.Abs(Player.Transform.Position.X - table.X) < 2.2f, $"the player ran off sideways to {Player.Transform.Position}");
    }
}
