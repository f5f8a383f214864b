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
            if (!bot.CheckMove() && manager != null) bot.SetDirection(manager.GetRandomStandArea());
            bot.AutoFall();
        }
    }

    /// <summary>True while a bot is not falling; a knocked-down bot still stands.</summary>
    public bool CheckHaveBot() => m_ListBot.Any(b => b.botStatus != BaseCharacter.BotStatus.Falling);

    /// <summary>Sends each bot to its own random tile of the announced colour.</summary>
    public void BotsMoveToGoal()
    {
        var manager = PerfectMatchManager.Instance;
        if (manager == null) return;
        foreach (var bot in m_ListBot) bot.SetDirection(manager.GetGoalsPos());
    }
}
