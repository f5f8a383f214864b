namespace Engine;

/// <summary>
/// Floating damage and score numbers: <see cref="Show"/> puts a number at a world point that rises and fades in a
/// named style ("default" is always there). The numbers come from a pool on the world's one spawner object, made on
/// first use.
/// </summary>
public sealed class FloatingNumbers : Behaviour
{
    /// <summary>The name of the spawner's pool (and object).</summary>
    public const string PoolName = "FloatingNumbers";

    public const string DefaultStyle = "default";

    static readonly Template NumberTemplate = new("FloatingNumber", () =>
    {
        var go = new GameObject("FloatingNumber");
        var text = go.AddComponent<TextMesh>();
        text.FontSize = 64;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        go.AddComponent<FloatingNumber>().Text = text;
        return go;
    });

    readonly Dictionary<string, FloatingNumberStyle> styles = new() { [DefaultStyle] = new FloatingNumberStyle(DefaultStyle) };
    readonly HashSet<string> reportedMissing = new();
    ObjectPool? pool;

    /// <summary>The world's spawner, made on first use.</summary>
    public static FloatingNumbers Spawner
    {
        get
        {
            if (ObjectPool.Find(PoolName)?.GetComponent<FloatingNumbers>() is { } found) return found;
            var pool = ObjectPool.Create(PoolName);
            pool.Add(NumberTemplate);
            var spawner = pool.GameObject.AddComponent<FloatingNumbers>();
            spawner.pool = pool;
            return spawner;
        }
    }

    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/> in <paramref name="color"/>; an unknown style shows as "default".</summary>
    public static FloatingNumber? Show(string text, Vector3 position, Color color, string style = DefaultStyle) =>
        Spawner.Spawn(text, position, color, style);

    /// <summary>Makes numbers ahead until <paramref name="count"/> wait parked, so the first ones a fight shows build nothing.</summary>
    public static void Prewarm(int count)
    {
        var spawner = Spawner;
        spawner.pool ??= spawner.GetComponent<ObjectPool>();
        spawner.pool?.Prewarm(NumberTemplate.Name, count);
    }

    /// <summary>Adds or replaces a style by its name.</summary>
    public static void AddStyle(FloatingNumberStyle style) => Spawner.styles[style.Name] = style;

    /// <summary>The style of that name, or null.</summary>
    public static FloatingNumberStyle? FindStyle(string name) => Spawner.styles.GetValueOrDefault(name);

    FloatingNumber? Spawn(string text, Vector3 position, Color color, string styleName)
    {
        if (!styles.TryGetValue(styleName, out var style))
        {
            if (reportedMissing.Add(styleName)) Debug.LogWarning($"no floating-number style named '{styleName}'; showing the default");
            style = styles[DefaultStyle];
        }
        pool ??= GetComponent<ObjectPool>();
        var number = pool?.Spawn<FloatingNumber>(NumberTemplate.Name, position);
        number?.Show(text, position, color, style);
        return number;
    }
}
