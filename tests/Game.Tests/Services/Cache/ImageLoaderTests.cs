/*
 * Checks ImageLoader from request to texture: the fetch, the cached copy, the queue, failures and
 * the choice of the loader that serves. Most tests call the static loadImageTexture, then step the
 * run in real time until the callbacks arrive. Test images differ in their red value, which tells
 * which image came back, and the server's request list tells whether the network was used.
 * Restarting the run separates what is remembered for one start from what is kept on disk.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Cache;

public sealed class ImageLoaderTests
{
    /// <summary>
    /// The first four bytes of the PNG file signature, enough to tell the format whatever the file
    /// is called.
    /// </summary>
    static byte[] PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    [Fact]
    public void Image_is_fetched_once_then_served_from_the_cache_without_a_request()
    {
        using var server = new LoopbackServer();
        server.Serve("icon.jpg", TestImages.Png(4, 3, 200));
        using var run = new HeadlessRunner();
        var url = server.Url("icon.jpg");

        Texture2D? first = null;
        ImageLoader.loadImageTexture(url, 100, 100, t => first = t);
        RealTime.StepUntil(run, () => first != null);
        // The 100 by 100 passed in the request does not enlarge the image, which keeps its own 4
        // by 3 size.
        Assert.Equal((4, 3), (first!.Width, first.Height));

        // The copy is PNG although the name keeps the URL's ".jpg".
        var file = DownLoadUtil.cacheFile(ImageLoader.url2nameData(url, 1));
        Assert.EndsWith(".jpg", file);
        Assert.Equal(PngSignature, File.ReadAllBytes(file).Take(4));

        // The second load runs in a restarted run, so it has to find the image in the cache file.
        // The request list belongs to the server and spans both runs, which is why a single entry
        // proves the point.
        using var restarted = run.Restart();
        Texture2D? second = null;
        ImageLoader.loadImageTexture(url, 100, 100, t => second = t);
        RealTime.StepUntil(restarted, () => second != null);
        Assert.Equal(200, TestImages.RedOf(second!));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Requests_made_while_one_runs_wait_and_run_oldest_first()
    {
        using var server = new LoopbackServer();
        // Each image has its own red value, so the order of the answers can be read from the
        // textures.
        foreach (var (name, red) in new[] { ("a.png", (byte)10), ("b.png", (byte)20), ("c.png", (byte)30) }) server.Serve(name, TestImages.Png(2, 2, red));
        using var run = new HeadlessRunner();
        var heard = new List<byte>();

        foreach (var name in new[] { "a.png", "b.png", "c.png" })
            ImageLoader.loadImageTexture(server.Url(name), 100, 100, t => heard.Add(TestImages.RedOf(t!)));
        var loader = ImageLoader.Instance!;
        Assert.True(loader.isloading);
        // The request in progress is no longer listed, so only b and c are waiting.
        Assert.Equal([server.Url("b.png"), server.Url("c.png")], loader.listLoad.Select(o => o.url));

        RealTime.StepUntil(run, () => heard.Count == 3);
        Assert.Equal([10, 20, 30], heard);
        Assert.Equal(["/a.png", "/b.png", "/c.png"], server.Requests);
        Assert.False(loader.isloading);
    }

    [Fact]
    public void A_failed_download_tells_its_caller_caches_nothing_and_the_queue_goes_on()
    {
        using var server = new LoopbackServer();
        server.Serve("ok.png", TestImages.Png(2, 2, 90));
        // This request succeeds but its bytes do not decode, a different failure from the missing
        // file. Both reach the caller as a null texture.
        server.Serve("broken.png", "not an image"u8.ToArray());
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        var heard = new List<string>();

        ImageLoader.loadImageTexture(server.Url("missing.png"), 100, 100, t => heard.Add(t == null ? "missing:none" : "missing:image"));
        ImageLoader.loadImageTexture(server.Url("broken.png"), 100, 100, t => heard.Add(t == null ? "broken:none" : "broken:image"));
        ImageLoader.loadImageTexture(server.Url("ok.png"), 100, 100, t => heard.Add(t == null ? "ok:none" : "ok:image"));
        RealTime.StepUntil(run, () => heard.Count == 3);

        Assert.Equal(["missing:none", "broken:none", "ok:image"], heard);
        Assert.False(File.Exists(DownLoadUtil.cacheFile(ImageLoader.url2nameData(server.Url("missing.png"), 1))));

        // Asked again in the same start, the failed address answers at once without a request, however often.
        var again = new List<Texture2D?>();
        // Repeats go to the same address three times; the request list below still shows it once.
        for (var i = 0; i < 3; i++) ImageLoader.loadImageTexture(server.Url("missing.png"), 100, 100, again.Add);
        RealTime.StepUntil(run, () => again.Count == 3);
        Assert.All(again, Assert.Null);
        Assert.Equal(["/missing.png", "/broken.png", "/ok.png"], server.Requests);

        // Nothing was cached for the failure, so the next start goes back to the server.
        using var restarted = run.Restart();
        var later = false;
        ImageLoader.loadImageTexture(server.Url("missing.png"), 100, 100, _ => later = true);
        RealTime.StepUntil(restarted, () => later);
        // One request from the first start and one from the second, so the memory of a failure
        // ends with the run.
        Assert.Equal(2, server.Requests.Count(p => p == "/missing.png"));
    }

    [Fact]
    public void A_cached_prefetch_only_frees_the_loader_for_the_next_request()
    {
        using var server = new LoopbackServer();
        server.Serve("next.png", TestImages.Png(2, 2, 70));
        using var run = new HeadlessRunner();
        var cachedUrl = server.Url("cached.png");
        // Fills the cache under the name the loader will look for. The server does not have this
        // image, so a request for it would appear in its list.
        World.Current.Storage.WriteBytes(DownLoadUtil.cacheFile(ImageLoader.url2nameData(cachedUrl, 1)), TestImages.Png(2, 2, 1));

        Texture2D? next = null;
        // A null callback asks for the image without wanting an answer. The loader must still end
        // this request, or the one queued behind it would not be served.
        ImageLoader.loadImageTexture(cachedUrl, 100, 100, null);
        ImageLoader.loadImageTexture(server.Url("next.png"), 100, 100, t => next = t);
        RealTime.StepUntil(run, () => next != null);
        Assert.Equal(["/next.png"], server.Requests);
    }

    [Fact]
    public void A_loader_placed_in_the_scene_is_the_one_that_serves()
    {
        using var server = new LoopbackServer();
        server.Serve("x.png", TestImages.Png(2, 2, 5));
        using var run = new HeadlessRunner();
        var placed = new GameObject("services").AddComponent<ImageLoader>();
        // Added second, so the check below also shows that the earlier of two placed loaders is
        // used.
        var spare = new GameObject("spare").AddComponent<ImageLoader>();

        var done = false;
        ImageLoader.loadImageTexture(server.Url("x.png"), 1, 1, _ => done = true);
        Assert.True(placed.isloading);
        Assert.False(spare.isloading);
        // Lets the request finish before the run and the server are disposed.
        RealTime.StepUntil(run, () => done);
    }

    [Fact]
    public void Reading_a_cache_file_gives_its_texture_or_none_when_absent()
    {
        using var run = new HeadlessRunner();
        World.Current.Storage.WriteBytes(DownLoadUtil.cacheFile("aGVsbG8=.png"), TestImages.Png(3, 3, 44));
        var loader = new GameObject("loader").AddComponent<ImageLoader>();
        var answers = new List<Texture2D?>();

        // The three answers are read below without a step, so each must arrive within its call and
        // in call order.
        loader.loadTexttureFromCache("aGVsbG8=.png", 100, 100, answers.Add);
        loader.loadTexttureFromCache("absent.png", 100, 100, answers.Add);
        // A name that climbs out of the cache folder gets the same null answer as an absent file.
        loader.loadTexttureFromCache("../escape.png", 100, 100, answers.Add);

        Assert.Equal(44, TestImages.RedOf(answers[0]!));
        Assert.Null(answers[1]);
        Assert.Null(answers[2]);
    }

    [Fact]
    public void Sprites_cover_the_whole_texture_from_the_lower_left()
    {
        // Width and height differ, so swapping them would fail the comparison.
        var sprite = ImageLoader.CreateSprite(new Texture2D(7, 5))!;
        Assert.Equal(new Rect(0, 0, 7, 5), sprite.Rect);
        // Zero puts the pivot at the lower left corner, the same corner the rectangle starts from.
        Assert.Equal(Vector2.Zero, sprite.Pivot);
        // No texture gives no sprite, so a failed load can be passed straight on.
        Assert.Null(ImageLoader.CreateSprite(null));
    }
}
