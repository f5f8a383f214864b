/*
 * Holds the two download queues, DownLoadUtil for files and ImageLoader for pictures, to their
 * limits on address scheme, redirects, size and time. Most tests follow one pattern: a
 * LoopbackServer gets its routes, a runner starts, a transfer that must fail is queued together
 * with one that must succeed, and frames are stepped until both callbacks are heard. A failed file
 * reports -1 and a failed picture reports null, while the good transfer shows that the queue still
 * moves. The tests then check that a refused transfer left no file behind.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Services.Remote;
using mygame.sdk;

namespace Game.Tests.Services.Cache;

/// <summary>
/// xUnit does not run tests of the same collection in parallel, so these never overlap with others
/// that carry this collection name.
/// </summary>
[Collection(ServiceThreads.Name)]
public sealed class TransferBoundsTests
{
    /// <summary>
    /// Other schemes, addresses without a scheme, one whose scheme lacks its colon, and the empty
    /// address. Both theories below run over the whole list, so a new row tests pictures and files
    /// alike.
    /// </summary>
    public static TheoryData<string> NotHttpAddresses => new()
    {
        "data:image/png;base64,iVBORw0KGgo=",
        "ftp://127.0.0.1/icon.png",
        "file:///etc/hostname",
        "gopher://127.0.0.1/x",
        "mailto:someone@example.com",
        "javascript:void(0)",
        "//127.0.0.1/icon.png",
        "http//127.0.0.1/icon.png",
        "icon.png",
        "",
    };

    [Theory]
    [MemberData(nameof(NotHttpAddresses))]
    public void An_image_address_that_is_not_http_fails_to_its_caller_and_the_next_image_is_served(string address)
    {
        // Declared before the runner and therefore disposed after it, so the server is still there
        // for as long as the runner lives.
        using var server = new LoopbackServer();
        server.Serve("ok.png", TestImages.Png(2, 2, 70));
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var heard = new List<string>();

        // Both loads are requested before the first frame. If the bad address held up the loader,
        // the second callback would never come and StepUntil would fail after its time limit.
        ImageLoader.loadImageTexture(address, 100, 100, t => heard.Add(t == null ? "none" : "bad"));
        ImageLoader.loadImageTexture(server.Url("ok.png"), 100, 100, t => heard.Add(t == null ? "none" : "red" + TestImages.RedOf(t)));
        RealTime.StepUntil(run, () => heard.Count == 2);

        Assert.Equal(["none", "red70"], heard);
        Assert.Equal(["/ok.png"], server.Requests);
        // The failure has to reach the caller through its callback and must not show up in the log
        // as an exception.
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[exception]", StringComparison.Ordinal) || l.Contains("Exception"));
    }

    [Theory]
    [MemberData(nameof(NotHttpAddresses))]
    public void A_download_address_that_is_not_http_reports_minus_one_and_the_next_download_runs(string address)
    {
        using var server = new LoopbackServer();
        server.Serve("ok.dat", [4, 2]);
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var heard = new List<string>();

        DownLoadUtil.downloadData(address, "caches/bad.dat", s => heard.Add("bad" + s));
        DownLoadUtil.downloadData(server.Url("ok.dat"), null, s => heard.Add("ok" + s));
        RealTime.StepUntil(run, () => heard.Count == 2);

        // The callback's number is the outcome: -1 for the refused address, 1 for the finished
        // download.
        Assert.Equal(["bad-1", "ok1"], heard);
        Assert.False(World.Current.Storage.Exists("caches/bad.dat"));
        Assert.Equal(["/ok.dat"], server.Requests);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[exception]", StringComparison.Ordinal) || l.Contains("Exception"));
    }

    /// <summary>
    /// The first four rows get past the hop to "/hop" and are refused at the second redirect
    /// because of its scheme. The last row stays on http all the way, so only the redirect count
    /// can end it.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/icon.png", "redirected to an address that is not http or https")]
    [InlineData("gopher://127.0.0.1/icon.png", "redirected to an address that is not http or https")]
    [InlineData("ws://127.0.0.1/icon.png", "redirected to an address that is not http or https")]
    [InlineData("file:///etc/hostname", "redirected to an address that is not http or https")]
    [InlineData("/hop", "more than 10 redirects")]
    public void Every_redirect_must_lead_to_an_http_address_before_it_is_followed(string target, string reason)
    {
        using var server = new LoopbackServer();
        // An http hop first, then the row's target; "/hop" redirects to itself until the limit.
        server.Serve("moved.png", new LoopbackReply(302, [], Location: "/hop"));
        server.Serve("hop", new LoopbackReply(301, [], Location: target));
        server.Serve("ok.png", TestImages.Png(2, 2, 60));
        using var run = new HeadlessRunner();
        var images = new List<string>();
        var states = new List<int>();

        ImageLoader.loadImageTexture(server.Url("moved.png"), 100, 100, t => images.Add(t == null ? "none" : "image"));
        ImageLoader.loadImageTexture(server.Url("ok.png"), 100, 100, t => images.Add(t == null ? "none" : "red" + TestImages.RedOf(t)));
        // Capturing starts before the first frame is stepped, so the failure lines of both loaders
        // are still to come and are caught here.
        using var log = Debug.Capture();
        DownLoadUtil.downloadData(server.Url("moved.png"), "caches/moved.dat", states.Add);
        RealTime.StepUntil(run, () => images.Count == 2 && states.Count == 1);

        // Exactly one line per loader is expected, each with the reason; a failure reported twice
        // would break this as much as a missing one.
        Assert.Single(log.Lines, l => l.Contains("DownLoadUtil err=" + reason));
        Assert.Single(log.Lines, l => l.Contains("ImageLoader could not load") && l.EndsWith(reason, StringComparison.Ordinal));

        Assert.Equal(["none", "red60"], images);
        Assert.Equal([-1], states);
        Assert.False(World.Current.Storage.Exists("caches/moved.dat"));
        // Nothing may be cached under the address first asked for, although that address itself
        // was plain http.
        Assert.False(File.Exists(DownLoadUtil.cacheFile(ImageLoader.url2nameData(server.Url("moved.png"), 1))));
    }

    [Fact]
    public void Redirects_between_http_addresses_are_followed_to_the_image()
    {
        using var server = new LoopbackServer();
        // The first hop gives a relative Location and the second an absolute one, so the loader
        // has to resolve both forms, and to accept 301 as well as 307.
        server.Serve("first.png", new LoopbackReply(301, [], Location: "/second.png"));
        server.Serve("second.png", new LoopbackReply(307, [], Location: server.Url("third.png")));
        server.Serve("third.png", TestImages.Png(2, 2, 90));
        using var run = new HeadlessRunner();
        var images = new List<string>();

        ImageLoader.loadImageTexture(server.Url("first.png"), 100, 100, t => images.Add(t == null ? "none" : "red" + TestImages.RedOf(t)));
        RealTime.StepUntil(run, () => images.Count == 1);

        Assert.Equal(["red90"], images);
        Assert.Equal(["/first.png", "/second.png", "/third.png"], server.Requests);
    }

    [Fact]
    public void A_more_games_image_is_held_to_the_image_limits_and_the_next_one_is_cached()
    {
        using var server = new LoopbackServer();
        // One byte over the limit, the smallest body that has to be refused.
        server.Serve("big.png", new byte[ImageLoader.DefaultMaxImageBytes + 1]);
        server.Serve("small.png", TestImages.Png(2, 2, 30));
        ServicesPeriphery.RegisterAll();
        using var rig = new RemoteRig().Build();
        var games = new JsonArray();
        // The icon addresses have no route and would get a 404, so only the playAbleAds pictures
        // can end up in the cache.
        foreach (var name in new[] { "big", "small" })
            games.Add(new JsonObject { ["name"] = name, ["icon"] = server.Url(name + "-icon.png"), ["gameId"] = "com.example." + name, ["playAbleAds"] = server.Url(name + ".png"), ["linkStore"] = "", ["isStatic"] = 1 });

        rig.Parse(("cf_more_game_android", new JsonObject { ["id"] = 2, ["games"] = games }.ToJsonString()));
        // The request shows that the small picture's download has begun, and isloading being false
        // that it has ended. Either one alone could hold too early, before the file is written.
        RealTime.StepUntil(rig.Run, () => server.Requests.Contains("/small.png") && DownLoadUtil.Instance is { isloading: false });

        // The cache file name is derived from the address, so the test computes it in the same way
        // to know where to look.
        bool Cached(string name) => File.Exists(DownLoadUtil.cacheFile(ImageLoader.url2nameData(server.Url(name), 1)));
        Assert.False(Cached("big.png"));
        Assert.True(Cached("small.png"));
    }

    // (body length, announced length: null the true one, -1 none)
    [Theory]
    [InlineData(2_000, null)]
    [InlineData(2_000, -1L)]
    [InlineData(10, 1_500_000_000L)]
    public void A_body_over_the_size_limit_fails_and_writes_nothing(int bodyLength, long? announced)
    {
        using var server = new LoopbackServer();
        // The rows stand for a body of 2,000 bytes with its true length, the same body with no
        // length announced, which only counting the received bytes can catch, and a body of 10
        // bytes that announces 1.5 billion, which has to fail on the announcement although it
        // would fit.
        server.Serve("big.dat", new LoopbackReply(200, new byte[bodyLength], DeclaredLength: announced));
        server.Serve("big.png", new LoopbackReply(200, new byte[bodyLength], DeclaredLength: announced));
        server.Serve("small.png", TestImages.Png(2, 2, 40));
        using var run = new HeadlessRunner();
        var states = new List<int>();
        var images = new List<Texture2D?>();

        // The components are added by hand ahead of the first static call, so that their limits
        // can be lowered to 1,000 bytes for this test.
        var loaders = new GameObject("loaders");
        loaders.AddComponent<DownLoadUtil>().maxFileBytes = 1_000;
        loaders.AddComponent<ImageLoader>().maxImageBytes = 1_000;

        DownLoadUtil.downloadData(server.Url("small.png"), null, states.Add);
        DownLoadUtil.downloadData(server.Url("big.dat"), null, states.Add);
        ImageLoader.loadImageTexture(server.Url("small.png"), 100, 100, images.Add);
        ImageLoader.loadImageTexture(server.Url("big.png"), 100, 100, images.Add);
        RealTime.StepUntil(run, () => states.Count == 2 && images.Count == 2);

        // States arrive in the order of the calls: the small picture is within 1,000 bytes and
        // gives 1, the big file gives -1.
        Assert.Equal([1, -1], states);
        Assert.False(File.Exists(DownLoadUtil.cacheFile(ImageLoader.url2nameData(server.Url("big.dat"), 2))));
        Assert.NotNull(images[0]);
        // A refused picture still calls back, with null, so its caller is not left waiting.
        Assert.Null(images[1]);
        Assert.False(File.Exists(DownLoadUtil.cacheFile(ImageLoader.url2nameData(server.Url("big.png"), 1))));
    }

    [Fact]
    public void A_server_that_trickles_fails_at_the_time_limit_and_frees_the_queue()
    {
        using var server = new LoopbackServer();
        // A byte comes every 25 ms, far more often than the 0.3 s limit, so a limit on silence
        // between bytes would not trip. Only a limit on the whole transfer ends this one.
        var trickle = new LoopbackReply(200, new byte[200], BytePause: TimeSpan.FromMilliseconds(25));
        server.Serve("slow.dat", trickle);
        server.Serve("slow.png", trickle);
        server.Serve("next.png", TestImages.Png(2, 2, 50));
        using var run = new HeadlessRunner();
        var states = new List<int>();
        var images = new List<string>();
        var loaders = new GameObject("loaders");
        loaders.AddComponent<DownLoadUtil>().timeLimitSeconds = 0.3f;
        loaders.AddComponent<ImageLoader>().timeLimitSeconds = 0.3f;
        // Started before the transfers are queued, so the bound at the end covers both queues with
        // their slow and their quick transfer.
        var watch = System.Diagnostics.Stopwatch.StartNew();

        DownLoadUtil.downloadData(server.Url("slow.dat"), null, states.Add);
        DownLoadUtil.downloadData(server.Url("next.png"), null, states.Add);
        ImageLoader.loadImageTexture(server.Url("slow.png"), 100, 100, t => images.Add(t == null ? "none" : "image"));
        ImageLoader.loadImageTexture(server.Url("next.png"), 100, 100, t => images.Add(t == null ? "none" : "image"));
        RealTime.StepUntil(run, () => states.Count == 2 && images.Count == 2);

        Assert.Equal([-1, 1], states);
        Assert.Equal(["none", "image"], images);
        // The trickle alone would take 5 s.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(4), $"took {watch.Elapsed}");
    }

    [Fact]
    public void A_callback_that_throws_does_not_stop_the_queues()
    {
        using var server = new LoopbackServer();
        server.Serve("a.png", TestImages.Png(2, 2, 10));
        server.Serve("b.png", TestImages.Png(2, 2, 20));
        using var run = new HeadlessRunner();
        var heard = new List<string>();

        // In each queue the throwing callback goes first, ahead of the one that is counted, so an
        // exception that escaped or left the queue marked as busy would keep the second from being
        // heard.
        DownLoadUtil.downloadData(server.Url("a.png"), null, _ => throw new InvalidOperationException("caller bug"));
        DownLoadUtil.downloadData(server.Url("b.png"), null, s => heard.Add("file" + s));
        ImageLoader.loadImageTexture(server.Url("b.png"), 100, 100, _ => throw new InvalidOperationException("caller bug"));
        ImageLoader.loadImageTexture(server.Url("a.png"), 100, 100, t => heard.Add("image" + TestImages.RedOf(t!)));
        RealTime.StepUntil(run, () => heard.Count == 2);

        // The two queues run independently and either may finish first, so the entries are sorted
        // before they are compared.
        Assert.Equal(["file1", "image10"], heard.Order());
    }
}
