using System.Runtime.InteropServices;

namespace PlayHub;

/// <summary>
/// A connection of the program's own to the X display, held while the window library connects and for as long as
/// the window is open. An X server with no other client resets when its last client leaves and refuses
/// connections for a moment, and the window library crashes instead of returning when it cannot connect: holding
/// this connection keeps the server from resetting under it.
/// </summary>
public sealed class X11Display : IDisposable
{
    // A server that is resetting refuses connections only for a moment; one that stays unreachable counts as none.
    static readonly TimeSpan ConnectFor = TimeSpan.FromSeconds(4);
    static readonly TimeSpan RetryEvery = TimeSpan.FromMilliseconds(100);

    IntPtr handle;

    X11Display(IntPtr handle) => this.handle = handle;

    /// <summary>The connection, or null with the reason in one line: no display, or one without OpenGL.</summary>
    public static X11Display? Open(out string problem)
    {
        problem = "";
        IntPtr handle;
        try
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while ((handle = XOpenDisplay(IntPtr.Zero)) == IntPtr.Zero && waited.Elapsed < ConnectFor) Thread.Sleep(RetryEvery);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"no X library to reach a display with ({e.Message})";
            return null;
        }
        if (handle == IntPtr.Zero)
        {
            problem = "no display to open the window on (set DISPLAY or run under xvfb-run)";
            return null;
        }
        if (!XQueryExtension(handle, "GLX", out _, out _, out _))
        {
            XCloseDisplay(handle);
            problem = "the display offers no OpenGL (its X server has no GLX extension)";
            return null;
        }
        return new X11Display(handle);
    }

    public void Dispose()
    {
        if (handle == IntPtr.Zero) return;
        XCloseDisplay(handle);
        handle = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
