using Engine;

namespace Platform.Device;

/// <summary>The games-service helper "com.helper.game.GGHelper": no games service is signed in on the desktop, so its calls only log.</summary>
public sealed class GamesServiceClass : JavaClassImpl
{
    public const string Name = "com.helper.game.GGHelper";

    public JavaInstanceImpl New() => new PlainObject(Name);

    public void login() => Debug.Log("device: games service login requested");

    public void submitScore(int score, string? lid) => Debug.Log($"device: games service score {score} for '{lid}'");

    public void showLeaderBoard() => Debug.Log("device: games service leaderboard requested");
}
