using Engine;

namespace BR;

/// <summary>One scoreboard row: a racer's place and name, and the money it has put in its truck.</summary>
public sealed class BRScoreUI : Behaviour
{
    public Text? nameText;
    public Text? scoreText;
    public int id;
    public int currentScore;
    public string name = "";

    /// <summary>Writes the row as the racer at place <paramref name="p"/> (from 0).</summary>
    public void Write(int p, string charName, int score)
    {
        if (name.Length == 0 && nameText != null) nameText.Value = (p + 1) + ". " + charName;
        name = charName;
        currentScore = score;
        if (scoreText != null) scoreText.Value = score + " $";
    }
}
