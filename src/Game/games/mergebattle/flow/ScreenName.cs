namespace QVT;

/// <summary>The names the screen manager shows its screens under.</summary>
public enum ScreenName
{
    MENU = 0,
    INGAME = 1,
    BATTLE = 2,
    ENDGAME = 3,
}
