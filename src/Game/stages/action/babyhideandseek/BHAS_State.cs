/*
 * Phase of a round; the menu's tap acts only in STARTGAME.
 */
namespace BHAS;

public enum BHAS_State
{
    STARTGAME = 0,
    INGAME = 1,
    GAMEOVER = 2,
}
