/*
 * Checks the gift-code call, the gift reply record and the social helper with no server or social
 * service behind them. The helper and gift-check tests build a HeadlessRunner, add the component
 * under test to a new GameObject and step the run so that callbacks can arrive. Answers are
 * gathered in local lists or counters, which the assertions then compare.
 */
using Engine;
using mygame.sdk;
using Myapi;

namespace Game.Tests.Services.Periphery;

public class GiftAndSocialTests
{
    [Fact]
    public void Gift_checks_in_the_same_millisecond_each_end_once_with_no_reply()
    {
        using var run = new HeadlessRunner();
        new GameObject("api").AddComponent<ApiManager>();
        run.Step(1);
        // No step runs between the three checks below, so they share this one wall time, and
        // requests told apart by time alone would collide.
        run.Clock.WallMillis = 1_800_000_000_000;
        var answers = new List<(int n, GiftCodeOb? reply)>();
        GiftCodeAPI.Instance.check("CODE1", r => answers.Add((1, r)));
        GiftCodeAPI.Instance.check("CODE2", r => answers.Add((2, r)));
        GiftCodeAPI.Instance.check("CODE3", null);
        // The request runs on the network threads: give it real time to fail, with room for a busy machine.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Two answers are enough to stop, because the third check passes no callback. After 20
        // seconds the loop gives up and the comparison below fails.
        while (answers.Count < 2 && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            run.Step();
            Thread.Sleep(2);
        }
        // Extra steps give a repeated answer time to arrive, which would make the list longer than
        // two.
        run.Step(5);
        // Sorted first, since the two requests may fail in either order.
        Assert.Equal([1, 2], answers.Select(a => a.n).Order());
        Assert.All(answers, a => Assert.Null(a.reply));
    }

    [Fact]
    public void Gift_reply_walks_its_rewards_without_granting()
    {
        var reply = new GiftCodeOb { rewards = [new() { amount = 5, type = 1 }] };
        reply.RcvReward();
        Assert.Single(reply.rewards);
    }

    [Fact]
    public void Social_helper_reports_no_service_and_no_avatar()
    {
        using var run = new HeadlessRunner();
        var social = new GameObject("social").AddComponent<SocialHelper>();
        Assert.False(social.checkGamePlayInstalled());
        var image = new GameObject("avatar").AddComponent<Image>();
        var before = image.Sprite;
        var answers = new List<bool>();
        social.showAvatar(image, answers.Add);
        Assert.Equal([false], answers);
        Assert.Same(before, image.Sprite);
        Assert.Equal("", social.getLeaderBoardId(1));
    }

    /// <summary>
    /// By the end 0.7 seconds have run, past the 0.5 second delay. States 0 and 1 log further lines
    /// but leave the callback alone, while 5 logs a second line and calls it once.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(1, 2, false)]
    [InlineData(5, 2, true)]
    public void Delayed_login_only_reports_for_an_unknown_state(int state, int logLines, bool reported)
    {
        using var run = new HeadlessRunner();
        var social = new GameObject("social").AddComponent<SocialHelper>();
        social.stateAuthent = state;
        var calls = 0;
        using var log = Debug.Capture();
        social.StartCoroutine(social.authentSocialDelay((_, _, _, _) => calls++, 0.5f));
        run.Run(0.3);
        Assert.Single(log.Lines, l => l.Contains("authentSocialDelay"));
        run.Run(0.4);
        Assert.Equal(logLines, log.Lines.Count(l => l.Contains("authentSocialDelay")));
        Assert.Equal(reported ? 1 : 0, calls);
    }
}
