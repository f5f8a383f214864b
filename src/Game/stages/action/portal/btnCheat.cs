using Engine;

namespace Portal;

/// <summary>The debug control that wins the level at once; it works only in a debug run.</summary>
public sealed class btnCheat : Behaviour
{
    public void NextLevel()
    {
        if (!Application.IsDebugBuild) return;
        LevelManager.Instance?.EndGame();
    }
}
