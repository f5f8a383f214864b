/*
 * Offers social calls that mostly have empty bodies or return empty text, so callers can use them
 * with no service behind them. The parts that act are the package check, the delayed login report
 * and the static java methods, which go through callJava to a Java helper class. Awake adds the
 * component to the current world's registry, and Instance looks it up among the registered
 * objects.
 */
using System.Collections;
using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

/// <summary>The games-service login, leaderboard and achievement surface; no service is connected, so it does nothing.</summary>
public sealed class SocialHelper : Behaviour
{
    const string javaHelper = "com.helper.game.GGHelper";
    const string gamesServicePackage = "com.playhub.games.service";

    public static SocialHelper? Instance => World.Registered<SocialHelper>();

    public string achiveMentIdSunmit = "";
    public int flagAuthent = -1;
    public string leaderboadIdSubmit = "";
    public int pointtoSubmit;
    public double progressAchivementSunmit = 1;
    public int stateAuthent;
    public int stepAchiveSunmit;

    protected override void Awake()
    {
        World.Current.Registry.TryAdd(this);
    }

    public bool checkGamePlayInstalled()
    {
        Debug.Log("mysdk: checkGamePlayInstalled");
        return GameHelperAndroid.checkPackageAppIsPresent(gamesServicePackage);
    }

    public string getImgUrl() => "";

    public string getLeaderBoardId(int type) => "";

    /// <summary>There is no avatar address: the image stays and <paramref name="cb"/> hears false at once.</summary>
    public void showAvatar(Image? img, Action<bool>? cb) => cb?.Invoke(false);

    /// <summary>
    /// Reads stateAuthent only after the wait, so a change made meanwhile counts. States 0, 1 and 2
    /// end without calling back; another value, such as 3, reports 0 with three empty strings. The
    /// field starts at 0, so by default the callback is not called.
    /// </summary>
    public IEnumerator authentSocialDelay(Action<int, string, string, string>? onLoginService, float seconds)
    {
        Debug.Log("mysdk: social authentSocialDelay 1");
        yield return new WaitForSeconds(seconds);
        Debug.Log("mysdk: social authentSocialDelay 2");
        if (stateAuthent is 1 or 2) yield break;
        if (stateAuthent == 0)
        {
            Debug.Log("mysdk: social authentSocialDelay 3");
            yield break;
        }
        onLoginService?.Invoke(0, "", "", "");
    }

    /// <summary>
    /// The callback is not invoked, so a caller must not wait for it.
    /// </summary>
    public void authentSocial(Action<int, string, string, string>? onLoginService) { }

    public void showLeaderBoard() { }

    public void showArchivement() { }

    public void submitArchivement(string archivement, double progress) { }

    public void incrementAchievement(string archivement, int stepAchive) { }

    public void submitScore(int type, int score) { }

    public static void javaAuthen() => callJava("login");

    public static void javaSubmitscore(int score, string lid) => callJava("submitScore", score, lid);

    public static void javaShowLeaderboard() => callJava("showLeaderBoard");

    /// <summary>
    /// Arguments are passed on in the order given, so each wrapper must match the parameter order
    /// of its Java method; submitScore sends the score, then lid. The helper object is disposed
    /// after the call, even when it throws.
    /// </summary>
    static void callJava(string method, params object?[] args)
    {
        using var helper = new JavaObject(javaHelper);
        helper.CallStatic(method, args);
    }
}
