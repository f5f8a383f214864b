using System.Text.Json;
using Engine;

namespace Myapi;

/// <summary>
/// A typed request singleton: replies are parsed from JSON into a <typeparamref name="TObj"/> and handed to
/// <see cref="Process"/>; callbacks are kept by request id, and ids given out only ever rise.
/// </summary>
public abstract class SingleTonApi<T, TObj> : BaseApi where T : SingleTonApi<T, TObj>, new()
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true };
    long idCurrMax = -1;

    /// <summary>Callbacks by request id, until the subclass removes them.</summary>
    protected readonly Dictionary<long, Delegate> callbacks = [];

    /// <summary>The current world's instance: the client's registered one when it has one, else a new one.</summary>
    public static T Instance => World.Current.Registry.GetOrAdd(static () => ApiManager.Instance?.checkApi<T>() ?? new T());

    /// <summary>Registers the callback under a fresh id (the given one, or one above the highest given out) and answers the id; without a callback the id comes back unchanged.</summary>
    public long addQueueCallback(long idRequest, Delegate? callBack)
    {
        if (callBack == null) return idRequest;
        var id = idCurrMax < idRequest || idCurrMax < 0 ? idRequest : idCurrMax + 1;
        idCurrMax = id;
        callbacks[id] = callBack;
        return id;
    }

    public override void onLoadOk(long idRequest, string data)
    {
        try
        {
            var record = JsonSerializer.Deserialize<TObj>(data, options) ?? throw new JsonException("empty reply");
            Process(idRequest, record);
        }
        catch (Exception e)
        {
            OnError(idRequest, e.Message);
        }
    }

    public override void onLoadErr(long idRequest, string err) => OnError(idRequest, err);

    /// <summary>A parsed reply of the request.</summary>
    protected abstract void Process(long idRequest, TObj data);

    /// <summary>The request failed or its reply did not parse.</summary>
    protected abstract void OnError(long idRequest, string err);
}
