using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Engine;
using StbImageWriteSharp;

namespace mygame.sdk;

/// <summary>
/// Fetches images one at a time, oldest request first, hands them to the caller and keeps a PNG copy in the cache folder,
/// so the next request for the same URL is served from the file; an address that failed is not fetched again in the same
/// start. Also the cache's shared file-name rule and readers.
/// The first component of a world registers; a request made before any exists creates one.
/// </summary>
public sealed class ImageLoader : Behaviour
{
    /// <summary>Longest cache file name; longer names are replaced by a digest of the URL.</summary>
    public const int MaxNameLength = 160;


    /// <summary>An image transfer runs.</summary>
    public bool isloading;

    /// <summary>Image requests waiting, oldest first.</summary>
    public readonly List<Object4Imageloadder> listLoad = new();

    /// <summary>Largest image body fetched by default; a larger one is not loaded.</summary>
    public const long DefaultMaxImageBytes = 5L * 1024 * 1024;

    /// <summary>Seconds an image transfer may take by default before it fails.</summary>
    public const float DefaultTimeLimitSeconds = 20f;

    /// <summary>Largest image body this loader fetches; a larger one reaches the caller as null.</summary>
    public long maxImageBytes = DefaultMaxImageBytes;

    /// <summary>Seconds an image transfer may take before it reaches the caller as null, so a slow server cannot hold the queue.</summary>
    public float timeLimitSeconds = DefaultTimeLimitSeconds;

    // Addresses whose image could not be had in this start: asked again, they answer null at once instead of another fetch.
    readonly HashSet<string> failedUrls = new(StringComparer.Ordinal);

    /// <summary>The registered component of the running world, or none.</summary>
    public static ImageLoader? Instance => World.Registered<ImageLoader>();

