using System.Runtime;
using System.Security.Cryptography;

namespace PlayHub;

/// <summary>
/// Records which methods the start compiles into a profile in the data directory, and on later starts compiles them
/// ahead on background threads from that profile, so the splash's first frame and the hand-over to the hub do not
/// wait for the compiler. A missing, stale, damaged or unwritable profile only costs start-up speed.
/// </summary>
/// <remarks>
/// The runtime reads a profile on a thread of its own and fails the whole program on one it cannot read, so the
/// kept profile carries a checksum of the runtime's recording, and only a recording that matches it reaches the
/// runtime, under a working name the runtime also records into.
/// </remarks>
public static class StartupProfile
{
    /// <summary>The profile's file name in the data directory.</summary>
    public const string FileName = "startup.jitprofile";

    const string RecordingName = ".startup.jitprofile.run";
    static readonly byte[] Magic = "PlayHub start-up profile 1\n"u8.ToArray();
    static readonly int HeaderLength = Magic.Length + SHA256.HashSizeInBytes;

    static string? directory;

    /// <summary>Starts playing back (and recording anew) the profile kept in <paramref name="dataDirectory"/>.</summary>
    /// <returns>True when an intact profile from an earlier start is being played back.</returns>
    public static bool Start(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var recording = Path.Combine(dataDirectory, RecordingName);
            var kept = Path.Combine(dataDirectory, FileName);
            // A copy a run could not finish writing is never read.
            LeftoverFile.Remove(kept + ".new");
            var found = File.Exists(kept);
            var checkedRecording = found ? Unwrap(File.ReadAllBytes(kept)) : null;
            if (checkedRecording != null) File.WriteAllBytes(recording, checkedRecording);
            else
            {
                if (found) Console.Error.WriteLine($"PlayHub: the start-up profile {kept} is damaged; ignored and written afresh");
                File.Delete(recording);
            }
            ProfileOptimization.SetProfileRoot(dataDirectory);
            ProfileOptimization.StartProfile(RecordingName);
            directory = dataDirectory;
            return checkedRecording != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PlayHub: no start-up profile in {dataDirectory} ({e.Message})");
            return false;
        }
    }

    /// <summary>Ends the recording and keeps it, with its checksum, for the next start.</summary>
    public static void Save()
    {
        if (directory == null) return;
        var recording = Path.Combine(directory, RecordingName);
        var kept = Path.Combine(directory, FileName);
        var temporary = kept + ".new";
        directory = null;
        try
        {
            // Stopping the recording writes it.
            ProfileOptimization.StartProfile(null);
            if (!File.Exists(recording)) return;
            var bytes = File.ReadAllBytes(recording);
            if (bytes.Length == 0) return;
            File.WriteAllBytes(temporary, Wrap(bytes));
            File.Move(temporary, kept, true);
            File.Delete(recording);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PlayHub: start-up profile not written ({e.Message})");
            // Neither half is of use to a later start, which records afresh.
            LeftoverFile.Remove(temporary);
            LeftoverFile.Remove(recording);
        }
    }

    /// <summary>The runtime's recording with the header that lets a later start check it.</summary>
    public static byte[] Wrap(ReadOnlySpan<byte> recording)
    {
        var kept = new byte[HeaderLength + recording.Length];
        Magic.CopyTo(kept, 0);
        SHA256.HashData(recording, kept.AsSpan(Magic.Length, SHA256.HashSizeInBytes));
        recording.CopyTo(kept.AsSpan(HeaderLength));
        return kept;
    }

    /// <summary>The recording a kept profile holds, or null when the profile is damaged or not this program's.</summary>
    public static byte[]? Unwrap(ReadOnlySpan<byte> kept)
    {
        if (kept.Length <= HeaderLength || !kept.StartsWith(Magic)) return null;
        var recording = kept[HeaderLength..];
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(recording, hash);
        return hash.SequenceEqual(kept.Slice(Magic.Length, SHA256.HashSizeInBytes)) ? recording.ToArray() : null;
    }
}
