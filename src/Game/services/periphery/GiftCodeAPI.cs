using mygame.sdk;

namespace Myapi;

/// <summary>The gift-code check: one request per check, its callback called once with the reply or with none on failure.</summary>
public sealed class GiftCodeAPI : SingleTonApi<GiftCodeAPI, GiftCodeOb>
{
    /// <summary>No gift-code server is configured, so every check fails and its callback receives none.</summary>
    const string checkAddress = "";

    public void check(string code, Action<GiftCodeOb?>? cb)
    {
        var id = addQueueCallback(GameHelper.CurrentTimeMilisReal(), cb);
        PostRequest(id, checkAddress, -1, false, false);
    }

    protected override void Process(long idRequest, GiftCodeOb data)
    {
        if (callbacks.Remove(idRequest, out var cb)) ((Action<GiftCodeOb?>)cb)(data);
    }

    protected override void OnError(long idRequest, string err)
    {
        if (callbacks.Remove(idRequest, out var cb)) ((Action<GiftCodeOb?>)cb)(null);
    }
}
