/*
 * Runs ApiManager, the HTTP client, against a LoopbackServer whose lambda picks the reply, and
 * covers GET, the POST variants, the reply cache and network time. Requests complete while frames
 * run, so Ask starts one and pumps the rig until its callback fires or a real-time limit passes.
 * What was sent is then read from server.Requests. The rig gets no log address, because these
 * tests pass or set the server's address themselves. Since the waits use real time, the class
 * belongs to the ServiceThreads collection.
 */
using System.Text;
using Engine;
using mygame.sdk;
using Myapi;

namespace Game.Tests.Services.EventLog;

[Collection(ServiceThreads.Name)]
public class ApiManagerTests
{
    /// <summary>
    /// A record so that results compare by value, which the cache test needs to match a whole
    /// answer in one assertion.
    /// </summary>
    sealed record Heard(bool Ok, string Text);

    /// <summary>
    /// Gives null when no callback came within the limit; the result of Pump is not passed on, so
    /// the caller has to check. The caller receives the callback as an argument because its
    /// position differs between the request overloads.
    /// </summary>
    static Heard? Ask(EventLogRig rig, Action<Action<bool, string>> request, double seconds = 5)
    {
        Heard? heard = null;
        request((ok, text) => heard = new Heard(ok, text));
        rig.Pump(() => heard != null, seconds);
        return heard;
    }

    /// <summary>
    /// Only the HTTP status decides success: the garbage page is handed on as a good answer,
    /// because the body is not judged here. On an error status the text carries the code.
    /// </summary>
    [Theory]
    [InlineData(Answer.Ok, true, "{\"status\":1,\"msg\":\"ok\"}")]
    [InlineData(Answer.ServerError, false, "500")]
    [InlineData(Answer.Garbage, true, "<html>\"status\":1 oops")]
    public void Get_answers_the_body_on_success_and_the_status_on_an_error_status(Answer answer, bool ok, string text)
    {
        using var server = new LoopbackServer(_ => answer);
        using var rig = new EventLogRig(null);
        var heard = Ask(rig, cb => rig.Api.getRequest(server.BaseUrl + "/ping", cb, 0, false, false));
        Assert.NotNull(heard);
        Assert.Equal(ok, heard!.Ok);
        Assert.Contains(text, heard.Text);
        Assert.Equal("GET", server.Requests.Single().Method);
    }

    [Fact]
    public void A_request_past_its_timeout_fails_and_one_without_timeout_waits_for_the_reply()
    {
        using var server = new LoopbackServer(_ => Answer.Slow);
        using var rig = new EventLogRig(null);
        var started = DateTime.UtcNow;
        var heard = Ask(rig, cb => rig.Api.getRequest(server.BaseUrl + "/slow", cb, 1, false, false));
        Assert.NotNull(heard);
        Assert.False(heard!.Ok);
        // The lower bound shows that the one-second timeout was really waited for, and not that
        // the request failed at once.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0.9, 2.9);

        // A timeout of -1 sets no limit, so only the six seconds given to Ask bound the wait.
        var waited = Ask(rig, cb => rig.Api.getRequest(server.BaseUrl + "/slow", cb, -1, false, false), 6);
        Assert.NotNull(waited);
        Assert.True(waited!.Ok);
    }

    [Fact]
    public void Post_variants_send_their_bodies_with_their_content_types()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(null);
        Assert.True(Ask(rig, cb => rig.Api.postRequest(server.BaseUrl + "/s", "{\"a\":1} é", cb, 0, false, false))!.Ok);
        Assert.True(Ask(rig, cb => rig.Api.postRequest(server.BaseUrl + "/e", cb, 0, false, false))!.Ok);
        Assert.True(Ask(rig, cb => rig.Api.postRequest(server.BaseUrl + "/b", Encoding.UTF8.GetBytes("{\"b\":2}"), cb, 0, false, false))!.Ok);
        Assert.True(Ask(rig, cb => rig.Api.postRequest(server.BaseUrl + "/f", new Dictionary<string, string> { ["k"] = "v w" }, null, cb, 0, false, false))!.Ok);
        // The form names the file as "shot.txt" alone; it is looked up in the data directory.
        File.WriteAllText(Path.Combine(rig.Run.DataDirectory, "shot.txt"), "filebody");
        Assert.True(Ask(rig, cb => rig.Api.postRequest(server.BaseUrl + "/m", new Dictionary<string, string> { ["k"] = "v" },
            new Dictionary<string, string> { ["file"] = "shot.txt" }, cb, 0, false, false))!.Ok);

