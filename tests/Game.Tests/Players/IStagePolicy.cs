namespace Game.Tests.Players;

/// <summary>How a careful first-time player plays one stage, built on <see cref="FirstTimePlayer"/>: one small policy per stage.</summary>
interface IStagePolicy
{
    /// <summary>The player the policy drives.</summary>
    FirstTimePlayer Player { get; }

    /// <summary>Starts a play the way its screen asks (PLAY, a pick), from the stage's menu.</summary>
    void Start();

    /// <summary>One frame of play: looks, decides, acts through the player, and lets the frame pass.</summary>
    void Step();
}
