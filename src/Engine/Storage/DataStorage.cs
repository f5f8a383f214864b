using System.Text;

namespace Engine;

/// <summary>
/// The one data folder of an install. Every name, even one built from outside input, is confined to <see cref="Root"/>:
/// separators of either kind are accepted, absolute paths and drive prefixes are taken as relative to the root,
/// and a name that climbs out with ".." or holds NUL or ':' is refused with <see cref="ArgumentException"/>.
/// </summary>
public sealed class DataStorage
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Uses <paramref name="root"/> as the data folder, creating it when missing.</summary>
    public DataStorage(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        Directory.CreateDirectory(Root);
    }

    /// <summary>The absolute path of the data folder, without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>$XDG_DATA_HOME/playhub when that variable holds an absolute path, otherwise ~/.local/share/playhub.</summary>
    public static string DefaultRoot()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Relative values are invalid for this variable and are ignored.
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, "playhub");
    }

    /// <summary>The absolute path inside <see cref="Root"/> for the name (the root itself for an empty name); throws ArgumentException when the name cannot be confined.</summary>
    public string Resolve(string relativeName)
    {
        ArgumentNullException.ThrowIfNull(relativeName);
        if (relativeName.Contains('\0')) throw new ArgumentException("A data file name may not contain NUL.", nameof(relativeName));
        var name = relativeName.Replace('\\', '/');
        if (Path.IsPathFullyQualified(name) && IsInsideRoot(Path.GetFullPath(name)))
            return Path.TrimEndingDirectorySeparator(Path.GetFullPath(name));
        if (name.Length >= 2 && char.IsAsciiLetter(name[0]) && name[1] == ':') name = name[2..];

        var segments = new List<string>();
        foreach (var segment in name.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == ".") continue;
            if (segment == "..")
            {
                if (segments.Count == 0) throw new ArgumentException($"The data file name '{relativeName}' leaves the data folder.", nameof(relativeName));
                segments.RemoveAt(segments.Count - 1);
                continue;
            }
            // A colon names a drive or an alternate stream on some systems.
            if (segment.Contains(':')) throw new ArgumentException($"The data file name '{relativeName}' may not contain ':'.", nameof(relativeName));
            segments.Add(segment);
        }

        var path = segments.Count == 0 ? Root : Path.GetFullPath(Path.Combine(Root, Path.Combine(segments.ToArray())));
        if (!IsInsideRoot(path)) throw new ArgumentException($"The data file name '{relativeName}' leaves the data folder.", nameof(relativeName));
        return path;
    }

    /// <summary>The absolute path of a single file name inside the confined folder; throws ArgumentException when the file name is empty, "." or "..", or holds a separator, ':' or NUL.</summary>
    public string ResolveIn(string folder, string fileName)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(fileName);
        if (fileName.Length == 0 || fileName == "." || fileName == ".." || fileName.IndexOfAny(['/', '\\', ':', '\0']) >= 0)
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        return Path.Combine(Resolve(folder), fileName);
    }

    /// <summary>True when a file or a folder has the name.</summary>
    public bool Exists(string relativeName)
    {
        var path = Resolve(relativeName);
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>The file's text read as UTF-8; null when there is no such file, and null with one log line when it cannot be read.</summary>
    public string? ReadText(string relativeName)
    {
        var bytes = ReadBytes(relativeName);
        if (bytes is null) return null;
        // Files edited by hand may start with a byte order mark.
        var bom = Encoding.UTF8.Preamble;
        return utf8.GetString(bytes.AsSpan().StartsWith(bom) ? bytes.AsSpan(bom.Length) : bytes);
    }

    /// <summary>
    /// The file's text when all of it is UTF-8 (a leading byte order mark is skipped); null when nothing has the name.
    /// A folder of that name or a file that cannot be read throws <see cref="IOException"/>, bytes that are not UTF-8
    /// throw <see cref="InvalidDataException"/>: a settings file the user wrote is reported by its reader, not half read.
    /// </summary>
    public string? ReadUtf8Text(string relativeName)
    {
        var path = Resolve(relativeName);
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
        var text = bytes.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        try
        {
            return strictUtf8.GetString(text);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("it is not UTF-8 text: " + e.Message, e);
        }
    }

    /// <summary>The file's bytes; null when there is no such file, and null with one log line when it cannot be read.</summary>
    public byte[]? ReadBytes(string relativeName)
    {
        var path = Resolve(relativeName);
        if (!File.Exists(path)) return null;
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Cannot read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file with the text as UTF-8, atomically; see <see cref="WriteBytes(string, byte[], bool)"/>.</summary>
    public void WriteText(string relativeName, string text, bool flushToDisk = true)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteBytes(relativeName, utf8.GetBytes(text), flushToDisk);
    }

    /// <summary>
    /// Replaces the file whole or not at all (temp file in the same folder, renamed over); throws IOException when the disk
    /// refuses, leaving no temp file. The temp file is flushed to disk first unless <paramref name="flushToDisk"/> is false,
    /// which still survives a killed process but not a power cut.
    /// </summary>
    public void WriteBytes(string relativeName, byte[] bytes, bool flushToDisk = true)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        WriteBytes(relativeName, bytes.AsSpan(), flushToDisk);
    }

    /// <summary>Replaces the file with these bytes as <see cref="WriteBytes(string, byte[], bool)"/> does.</summary>
    public void WriteBytes(string relativeName, ReadOnlySpan<byte> bytes, bool flushToDisk = true)
    {
        var path = ResolveFile(relativeName);
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            // Written whole at once: the stream needs no buffer of its own.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>Removes the temp files that interrupted <see cref="WriteBytes(string, byte[], bool)"/> calls left beside the file; one that cannot be removed is left.</summary>
    public void DeleteTempFiles(string relativeName)
    {
        var path = ResolveFile(relativeName);
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder)) return;
        foreach (var temp in Directory.EnumerateFiles(folder, $".{Path.GetFileName(path)}.*.tmp"))
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Cannot remove {temp}: {e.Message}");
            }
        }
    }

    /// <summary>Adds the line and a newline at the end of the file, creating it and its folders when missing.</summary>
    public void AppendLine(string relativeName, string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var path = ResolveFile(relativeName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.AppendAllText(path, line + "\n", utf8);
    }

    /// <summary>Removes the file, or the folder with everything in it; nothing happens when the name is absent; the root itself is refused.</summary>
    public void Delete(string relativeName)
    {
        var path = ResolveFile(relativeName);
        if (File.Exists(path)) File.Delete(path);
        else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }

    /// <summary>The names (not paths) of the files directly in the folder, in ordinal order; empty when the folder is missing.</summary>
    public string[] List(string folder)
    {
        var path = Resolve(folder);
        if (!Directory.Exists(path)) return [];
        var names = Directory.GetFiles(path).Select(p => Path.GetFileName(p)).ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    string ResolveFile(string relativeName)
    {
        var path = Resolve(relativeName);
        if (path == Root) throw new ArgumentException($"The data file name '{relativeName}' names the data folder itself.", nameof(relativeName));
        return path;
    }

    bool IsInsideRoot(string fullPath) =>
        fullPath.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || fullPath == Root;
}
