using Engine;

namespace PlayHub.Bench;

/// <summary>
/// A bot that plays one stage or stand-alone game: <paramref name="Prepare"/> sets what it needs before the stage
/// opens (its level, the random stream), and <paramref name="Play"/>, once the stage is up, starts it and gives
/// the step to call before every frame, true once the play is over.
/// </summary>
/// <param name="SettleFrames">How long the stage runs on its own after it opens before the bot starts.</param>
public sealed record StageBot(Action? Prepare, Func<InputSimulator, Func<bool>> Play, int SettleFrames = 2);
