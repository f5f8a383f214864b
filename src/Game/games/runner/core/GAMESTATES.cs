namespace Orvan;

/// <summary>The runner's phases: the menu (also after a death or a decided battle), the run and the battle.</summary>
public enum GAMESTATES
{
    MENU = 0,
    INGAME = 1,
    ENDGAME = 2,
}
