using Engine;

namespace mygame.sdk;

/// <summary>Plain file calls inside the data directory; a path that would leave it is refused with a log line.</summary>
public static class FileHandler
{
    static string? resolve(string path)
    {
        try
        {
            return World.Current.Storage.Resolve(path ?? "");
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "FileHandler refused path=" + path + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Replaces the file with the bytes; false when the path is refused or the disk fails.</summary>
    public static bool writeBytes(string path, byte[] data)
    {
        SdkUtil.logd("writeBytes path=" + path);
        var full = resolve(path);
        if (full == null) return false;
        try
        {
            World.Current.Storage.WriteBytes(full, data ?? []);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "writeBytes failed path=" + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The file's bytes; null when it is absent, unreadable or outside the data directory.</summary>
    public static byte[]? readBytes(string path)
    {
        SdkUtil.logd("readBytes path=" + path);
        var full = resolve(path);
        return full == null ? null : World.Current.Storage.ReadBytes(full);
    }

    public static bool isExist(string path)
    {
        var full = resolve(path);
        return full != null && File.Exists(full);
    }

    public static void delete(string path)
    {
        var full = resolve(path);
        if (full == null || !File.Exists(full)) return;
        try
        {
            File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "delete failed path=" + path + ": " + e.Message);
        }
    }
}
