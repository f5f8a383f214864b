namespace Engine;

/// <summary>
/// Clips by name: a file in the audio asset folder (name.wav or name.ogg) when there is one, otherwise a sound
/// synthesised from a recipe that the name suggests, so every name a caller plays sounds like something. A name
/// that suggests nothing gets a short tone of its own pitch and one log line.
/// </summary>
public static class AudioLibrary
{
    static readonly object gate = new();
    static readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    static string? folder;

    // Checked in order: the first word found in the lower-cased name picks the recipe.
    static readonly (string[] Words, SoundKind Kind)[] Rules =
    {
        (new[] { "click", "button", "press", "tap", "replay", "back_to", "toggle", "audio_s", "music_s", "on", "off" }, SoundKind.Click),
        (new[] { "music", "bgsound", "bgm", "bg_", "background", "theme", "song" }, SoundKind.Music),
        (new[] { "shot", "shoot", "gun", "rifle", "pistol", "flame", "fire" }, SoundKind.Shot),
        (new[] { "explo", "bomb", "boom", "blast" }, SoundKind.Explosion),
        (new[] { "earthquake", "rumble", "quake" }, SoundKind.Rumble),
        (new[] { "coin", "money", "cash", "gem" }, SoundKind.Coin),
        (new[] { "pickup", "pick_up", "item", "collect", "energy", "get" }, SoundKind.Pickup),
        (new[] { "lose", "fail", "gameover", "game_over" }, SoundKind.Lose),
        (new[] { "error", "wrong", "buzz", "deny" }, SoundKind.Buzzer),
        (new[] { "death", "dead", "die" }, SoundKind.Death),
        (new[] { "win", "victory", "complete", "success", "reward", "unlock", "upgrade", "chest", "level_up" }, SoundKind.Jingle),
        (new[] { "cheer", "crowd", "applause", "woo" }, SoundKind.Cheer),
        (new[] { "glass", "shatter", "break" }, SoundKind.Glass),
        (new[] { "splash", "water", "swim" }, SoundKind.Splash),
        (new[] { "roar", "growl", "bite", "dino", "monster" }, SoundKind.Roar),
        (new[] { "scream", "hurt", "cough", "ouch", "shout", "hey" }, SoundKind.Voice),
        (new[] { "running", "run" }, SoundKind.Footsteps),
        (new[] { "step", "foot", "walk" }, SoundKind.Footstep),
        (new[] { "jump", "hop", "bounce" }, SoundKind.Jump),
        (new[] { "whoosh", "swish", "swing", "sword", "throw", "boost", "dash", "slide" }, SoundKind.Whoosh),
        (new[] { "punch", "hit", "slap", "kick", "knife", "splat", "smash", "trap", "collider", "impact", "fight" }, SoundKind.Hit),
        (new[] { "ready", "call", "ring", "bell", "notif", "go" }, SoundKind.Chime),
    };

    /// <summary>The folder searched for sound files; by default "assets/audio" beside the program.</summary>
    public static string Folder
    {
        get => folder ?? Path.Combine(AppContext.BaseDirectory, "assets", "audio");
        set
        {
            lock (gate)
            {
                folder = value;
                clips.Clear();
            }
        }
    }

    /// <summary>The clip of that name: from a file, else synthesised; the same instance on every call.</summary>
    public static AudioClip Get(string name)
    {
        name ??= "";
        lock (gate)
        {
            if (clips.TryGetValue(name, out var known)) return known;
            var clip = Load(name) ?? AudioClip.Generate(name, RecipeFor(name));
            clips[name] = clip;
            return clip;
        }
    }

    /// <summary>Registers a clip under its name, replacing what the name gave before.</summary>
    public static void Register(AudioClip clip)
    {
        lock (gate) clips[clip.Name] = clip;
    }

    /// <summary>The recipe a name stands for; names that suggest nothing get a tone of their own pitch (logged once).</summary>
    public static SoundRecipe RecipeFor(string name)
    {
        var seed = StableHash(name);
        var words = name.ToLowerInvariant();
        foreach (var (list, kind) in Rules)
            if (list.Any(w => Matches(words, w))) return new SoundRecipe(kind, 0f, 0f, seed);
        lock (gate)
        {
            if (reported.Add(name)) Debug.Log($"audio: no file or recipe for \"{name}\"; playing a tone");
        }
        return new SoundRecipe(SoundKind.Tone, 330f + (uint)seed % 600, 0.2f, seed);
    }

    // Short words ("on", "off", "go", "get") only count as whole words, so "button" is not "on"; a prefix such as "bg_" counts wherever it stands.
    static bool Matches(string name, string word)
    {
        if (word.Length > 3 || word.EndsWith('_')) return name.Contains(word, StringComparison.Ordinal);
        var parts = name.Split(new[] { '_', ' ', '-', '.' }, StringSplitOptions.RemoveEmptyEntries);
        return parts.Contains(word);
    }

    static AudioClip? Load(string name)
    {
        if (name.Length == 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains("..")) return null;
        foreach (var ext in new[] { ".wav", ".ogg" })
        {
            var path = Path.Combine(Folder, name + ext);
            if (File.Exists(path)) return AudioFileReader.Read(name, path);
        }
        return null;
    }

    /// <summary>A hash of the name that is the same in every run (string hashes are not).</summary>
    internal static int StableHash(string s)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var c in s) h = (h ^ c) * 16777619;
            return h & 0x7FFFFFFF;
        }
    }
}
