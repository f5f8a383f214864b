namespace HandGame;

/// <summary>The three hands, in the order of the icon list.</summary>
public enum TypeHand
{
    Scissors = 0,
    Rock = 1,
    Paper = 2,
}
