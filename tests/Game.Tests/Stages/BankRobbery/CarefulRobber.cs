using BR;
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;

namespace Game.Tests.Stages.BankRobbery;

/// <summary>
/// A careful first-time player of the bank robbery: steers with a thumb on the lower screen, waits at the kerb until it
/// has taken in that no car it sees is coming at the crossing, runs in for the money it sees on the tables, and back to
/// its truck when the bag is nearly full or the tables it sees are bare.
/// </summary>
sealed class CarefulRobber(HubRig hub, int seed)
{
    const float kerbOut = -9.3f, kerbIn = 1.5f, door = 5f;
    readonly FirstTimePlayer player = new(hub.Run, seed);
    readonly Dictionary<BRCar, float> lastX = new();

    static BRGameController Stage => BRGameController.Instance!;
    static BRCharacterController Racer => Stage.player!;

    // The thumb rests low on the screen, under the racer.
    static Vector2 Thumb => new(Screen.Width / 2f, Screen.Height * 0.18f);

    public void Play()
    {
        var truck = Stage.mapCtrl!.startPoss[Stage.playerStart].Position;
        var bag = Racer.moneyController!;
        while (!Stage.isGameOver)
        {
            RunTo(new Vector3(0f, 0f, kerbOut));
            WaitForClearRoad();
            RunTo(new Vector3(0f, 0f, door));
            while (!Stage.isGameOver && bag.GetCurAmountMoney() < 80 && Stage.uiController!.time >= 10)
            {
                var seen = Enumerable.Range(0, Stage.bankManager.Length).Where(i => Stage.bankManager[i].moneyBanks.Any(b => player.Sight.Sees(b.moneyObject!))).ToList();
                if (seen.Count == 0) break;
                var front = Stage.tableMoneys[seen.MinBy(i => Vector3.Distance(Stage.tableMoneys[i], Racer.Transform.Position))];
                var aisle = front.X >= 0f ? front.X - 3f : front.X + 3f;
                RunTo(new Vector3(aisle, 0f, Racer.Transform.Position.Z), 2f);
                RunTo(new Vector3(aisle, 0f, front.Z - 1f), 3f);
                RunTo(front, 2f);
                RunTo(front - new Vector3(0f, 0f, 1f), 1f);
            }
            var way = Racer.Transform.Position.X >= 0f ? 3f : -3f;
            RunTo(new Vector3(way, 0f, Racer.Transform.Position.Z), 2f);
            RunTo(new Vector3(way, 0f, door));
            RunTo(new Vector3(0f, 0f, door));
            RunTo(new Vector3(0f, 0f, kerbIn));
            WaitForClearRoad();
            RunTo(new Vector3(0f, 0f, kerbOut));
            RunTo(truck + new Vector3(0f, 0f, -1.5f));
        }
        player.Release();
    }

    /// <summary>Steers toward a spot it can see its racer reach; true when it got there.</summary>
    bool RunTo(Vector3 spot, float seconds = 6f)
    {
        player.Press(Thumb);
        player.Step();
        var arrived = false;
        for (var f = 0; f < 60 * seconds && !Stage.isGameOver; f++)
        {
            var way = spot - Racer.Transform.Position;
            way.Y = 0f;
            if (way.Length() < 0.4f)
            {
                arrived = true;
                break;
            }
            var dir = Vector3.Normalize(way) * MathF.Min(1f, way.Length() / 1.5f + 0.3f);
            player.MoveTo(Thumb + new Vector2(dir.X, dir.Z) * 100f);
            player.Step();
        }
        player.Release();
        player.Step();
        return arrived;
    }

    /// <summary>Stands at the kerb until it takes in that no car on the screen is at or coming to the crossing.</summary>
    void WaitForClearRoad()
    {
        player.Forget();
        for (var f = 0; f < 60 * 12 && !Stage.isGameOver; f++)
        {
            var x = Racer.Transform.Position.X;
            var coming = false;
            foreach (var car in Stage.mapCtrl!.cars)
            {
                var seen = car.GameObject.ActiveInHierarchy && player.Sight.Sees(car.GameObject);
                var at = car.Transform.Position.X;
                // Which way a car goes shows from how it moved since the last frame.
                var heading = lastX.TryGetValue(car, out var before) ? at - before : 0f;
                lastX[car] = at;
                if (seen && (MathF.Abs(x - at) < 3.5f || MathF.Sign(x - at) == MathF.Sign(heading))) coming = true;
            }
            if (player.Noticed("road clear", !coming)) return;
            player.Step();
        }
    }
}
