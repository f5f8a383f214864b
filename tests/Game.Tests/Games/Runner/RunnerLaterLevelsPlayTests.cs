/*
 * Plays levels 4 and 5 in a separate class, which xUnit can run in parallel.
 */
namespace Game.Tests.Games.Runner;

public class RunnerLaterLevelsPlayTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_careful_dragging_player_reaches_the_arena_wins_and_goes_on_to_the_next_level(int level) =>
        RunnerCarefulPlay.WinsAndGoesOn(level);
}
