using System.Globalization;
using Engine;

namespace tolvex.smasher;

/// <summary>One row of the leaderboard: rank, name and score.</summary>
public sealed class RankPlayer : Behaviour
{
    public Text? txtName;
    public Text? txtRank;
    public Text? txtScore;
    public Image? bgRank;
    NumberText scoreShown, rankShown;

    /// <summary>Name and score; the rank only when it is above 0, so a 0 keeps the old one.</summary>
    public void changeRank(string name, int score, int rank)
    {
        if (txtName != null) txtName.Value = name;
        // The board is set again at every growth of anyone: make a number's text only when it changes.
        scoreShown.Show(txtScore, score, Digits);
        if (rank > 0) rankShown.Show(txtRank, rank, Digits);
    }

    static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    public void setNameColour(Color colour)
    {
        if (txtName != null) txtName.Color = colour;
    }

    public void setBgRank(Color colour, bool visibleTxtRank)
    {
        if (bgRank != null) bgRank.Color = colour;
        txtRank?.GameObject.SetActive(visibleTxtRank);
    }
}
