/*
 * Exercises the request bookkeeping of SingleTonApi through a small subclass: how addQueueCallback
 * hands out ids, and how a raw reply reaches Process or OnError. ProbeApi notes what it hears as
 * text, so a test compares outcome and order at once.
 */
using Myapi;

namespace Game.Tests.Services.EventLog;

public class RequestIdTests
{
    public sealed class Reply
    {
        public int status;
    }

    sealed class ProbeApi : SingleTonApi<ProbeApi, Reply>
    {
        public readonly List<string> Heard = [];

        protected override void Process(long idRequest, Reply data) => Heard.Add($"ok {idRequest} {data.status}");

        protected override void OnError(long idRequest, string err) => Heard.Add($"err {idRequest}");
    }

    /// <summary>
    /// An id above the last one given is kept, otherwise the next number follows: after 1000, a
    /// second 1000 becomes 1001, 900 becomes 1002, and 5000 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1000, 1000, 900, 5000 }, new long[] { 1000, 1001, 1002, 5000 })]
    [InlineData(new long[] { 7, 7, 7 }, new long[] { 7, 8, 9 })]
    [InlineData(new long[] { 0, 2000, 1999 }, new long[] { 0, 2000, 2001 })]
    public void Request_ids_never_repeat_and_follow_the_callers_clock_when_it_moves_ahead(long[] asked, long[] given)
    {
        var api = new ProbeApi();
        Action callback = () => { };
        Assert.Equal(given, asked.Select(id => api.addQueueCallback(id, callback)).ToArray());
    }

    /// <summary>
    /// The null callback leaves 1000 free for the real callback after it; the last call gets 1001
    /// because 1000 is taken by then.
    /// </summary>
    [Fact]
    public void A_request_without_callback_keeps_its_id_and_reserves_nothing()
    {
        var api = new ProbeApi();
        Assert.Equal(1000, api.addQueueCallback(1000, null));
        Assert.Equal(1000, api.addQueueCallback(1000, () => { }));
        Assert.Equal(1000, api.addQueueCallback(1000, null));
        Assert.Equal(1001, api.addQueueCallback(1000, () => { }));
    }

    /// <summary>
    /// The text null is valid JSON but yields no record, so it has to end in OnError like
    /// unreadable text.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":3}", "ok 5 3")]
    [InlineData("not json", "err 5")]
    [InlineData("null", "err 5")]
    public void Replies_are_parsed_into_the_record_or_reported_as_errors(string reply, string heard)
    {
        var api = new ProbeApi();
        api.onLoadOk(5, reply);
        api.onLoadErr(6, "down");
        Assert.Equal([heard, "err 6"], api.Heard);
    }
}
