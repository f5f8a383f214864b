using Engine;

namespace tolvex.smasher;

/// <summary>
/// The leaderboard of a common map: the leaders with their scores, and the player's own rank below them. While the
/// player is one of the leaders, their row among them is marked and the row below stays hidden, so "You" shows once.
/// </summary>
public sealed class LeaderboardSmasher : Behaviour
{
    public List<RankPlayer> ArrayRankPlayers = new();
    public RankPlayer? RankPlayerMain;
    public Color spriteTop1 = new(1f, 0.78f, 0.2f, 0.85f);
    public Color spriteAlive = new(0.1f, 0.1f, 0.2f, 0.6f);
    public Color spriteDead = new(0.35f, 0.1f, 0.1f, 0.6f);
    public Color nameColour = Color.White;
    public Color nameColourPlayer = new(0.35f, 0.95f, 1f);

    BaseCharacter? mainShown;

    public void showRankMain(BaseCharacter mainPlayer, int rank)
    {
        mainShown = mainPlayer;
        if (RankPlayerMain == null) return;
        RankPlayerMain.changeRank(mainPlayer.getName(), mainPlayer.getScoreInRank(), rank);
        RankPlayerMain.setNameColour(nameColourPlayer);
        if (mainPlayer.IsDead) RankPlayerMain.setBgRank(spriteDead, false);
        else RankPlayerMain.setBgRank(rank == 1 ? spriteTop1 : spriteAlive, true);
    }

    /// <summary>Fills the rows from the top; rows past the living count show as out of the game. The first row keeps its look.</summary>
    public void setRankPlayer(BaseCharacter[] arrPlayer, int totalPlayer)
    {
        var playerListed = false;
        for (var k = 0; k < ArrayRankPlayers.Count; k++)
        {
            var row = ArrayRankPlayers[k];
            if (k < arrPlayer.Length)
            {
                row.changeRank(arrPlayer[k].getName(), arrPlayer[k].getScoreInRank(), k + 1);
                var isPlayer = mainShown != null && arrPlayer[k] == mainShown;
                playerListed |= isPlayer;
                row.setNameColour(isPlayer ? nameColourPlayer : nameColour);
            }
            if (k == 0) continue;
            if (k < totalPlayer) row.setBgRank(spriteAlive, true);
            else row.setBgRank(spriteDead, false);
        }
        RankPlayerMain?.GameObject.SetActive(!playerListed);
    }
}
