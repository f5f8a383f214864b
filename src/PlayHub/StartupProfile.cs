using System.Runtime;

namespace PlayHub;

/// <summary>
/// Records which methods the start compiles into a profile in the data directory, and on later starts compiles them
/// ahead on background threads from that profile, so the splash's first frame and the hand-over to the hub do not
/// wait for the compiler. A missing, stale or unwritable profile only costs start-up speed.
/// </summary>
public static class StartupProfile
{
    /// <summary>The profile's file name in the data directory.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts playing back (and recording anew) the profile kept in <paramref name="dataDirectory"/>.</summary>
    public static void Start(string dataDirectory)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            ProfileOptimization.SetProfileRoot(dataDirectory);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"PlayHub: no start-up profile in {dataDirectory} ({e.Message})");
        }
    }
}
