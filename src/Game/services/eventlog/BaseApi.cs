namespace Myapi;

/// <summary>A typed request sender: every request carries an id and its answer comes back through <see cref="onLoadOk"/> or <see cref="onLoadErr"/>.</summary>
public abstract class BaseApi
{
    /// <summary>A reply arrived for the request.</summary>
    public abstract void onLoadOk(long idRequest, string data);

    /// <summary>The request failed with the transfer's error text.</summary>
    public abstract void onLoadErr(long idRequest, string err);

    public void GetRequest(long idRequest, string url, int timeout, bool isgetCache, bool isCache) =>
        withClient(idRequest, (api, cb) => api.getRequest(url, cb, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, int timeout, bool isgetCache, bool isCache) =>
        withClient(idRequest, (api, cb) => api.postRequest(url, cb, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, string data, int timeout, bool isgetCache, bool isCache) =>
        withClient(idRequest, (api, cb) => api.postRequest(url, data, cb, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, byte[] bytes, int timeout, bool isgetCache, bool isCache) =>
        withClient(idRequest, (api, cb) => api.postRequest(url, bytes, cb, timeout, isgetCache, isCache));

    public void PostRequest(long idRequest, string url, Dictionary<string, string>? field, Dictionary<string, string>? dicfiles, int timeout, bool isgetCache, bool isCache) =>
        withClient(idRequest, (api, cb) => api.postRequest(url, field, dicfiles, cb, timeout, isgetCache, isCache));

    void withClient(long idRequest, Action<ApiManager, Action<bool, string>> call)
    {
        Action<bool, string> answer = (ok, text) =>
        {
            if (ok) onLoadOk(idRequest, text);
            else onLoadErr(idRequest, text);
        };
        // Without a client the request cannot be made; the caller hears a failure rather than nothing.
        if (ApiManager.Instance is { } api) call(api, answer);
        else answer(false, "no http client");
    }
}
