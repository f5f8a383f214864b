using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Int, float and string values by key, kept in one JSON file of a <see cref="DataStorage"/> and saved atomically.
/// The file is one object whose keys map to an object naming the value's kind:
/// <c>{"coins":{"i":120},"volume":{"f":0.5},"name":{"s":"Ann"},"gamma":{"f":"NaN"}}</c>.
/// Floats are written in their shortest exact form, and NaN and the infinities as the strings "NaN", "Infinity" and "-Infinity".
/// A damaged or unreadable file (any failure to read it) is moved aside as "&lt;file&gt;.damaged-&lt;UTC time&gt;" with one warning,
/// and the store starts empty; temp files left by interrupted saves are removed at load.
/// Every member is safe to call from any thread.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Seconds of real time that the oldest unsaved change waits before <see cref="Tick"/> saves it.</summary>
    public const double AutosaveDelay = 2.0;

    readonly object gate = new();
    readonly DataStorage storage;
    readonly string fileName;
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    // Kept between saves, so that a save writes the file from one grown buffer instead of growing new ones.
    readonly ArrayBufferWriter<byte> serialized = new();
    readonly List<string> sortedKeys = new();
    Utf8JsonWriter? writer;
    bool dirty;
    double dirtyAge;

    /// <summary>Loads the store from the plain file name in the storage root; never throws for a missing, damaged or unreadable file.</summary>
    public PreferenceStore(DataStorage storage, string fileName = "prefs.json")
    {
        ArgumentNullException.ThrowIfNull(storage);
        this.storage = storage;
        this.fileName = fileName;
        Load(storage.ResolveIn("", fileName));
    }

    /// <summary>True when a change has not been saved yet.</summary>
    public bool IsDirty
    {
        get
        {
            lock (gate) return dirty;
        }
    }

    /// <summary>The int stored under the key, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>The float stored under the key, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>The string stored under the key, or <paramref name="defaultValue"/> when the key is absent or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores the int under the key, replacing any value of any kind.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores the float under the key, replacing any value of any kind; the exact bits are kept.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores the string under the key, replacing any value of any kind.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>Removes the key and its value; nothing changes when the key is absent.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.Remove(key)) MarkDirty();
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            MarkDirty();
        }
    }

    /// <summary>Writes the file atomically when something changed since the last save; a refused write logs one line and stays pending.</summary>
    public void Save()
    {
        string? failure = null;
        lock (gate)
        {
            if (!dirty) return;
            try
            {
                Serialize();
                storage.WriteBytes(fileName, serialized.WrittenSpan);
                dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Waiting a full delay again keeps a full disk from being retried every frame.
                dirtyAge = 0;
                failure = $"Preferences not saved to {fileName}: {e.Message}";
            }
        }
        if (failure is not null) Debug.LogWarning(failure);
    }

    /// <summary>Called once a frame with the real seconds elapsed; saves once the oldest unsaved change is <see cref="AutosaveDelay"/> seconds old.</summary>
    public void Tick(double realSeconds)
    {
        lock (gate)
        {
            if (!dirty) return;
            if (realSeconds > 0) dirtyAge += realSeconds;
            if (dirtyAge < AutosaveDelay) return;
        }
        Save();
    }

    T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            // Re-setting the same value must not cause a write.
            if (values.TryGetValue(key, out var old) && SameValue(old, value)) return;
            values[key] = value;
            MarkDirty();
        }
    }

    static bool SameValue(object old, object value) => (old, value) switch
    {
        (int a, int b) => a == b,
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        (string a, string b) => a == b,
        _ => false,
    };

    void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        dirtyAge = 0;
    }

    void Load(string path)
    {
        storage.DeleteTempFiles(fileName);
        var problem = Directory.Exists(path) ? "is a folder, not a file" : Read(path);
        if (problem is null) return;
        // A folder left under the name would refuse every save of the session, so it goes aside like damage.
        Debug.LogWarning($"Preferences file {path} {problem}; {MoveAside(path)}; starting with no preferences.");
    }

    /// <summary>Loads the file's values; null when it loaded or is missing, else what is wrong with it.</summary>
    string? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var loaded = Parse(File.ReadAllBytes(path));
            foreach (var (key, value) in loaded) values[key] = value;
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
        catch (Exception e)
        {
            // Bad UTF-8, an escaped lone surrogate or a string too long to hold all surface here, not as JsonException.
            return $"is damaged ({e.Message})";
        }
    }

    static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return $"moved to {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    static Dictionary<string, object> Parse(byte[] bytes)
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        // A byte order mark from a hand edit is not damage.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var holder = entry.Value;
            if (holder.ValueKind != JsonValueKind.Object || holder.GetPropertyCount() != 1)
                throw new InvalidDataException($"key '{entry.Name}' does not hold one tagged value");
            var tagged = holder.EnumerateObject().First();
            result[entry.Name] = tagged.Name switch
            {
                "i" when tagged.Value.ValueKind == JsonValueKind.Number && tagged.Value.TryGetInt32(out int i) => i,
                "f" when ReadFloat(tagged.Value) is float f => f,
                "s" when tagged.Value.ValueKind == JsonValueKind.String => tagged.Value.GetString()!,
                _ => throw new InvalidDataException($"key '{entry.Name}' holds no valid int, float or string"),
            };
        }
        return result;
    }

    static float? ReadFloat(JsonElement element) => element.ValueKind switch
    {
        // A number past the float range reads as an infinity; the store writes those as strings, so it is damage.
        JsonValueKind.Number when element.TryGetSingle(out float f) && float.IsFinite(f) => f,
        JsonValueKind.String => element.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    void Serialize()
    {
        serialized.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(serialized, new JsonWriterOptions { Indented = true });
        else writer.Reset(serialized);
        writer.WriteStartObject();
        // Sorted keys keep the file stable from one save to the next.
        sortedKeys.Clear();
        sortedKeys.AddRange(values.Keys);
        sortedKeys.Sort(StringComparer.Ordinal);
        foreach (var key in sortedKeys)
        {
            writer.WriteStartObject(key);
            switch (values[key])
            {
                case int i:
                    writer.WriteNumber("i", i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WriteNumber("f", f);
                    break;
                case float f:
                    writer.WriteString("f", float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
                    break;
                case string s:
                    writer.WriteString("s", s);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        sortedKeys.Clear();
    }
}
