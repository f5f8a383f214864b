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
    (int Number, string Text) scoreShown, rankShown;

    /// <summary>Name and score; the rank only when it is above 0, so a 0 keeps the old one.</summary>
    public void changeRank(string name, int score, int rank)
    {
        if (txtName != null) txtName.Value = name;
        // The board is set again at every growth of anyone: make a number's text only when it changes.
        if (txtScore != null) txtScore.Value = Shown(txtScore, score, ref scoreShown);
        if (rank > 0 && txtRank != null) txtRank.Value = Shown(txtRank, rank, ref rankShown);
    }

    // The text this row last wrote for the number, unless the number changed or something else wrote the text since.
    static string Shown(Text text, int number, ref (int Number, string Text) shown)
    {
        if (shown.Text == null || shown.Number != number || !ReferenceEquals(text.Value, shown.Text))
            shown = (number, number.ToString(CultureInfo.InvariantCulture));
        return shown.Text;
    }

    public void setBgRank(Color colour, bool visibleTxtRank)
    {
        if (bgRank != null) bgRank.Color = colour;
        txtRank?.GameObject.SetActive(visibleTxtRank);
    }
}
