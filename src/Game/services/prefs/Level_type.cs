namespace mygame.sdk;

/// <summary>Level kinds of the level store; Common rises with every level increase.</summary>
public enum Level_type
{
    Common = 0,
    Normal = 1,
}
