/// <summary>One piece of an army: its kind (a <see cref="QVT.ChessType"/> value), its level and its tile.</summary>
public sealed class ChessStats
{
    public int type;
    public int level;
    public int index;

    public ChessStats()
    {
    }

    public ChessStats(int type, int level, int index)
    {
        this.type = type;
        this.level = level;
        this.index = index;
    }
}