        // ToDictionary throws on a repeated key, so this also proves that no path was requested
        // twice.
        var byPath = server.Requests.ToDictionary(r => r.Path);
        // A text body is URL-encoded whole, with a space as %20 and "é" as its two UTF-8 bytes.
        // Form fields are encoded differently: "v w" goes out as "v+w" below.
        Assert.Equal("%7b%22a%22%3a1%7d%20%c3%a9", byPath["/s"].RawBody);
        Assert.StartsWith("application/x-www-form-urlencoded", byPath["/s"].ContentType);
        Assert.Equal("", byPath["/e"].RawBody);
        Assert.Equal("{\"b\":2}", byPath["/b"].RawBody);
        Assert.StartsWith("application/json", byPath["/b"].ContentType);
        Assert.Equal("k=v+w", byPath["/f"].RawBody);
        Assert.StartsWith("multipart/form-data", byPath["/m"].ContentType);
        Assert.Contains("filebody", byPath["/m"].RawBody);
        Assert.Contains("filename=shot.txt", byPath["/m"].RawBody);
    }

    [Fact]
    public void A_form_file_that_cannot_be_read_fails_the_request_without_sending_it()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(null);
        var heard = Ask(rig, cb => rig.Api.postRequest(server.BaseUrl + "/m", null, new Dictionary<string, string> { ["file"] = "missing.png" }, cb, 0, false, false));
        Assert.False(heard!.Ok);
        Assert.Equal(0, server.Count);
    }

    [Theory]
    [InlineData("12345", false)]
    [InlineData("123456", true)]
    public void A_cached_reply_longer_than_five_characters_answers_after_a_fifth_of_a_second_without_a_request(string cached, bool fromCache)
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(null);
        var url = server.BaseUrl + "/cached";
        // This longer text creates the cache file first. Saving "12345" then leaves it unchanged,
        // and writing the file directly is what puts the short text there for the read rule.
        rig.Api.saveCache(url, "placeholder");
        Assert.Equal("placeholder", rig.Api.getCache(url));
        // Short texts are not stored; write the file directly to test the read rule.
        rig.Api.saveCache(url, cached);
        if (cached.Length <= 5) Assert.Equal("placeholder", rig.Api.getCache(url));
        var cacheDir = Path.Combine(rig.Run.DataDirectory, "cache", "api");
        File.WriteAllText(Directory.GetFiles(cacheDir).Single(), cached);

        Heard? heard = null;
        rig.Api.getRequest(url, (ok, text) => heard = new Heard(ok, text), 0, true, false);
        if (fromCache)
        {
            // Two runs of world time bracket the delay: nothing after 0.15 seconds, the cached
            // reply by 0.25.
            rig.Run.Run(0.15);
            Assert.Null(heard);
            rig.Run.Run(0.1);
            Assert.Equal(new Heard(true, cached), heard);
            Assert.Equal(0, server.Count);
        }
        else
        {
            Assert.True(rig.Pump(() => heard != null));
            Assert.Equal(1, server.Count);
            Assert.Contains("\"status\":1", heard!.Text);
        }
    }

    [Fact]
    public void A_reply_is_cached_when_asked_and_short_urls_store_nothing()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(null);
        var url = server.BaseUrl + "/keep";
        // The first flag, false, skips reading the cache; the second, true, stores the reply.
        Assert.True(Ask(rig, cb => rig.Api.getRequest(url, cb, 0, false, true))!.Ok);
        Assert.Equal("{\"status\":1,\"msg\":\"ok\"}", rig.Api.getCache(url));
        // The text is long enough to store, so it is the five-character address that gets it
        // refused.
        rig.Api.saveCache("http:", "long enough text");
        Assert.Equal("", rig.Api.getCache("http:"));
    }

    /// <summary>
    /// The result is in milliseconds, so ten seconds past the epoch give 10,000. An ISO date, "UTC"
    /// in place of "GMT" and an empty header give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Thu, 01 Jan 1970 00:00:10 GMT", 10_000L)]
    [InlineData("Sat, 26 Dec 2026 10:00:00 GMT", 1_798_279_200_000L)]
    [InlineData("1970-01-01T00:00:10Z", null)]
    [InlineData("Thu, 01 Jan 1970 00:00:10 UTC", null)]
    [InlineData("", null)]
    public void The_date_header_is_read_in_its_one_standard_form(string header, long? millis) =>
        Assert.Equal(millis, ApiManager.parseDateHeader(header));

    [Fact]
    public void Network_time_comes_from_the_servers_date_header_and_fails_as_minus_one()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(null);
        rig.Api.urlTimeOnline = server.BaseUrl + "/";
        (bool Ok, long Time)? heard = null;
        World.Registered<INetworkTime>()!.getTimeOnline((ok, t) => heard = (ok, t));
        Assert.True(rig.Pump(() => heard != null));
        Assert.True(heard!.Value.Ok);
        Assert.InRange(heard.Value.Time, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - 60_000, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 60_000);

        // Closing the server makes the next request fail. The using statement disposes it again at
        // the end, so Dispose has to accept a second call.
        server.Dispose();
        heard = null;
        rig.Api.getTimeOnline((ok, t) => heard = (ok, t));
        Assert.True(rig.Pump(() => heard != null));
        Assert.Equal((false, -1L), heard!.Value);
    }
}