    /// <summary>False when the image at the URL cannot be had in this start: it is not cached, and it is no http or https address or its fetch already failed.</summary>
    public static bool canLoad(string url)
    {
        if (File.Exists(DownLoadUtil.cacheFile(url2nameData(url, 1)))) return true;
        return HttpFetch.isFetchable(url) && Instance?.failedUrls.Contains(url) != true;
    }

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
    }

    /// <summary>The registered component, created (kept across scene loads) when there is none yet.</summary>
    internal static ImageLoader registered()
    {
        var found = Instance;
        if (found != null) return found;
        var go = new GameObject("ImageLoader");
        DontDestroyOnLoad(go);
        return go.AddComponent<ImageLoader>();
    }

    /// <summary>
    /// The cache file name of the URL: Base64 of the URL (before its extension when it ends in a dot and 2 to 4 letters or
    /// digits) with "/" as "_", then that extension or the kind's default (0 ".txt", 1 ".jpg", else ".dat").
    /// Always a plain, bounded file name, the same for the same URL.
    /// </summary>
    public static string url2nameData(string? url, int typeData)
    {
        url ??= "";
        var n = url.Length;
        var i = url.LastIndexOf('.');
        string stem, ext;
        if (i >= 0 && n - 6 < i && i < n - 2 && isPlainExtension(url.AsSpan(i + 1)))
        {
            stem = url[..i];
            ext = url[i..];
        }
        else
        {
            stem = url;
            ext = typeData switch { 1 => ".jpg", 0 => ".txt", _ => ".dat" };
        }
        var name = Convert.ToBase64String(Encoding.UTF8.GetBytes(stem)).Replace('/', '_') + ext;
        if (name.Length <= MaxNameLength) return name;
        // Names past the file system's limit would never be written; a digest keeps them short and stable.
        return "h" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(stem))).ToLowerInvariant() + ext;
    }

    // Only letters and digits may follow the dot: anything else could carry a separator into the name.
    static bool isPlainExtension(ReadOnlySpan<char> ext)
    {
        foreach (var c in ext)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }

    /// <summary>A sprite over the whole texture with pivot (0, 0); none for no texture.</summary>
    public static Sprite? CreateSprite(Texture2D? texture) =>
        texture == null ? null : new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);

    /// <summary>Requests the image at the URL; cb none prefetches it into the cache. cb receives null when the image cannot be had.</summary>
    public static void loadImageTexture(string url, int w, int h, onLoadImageTexture? cb) => registered().request(url ?? "", w, h, cb);

    void request(string url, int w, int h, onLoadImageTexture? cb)
    {
        if (!isloading)
        {
            isloading = true;
            StartCoroutine(loadRoutine(url, cb));
            return;
        }
        listLoad.Add(new Object4Imageloadder { type = 0, url = url, wImg = w, hImg = h, cbTT = cb });
    }

    IEnumerator loadRoutine(string url, onLoadImageTexture? cb)
    {
        var name = url2nameData(url, 1);
        var file = DownLoadUtil.cacheFile(name);
        var cached = File.Exists(file);
        var failedBefore = !cached && failedUrls.Contains(url);
        var fetch = cached || failedBefore ? null : HttpFetch.GetBytes(url, maxImageBytes, TimeSpan.FromSeconds(timeLimitSeconds));
        if (fetch != null) yield return new WaitUntil(() => fetch.IsCompleted);
        isloading = false;
        try
        {
            if (cached) cb?.Invoke(Texture2D.Load(file));
            else if (failedBefore) cb?.Invoke(null);
            else deliver(url, name, fetch!.Result, cb);
        }
        finally
        {
            // Even a callback that throws must not leave the waiting requests stuck.
            takeNext();
        }
    }

    void deliver(string url, string name, HttpFetchResult result, onLoadImageTexture? cb)
    {
        var texture = result.ok ? Texture2D.Decode(result.data, name) : null;
        if (texture == null)
        {
            failedUrls.Add(url);
            Debug.LogWarning(SdkUtil.LogPrefix + "ImageLoader could not load url=" + url + (result.ok ? "" : ": " + result.error));
        }
        cb?.Invoke(texture);
        if (texture != null) saveTextturetocache(texture, name);
    }

    void takeNext()
    {
        if (listLoad.Count == 0) return;
        var next = listLoad[0];
        listLoad.RemoveAt(0);
        request(next.url, next.wImg, next.hImg, next.cbTT);
    }

    /// <summary>Reads the cache file as a texture for cbLoad (null when absent or unreadable); nothing when cbLoad is none.</summary>
    public void loadTexttureFromCache(string name, int w, int h, onLoadImageTexture? cbLoad)
    {
        if (cbLoad == null) return;
        string file;
        try
        {
            file = DownLoadUtil.cacheFile(name);
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ImageLoader cache name refused name=" + name + ": " + e.Message);
            cbLoad(null);
            return;
        }
        cbLoad(File.Exists(file) ? Texture2D.Load(file) : null);
    }

    /// <summary>Writes the texture as PNG to the cache file of that name (PNG whatever the extension).</summary>
    public void saveTextturetocache(Texture2D? texture, string name)
    {
        if (texture == null) return;
        DownLoadUtil.checkDirecCache();
        texture.Bilinear = false;
        texture.Repeat = false;
        texture.Apply();
        try
        {
            World.Current.Storage.WriteBytes(DownLoadUtil.cacheFile(name), encodePng(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogError(SdkUtil.LogPrefix + "ImageLoader-saveTextturetocache err=" + e.Message + " name=" + name);
        }
    }

    /// <summary>Writes the texture as PNG to the data directory + "/" + name + ".png".</summary>
    public static void SaveTexture(Texture2D? texture, string name)
    {
        if (texture == null) return;
        try
        {
            World.Current.Storage.WriteBytes(name + ".png", encodePng(texture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogError(SdkUtil.LogPrefix + "ImageLoader-SaveTexture err=" + e.Message);
        }
    }

    /// <summary>Host of the social network's picture endpoint.</summary>
    public const string SocialGraphHost = "https://graph.social.playhub.test";

    /// <summary>Loads a social-network user's profile picture; s receives a sprite of it.</summary>
    public static void loadImageFB(string fbId, Action<Sprite?>? s, int w, int h)
    {
        var url = SocialGraphHost + "/" + Uri.EscapeDataString(fbId ?? "") + "/picture?width=" + w + "&height=" + h;
        loadImageTexture(url, w, h, texture => s?.Invoke(CreateSprite(texture)));
    }

    /// <summary>When the data directory holds name + ".png", action receives a sprite of it; otherwise nothing happens.</summary>
    public static void LoadSprite(string name, int width, int height, Action<Sprite?>? action)
    {
        string file;
        try
        {
            file = World.Current.Storage.Resolve(name + ".png");
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ImageLoader-LoadSprite refused name=" + name + ": " + e.Message);
            return;
        }
        if (!File.Exists(file)) return;
        var texture = Texture2D.Load(file);
        if (texture != null) action?.Invoke(CreateSprite(texture));
    }

    /// <summary>
    /// With a name, as <see cref="LoadSprite(string, int, int, Action{Sprite})"/>; without one, downloads the image at an
    /// http(s) or www path, hands its sprite to action and saves it with <see cref="SaveTexture"/>.
    /// </summary>
    public static IEnumerator LoadSprite(string path, string name, int width, int height, Action<Sprite?>? action)
    {
        if (!string.IsNullOrEmpty(name))
        {
            LoadSprite(name, width, height, action);
            yield break;
        }
        var lower = (path ?? "").ToLowerInvariant();
        if (!lower.Contains("http://") && !lower.Contains("https://") && !lower.Contains("www")) yield break;
        var fetch = HttpFetch.GetBytes(path!, DefaultMaxImageBytes, TimeSpan.FromSeconds(DefaultTimeLimitSeconds));
        yield return new WaitUntil(() => fetch.IsCompleted);
        var texture = fetch.Result.ok ? Texture2D.Decode(fetch.Result.data, "sprite") : null;
        if (texture == null)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "ImageLoader-LoadSprite could not load url=" + path);
            yield break;
        }
        action?.Invoke(CreateSprite(texture));
        SaveTexture(texture, name ?? "");
    }

    static byte[] encodePng(Texture2D texture)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(texture.Pixels.ToArray(), texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
