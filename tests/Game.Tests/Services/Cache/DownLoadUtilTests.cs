/*
 * Checks DownLoadUtil against a loopback server: when a cached file spares the request, how
 * downloads queue, and which target paths are refused. Callbacks report 1 for success and -1 for
 * failure. The tests step the run until the expected callbacks have arrived, then compare them
 * with the server's request list and the files on disk.
 */
using System.Text;
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Cache;

public sealed class DownLoadUtilTests
{
    [Fact]
    public void A_cached_file_answers_at_once_without_a_request_but_an_explicit_path_is_fetched_again()
    {
        using var server = new LoopbackServer();
        server.Serve("list.json", "fresh"u8.ToArray());
        using var run = new HeadlessRunner();
        var url = server.Url("list.json");
        var cached = DownLoadUtil.cacheFile(ImageLoader.url2nameData(url, 0));
        // Puts "old" under the name the loader derives for this URL and kind 0, so the text counts
        // as already downloaded.
        World.Current.Storage.WriteText("caches/" + Path.GetFileName(cached), "old");

        var states = new List<int>();
        DownLoadUtil.downloadText(url, "", states.Add);
        // No frame has been stepped yet, so the cached answer must come within the call itself.
        Assert.Equal([1], states);
        // Gives a stray request time to reach the server before the list is checked.
        RealTime.StepFor(run, 50);
        Assert.Empty(server.Requests);
        Assert.Equal("old", File.ReadAllText(cached));

        // The same file, now named explicitly: its presence no longer spares the request, and
        // "fresh" replaces "old".
        DownLoadUtil.downloadText(url, cached, states.Add);
        RealTime.StepUntil(run, () => states.Count == 2);
        Assert.Equal([1, 1], states);
        Assert.Equal("fresh", File.ReadAllText(cached));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Downloads_run_one_at_a_time_in_request_order_and_failures_report_minus_one()
    {
        using var server = new LoopbackServer();
        server.Serve("a.dat", [1, 2, 3]);
        server.Serve("c.dat", [9]);
        using var run = new HeadlessRunner();
        var heard = new List<string>();

        DownLoadUtil.downloadData(server.Url("a.dat"), null, s => heard.Add("a" + s));
        // The server has no b.dat, so this one fails in the middle and shows that the queue goes
        // on to c.dat.
        DownLoadUtil.downloadData(server.Url("b.dat"), null, s => heard.Add("b" + s));
        DownLoadUtil.downloadImg(server.Url("c.dat"), null, s => heard.Add("c" + s));
        // The first download has already left the list, and the other two wait. Image and data
        // downloads share this queue.
        Assert.Equal(2, DownLoadUtil.Instance!.listLoad.Count);

        RealTime.StepUntil(run, () => heard.Count == 3);
        Assert.Equal(["a1", "b-1", "c1"], heard);
        Assert.Equal(["/a.dat", "/b.dat", "/c.dat"], server.Requests);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(DownLoadUtil.cacheFile(ImageLoader.url2nameData(server.Url("a.dat"), 2))));
        Assert.False(File.Exists(DownLoadUtil.cacheFile(ImageLoader.url2nameData(server.Url("b.dat"), 2))));
    }

    [Fact]
    public void An_explicit_path_that_climbs_out_of_the_data_folder_is_refused()
    {
        using var server = new LoopbackServer();
        server.Serve("t.txt", Encoding.UTF8.GetBytes("text"));
        using var run = new HeadlessRunner();
        var states = new List<int>();

        DownLoadUtil.downloadText(server.Url("t.txt"), "../../outside.txt", states.Add);
        RealTime.StepUntil(run, () => states.Count == 1);

        Assert.Equal([-1], states);
        // The server could have answered this address, so the empty list shows the path was
        // refused before a request was sent.
        Assert.Empty(server.Requests);
    }
}
