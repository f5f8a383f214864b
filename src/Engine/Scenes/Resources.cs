namespace Engine;

/// <summary>Templates, textures and text assets by resource path ("Popup/Settings", "cfadsplacement").</summary>
public static class Resources
{
    static readonly Dictionary<string, Template> templates = new();
    static readonly Dictionary<string, Func<string>> texts = new();
    static readonly Dictionary<string, Func<Texture2D>> textures = new();
    static readonly object ownTextsKey = new();

    public static void RegisterTemplate(string path, Template template)
    {
        lock (templates) templates[path] = template;
    }

    /// <summary>A texture made on first load at that path and kept after.</summary>
    public static void RegisterTexture(string path, Func<Texture2D> make)
    {
        var made = new Lazy<Texture2D>(make);
        lock (textures) textures[path] = () => made.Value;
    }

    /// <summary>The texture at that path, or null with a log line.</summary>
    public static Texture2D? LoadTexture(string path)
    {
        Func<Texture2D>? f;
        lock (textures) textures.TryGetValue(path, out f);
        if (f != null) return f();
        Debug.LogWarning($"no texture at resource path '{path}'");
        return null;
    }

    public static void RegisterText(string path, Func<string> text)
    {
        lock (texts) texts[path] = text;
    }

    /// <summary>Gives the current world its own text at that path, over the registered one; other worlds keep theirs.</summary>
    public static void OverrideText(string path, Func<string> text)
    {
        var own = OwnTexts(World.Current);
        lock (own) own[path] = text;
    }

    static Dictionary<string, Func<string>> OwnTexts(World world) =>
        (Dictionary<string, Func<string>>)world.Values.GetOrAdd(ownTextsKey, static () => new Dictionary<string, Func<string>>())!;

    /// <summary>The template at that path, or null with a log line.</summary>
    public static Template? LoadTemplate(string path)
    {
        lock (templates)
            if (templates.TryGetValue(path, out var t)) return t;
        Debug.LogWarning($"no template at resource path '{path}'");
        return null;
    }

    /// <summary>The text asset at that path, or null.</summary>
    public static string? LoadText(string path)
    {
        Func<string>? f = null;
        if (World.Running is { } world)
        {
            var own = OwnTexts(world);
            lock (own) own.TryGetValue(path, out f);
        }
        if (f == null) lock (texts) texts.TryGetValue(path, out f);
        if (f != null) return f();
        var file = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "text", path + ".txt");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
