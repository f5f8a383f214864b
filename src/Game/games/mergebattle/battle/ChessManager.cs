/// <summary>The player's army as stored under "chess_info": the allies on the grid and the highest level reached per kind.</summary>
public sealed class ChessManager
{
    public List<ChessStats> chessPieces = new();
    public List<ChessStats> reinforcement = new();
    public int highestMeleeLevel = 1;
    public int highestRangerLevel = 1;
}
