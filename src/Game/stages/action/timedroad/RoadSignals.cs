using Engine;

namespace CrossRoad;

/// <summary>Lights the crossing line of the row the character faces next; the rows behind and beyond stay plain.</summary>
public sealed class RoadSignals : Behaviour
{
    /// <summary>The map's crossing lines, nearest the start first.</summary>
    public CrossingSignal[] signals = [];

    protected override void Update()
    {
        var player = PlayerController.Instance;
        var live = player is { playerDie: true };
        var z = player != null ? player.Transform.Position.Z : float.MaxValue;
        var lit = false;
        foreach (var signal in signals)
        {
            if (live && !lit && z < signal.bandFar)
            {
                signal.Light(player!.Transform.Position, player.speed);
                lit = true;
            }
            else signal.Idle();
        }
    }
}
