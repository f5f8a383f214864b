namespace Engine;

/// <summary>What the device reports about itself: its install id, memory, network path and low-memory warnings.</summary>
public static class SystemInfo
{
    const string deviceIdFile = "device_id";
    static readonly object gate = new();
    static string? deviceIdRoot;
    static string deviceId = "";
    static readonly FlowValue<bool> internetReachable = new(true);

    /// <summary>Raised when the device reports low memory (hosts call <see cref="NotifyLowMemory"/>).</summary>
    public static event Action? LowMemory { add => lowMemoryHandlers.Add(value); remove => lowMemoryHandlers.Remove(value); }
    static readonly WorldEvent<Action> lowMemoryHandlers = new();

    /// <summary>32 lower-case hex digits that stay the same for the install: made once and kept in the data folder.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            var storage = World.Current.Storage;
            lock (gate)
            {
                if (deviceIdRoot == storage.Root) return deviceId;
                deviceId = LoadOrCreate(storage);
                deviceIdRoot = storage.Root;
                return deviceId;
            }
        }
    }

    /// <summary>The memory the process may use, in MB (the machine's physical memory or the container's limit).</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>True while the device has any network path; the host sets it where it runs its world, true by default.</summary>
    public static bool InternetReachable
    {
        get => internetReachable.Value;
        set => internetReachable.Value = value;
    }

    /// <summary>Tells every subscriber that memory runs low; call on the main thread.</summary>
    public static void NotifyLowMemory() => lowMemoryHandlers.Current?.Invoke();

    static string LoadOrCreate(DataStorage storage)
    {
        // A first start killed while it wrote the id leaves its temp file; nothing else would ever remove it.
        storage.DeleteTempFiles(deviceIdFile);
        // The file holds the 32 digits and nothing else: a copy with a newline, a space or a byte order mark is not kept.
        var stored = storage.ReadBytes(deviceIdFile);
        if (stored is { Length: 32 } && stored.All(b => char.IsAsciiHexDigitLower((char)b))) return System.Text.Encoding.ASCII.GetString(stored);
        var made = Guid.NewGuid().ToString("N");
        try
        {
            storage.WriteText(deviceIdFile, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id then lasts for this run only.
            Debug.LogWarning($"device id not kept in {deviceIdFile}: {e.Message}");
        }
        return made;
    }
}
