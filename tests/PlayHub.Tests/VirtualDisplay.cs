using System.Diagnostics;

namespace PlayHub.Tests;

/// <summary>
/// An X server of a test's own, as xvfb-run starts one: nothing else connects to it, so it resets whenever its last
/// client leaves. The server picks a free display number itself.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    /// <summary>The display's name, as DISPLAY holds it (":101").</summary>
    public string Name { get; }

    public VirtualDisplay(params string[] serverOptions)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var o in (string[])["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "640x480x24", .. serverOptions]) info.ArgumentList.Add(o);
        server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (number == null) throw new InvalidOperationException("Xvfb did not start");
        Name = ":" + number.Trim();
    }

    /// <summary>True when Xvfb can be started on this machine.</summary>
    public static bool Available() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    public void Dispose()
    {
        try { server.Kill(); server.WaitForExit(); }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
