using Engine;

namespace BR;

/// <summary>
/// The scoreboard: one row per racer, most money first. Rows with equal money never change places with each other,
/// so a racer who reached an amount first stays above one who reached it later.
/// </summary>
public sealed class BRScoreBoard : Behaviour
{
    /// <summary>Height of a row on the board, reference pixels.</summary>
    public float rowHeight = 78f;

    public List<BRScoreUI> scoreUis = new();

    public void UpdateBoard(int id, string charName, int score)
    {
        for (var p = 0; p < scoreUis.Count; p++)
            if (scoreUis[p].id == id) scoreUis[p].Write(p, charName, score);
        Sort();
        for (var p = 0; p < scoreUis.Count; p++)
        {
            var row = scoreUis[p];
            row.Transform.SetSiblingIndex(p);
            RectTransform.Of(row.GameObject).AnchoredPosition = new Vector2(0f, -p * rowHeight);
            if (row.nameText != null) row.nameText.Value = (p + 1) + ". " + row.name;
            if (row.id == id) row.Write(p, charName, score);
        }
    }

    /// <summary>Three rows take the pairs (1, 2), (1, 3), (2, 3) in turn; more take a stable insertion sort.</summary>
    void Sort()
    {
        if (scoreUis.Count == 3)
        {
            Exchange(0, 1);
            Exchange(0, 2);
            Exchange(1, 2);
            return;
        }
        for (var i = 1; i < scoreUis.Count; i++)
            for (var j = i; j > 0 && scoreUis[j].currentScore > scoreUis[j - 1].currentScore; j--)
                (scoreUis[j], scoreUis[j - 1]) = (scoreUis[j - 1], scoreUis[j]);
    }

    void Exchange(int a, int b)
    {
        if (scoreUis[b].currentScore > scoreUis[a].currentScore) (scoreUis[a], scoreUis[b]) = (scoreUis[b], scoreUis[a]);
    }

    /// <summary>The row shown first; null on an empty board.</summary>
    public BRScoreUI? Leader => scoreUis.Count > 0 ? scoreUis[0] : null;
}
