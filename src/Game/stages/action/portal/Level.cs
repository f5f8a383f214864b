using Engine;

namespace Portal;

/// <summary>A portal-stage level: the player's start and its waves in playing order.</summary>
public sealed class Level : Behaviour
{
    public Transform? startPos;
    public Wave[] allWaves = Array.Empty<Wave>();
    public int currentWave;

    /// <summary>Right after the level is made: every wave spawns its robots.</summary>
    public void Initialized()
    {
        currentWave = 0;
        foreach (var wave in allWaves) wave.Initialized();
    }

    /// <summary>Play starts: the first wave becomes active.</summary>
    public void OnStart()
    {
        if (allWaves.Length > 0) allWaves[0].OnActive();
    }

    /// <summary>A wave was cleared: on to the next one, or the level is won after the last.</summary>
    public void OnNextWave()
    {
        currentWave += 1;
        if (currentWave >= allWaves.Length)
        {
            LevelManager.Instance?.EndGame();
            return;
        }
        var next = allWaves[currentWave];
        if (next.isEndWave)
        {
            next.OnActive();
            return;
        }
        var previous = allWaves[currentWave - 1];
        Player.Instance?.GotoWave(previous.nextPath, next, previous.PlayerLookAt, previous);
        PortalManager.Instance?.ResetPortal();
    }

    /// <summary>The final stretch: the player walks the current wave's path, then the level ends.</summary>
    public void OnEndWave()
    {
        if (currentWave < allWaves.Length) Player.Instance?.GotoEnd(allWaves[currentWave].nextPath);
    }
}
