/*
 * GameBase starts in GS_FIRST and records the state it leaves.
 */
namespace tolvex.smasher;

/// <summary>The arena's game states.</summary>
public enum GAME_STATE
{
    GS_FIRST = -1,
    GS_INITGAME = 0,
    GS_PAUSEGAME = 1,
    GS_PLAYING = 2,
    GS_WAIT_REVIVE = 3,
    GS_GAMEOVER = 4,
}
