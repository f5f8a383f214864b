using Engine;

namespace Bumblerun;

/// <summary>Moves the bots each frame and answers whether any is still on its feet.</summary>
public sealed class BotsManager : Behaviour
{
    public List<BotCharacter> m_ListBot = new();

    public void UpdateBotsMove()
    {
        var manager = PerfectMatchManager.Instance;
        foreach (var bot in m_ListBot)
        {
            // While the tutorial's arrow waits for the player, the bots wait where the call sent them.
            if (!bot.CheckMove() && manager != null && !manager.IsTutArrow) bot.SetDirection(manager.GetRandomStandArea());
            bot.AutoFall();
        }
    }

    /// <summary>True while a bot is not falling; a knocked-down bot still stands.</summary>
    public bool CheckHaveBot() => m_ListBot.Any(b => b.botStatus != BaseCharacter.BotStatus.Falling);

    /// <summary>Sends each bot to its own random tile of the announced colour, but for <paramref name="stragglers"/> standing ones drawn at random, which go on as they were.</summary>
    public void BotsMoveToGoal(int stragglers = 0)
    {
        var manager = PerfectMatchManager.Instance;
        if (manager == null) return;
        var standing = m_ListBot.Where(b => b.botStatus != BaseCharacter.BotStatus.Falling).ToList();
        var missing = new HashSet<BotCharacter>();
        while (missing.Count < Math.Min(stragglers, standing.Count)) missing.Add(standing[Rng.Range(0, standing.Count)]);
        foreach (var bot in m_ListBot)
            if (!missing.Contains(bot)) bot.SetDirection(manager.GetGoalsPos());
    }
}
