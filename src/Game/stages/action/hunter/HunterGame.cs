using Engine;

namespace HG;

/// <summary>The hunter game's state; nothing reads it yet.</summary>
public sealed class HunterGame : Behaviour
{
    public GameState gameState;

    public void SwitchState(GameState newState) => gameState = newState;
}
