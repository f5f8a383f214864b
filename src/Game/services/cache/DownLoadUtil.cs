using System.Collections;
using Engine;

namespace mygame.sdk;

/// <summary>
/// Downloads text and binary files one at a time, oldest request first, by default into the cache folder under a name
/// made from the URL. The first component of a world registers; a request made before any exists creates one.
/// </summary>
public sealed class DownLoadUtil : Behaviour
{
    /// <summary>Folder of the cache inside the data directory.</summary>
    public const string CacheFolder = "caches";


    onDownloadFile? _cb;

    /// <summary>A transfer runs.</summary>
    public bool isloading;

    /// <summary>Downloads waiting, oldest first.</summary>
    public readonly List<Object4DownloadUtil> listLoad = new();

    /// <summary>Largest file a download may bring; a larger one fails with -1. Images keep the image loader's smaller bound.</summary>
    public long maxFileBytes = 32L * 1024 * 1024;

    /// <summary>Seconds a transfer may take before it fails with -1, so a slow server cannot hold the queue; images keep the image loader's.</summary>
    public float timeLimitSeconds = 30f;

    /// <summary>The registered component of the running world, or none.</summary>
    public static DownLoadUtil? Instance => World.Registered<DownLoadUtil>();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
    }

    static DownLoadUtil registered()
    {
        var found = Instance;
        if (found != null) return found;
        var go = new GameObject("DownLoadUtil");
        DontDestroyOnLoad(go);
        return go.AddComponent<DownLoadUtil>();
    }

    /// <summary>The cache folder: the data directory + "/caches".</summary>
    public static string pathCache() => Application.PersistentDataPath + "/" + CacheFolder;

    /// <summary>Creates the cache folder when missing; an I/O error is traced and ignored.</summary>
    public static void checkDirecCache()
    {
        try
        {
            Directory.CreateDirectory(pathCache() + "/");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SdkUtil.logd("ex=" + e.Message);
        }
    }

    /// <summary>The path of a cache file; the name must be a plain file name (as made by <see cref="ImageLoader.url2nameData"/>).</summary>
    public static string cacheFile(string name) => World.Current.Storage.ResolveIn(CacheFolder, name);

    public static void downloadText(string url, string? path, onDownloadFile? cb)
    {
        SdkUtil.logd("downloadText=" + url);
        download(url, path, 0, cb);
    }

    public static void downloadImg(string url, string? path, onDownloadFile? cb)
    {
        SdkUtil.logd("downloadImg=" + url);
        download(url, path, 1, cb);
    }

    public static void downloadData(string url, string? path, onDownloadFile? cb)
    {
        SdkUtil.logd("downloadData=" + url);
        download(url, path, 2, cb);
    }

    static void download(string url, string? path, int kind, onDownloadFile? cb)
    {
        url ??= "";
        string target;
        if (path == null || path.Length < 3)
        {
            target = cacheFile(ImageLoader.url2nameData(url, kind));
            if (File.Exists(target))
            {
                cb?.Invoke(1);
                return;
            }
        }
        else
        {
            try
            {
                target = World.Current.Storage.Resolve(path);
            }
            catch (ArgumentException e)
            {
                Debug.LogWarning(SdkUtil.LogPrefix + "DownLoadUtil refused path=" + path + ": " + e.Message);
                cb?.Invoke(-1);
                return;
            }
        }
        registered().doDownloadData(url, target, kind, cb);
    }

    void doDownloadData(string url, string path, int kind, onDownloadFile? cb)
    {
        if (!isloading)
        {
            _cb = cb;
            isloading = true;
            StartCoroutine(transfer(url, path, kind));
            return;
        }
        SdkUtil.logd("DownLoadUtil-doDownloadData: pending");
        listLoad.Add(new Object4DownloadUtil { url = url, path = path, typeData = kind, cb = cb });
    }

    IEnumerator transfer(string url, string path, int kind)
    {
        SdkUtil.logd("DownLoadUtil=" + url + ", type=" + kind);
        // An image is bounded as one, whichever of the two components fetches it.
        var image = kind == 1;
        var request = HttpFetch.GetBytes(url, image ? ImageLoader.DefaultMaxImageBytes : maxFileBytes,
            TimeSpan.FromSeconds(image ? ImageLoader.DefaultTimeLimitSeconds : timeLimitSeconds));
        yield return new WaitUntil(() => request.IsCompleted);
        isloading = false;
        var cb = _cb;
        _cb = null;
        try
        {
            finish(url, path, kind, request.Result, cb);
        }
        finally
        {
            // Even a callback that throws must not leave the waiting downloads stuck.
            takeNext();
        }
    }

    void finish(string url, string path, int kind, HttpFetchResult result, onDownloadFile? cb)
    {
        if (!result.ok)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "DownLoadUtil err=" + result.error + " url=" + url);
            cb?.Invoke(-1);
            return;
        }
        checkDirecCache();
        try
        {
            World.Current.Storage.WriteBytes(path, result.data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            SdkUtil.logd("DownLoadUtil err write file err=" + kind);
            Debug.LogWarning(SdkUtil.LogPrefix + "DownLoadUtil err write file err=" + e.Message + " path=" + path);
            cb?.Invoke(-1);
            return;
        }
        SdkUtil.logd("DownLoadUtil done 1");
        cb?.Invoke(1);
    }

    void takeNext()
    {
        if (listLoad.Count == 0) return;
        var next = listLoad[0];
        listLoad.RemoveAt(0);
        doDownloadData(next.url, next.path, next.typeData, next.cb);
    }
}
