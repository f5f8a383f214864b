using System.Diagnostics;
using System.Runtime.InteropServices;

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

    /// <summary>The screen's size in pixels.</summary>
    public (int Width, int Height) Size { get; }

    public VirtualDisplay(params string[] serverOptions) : this(640, 480, serverOptions) { }

    public VirtualDisplay(int width, int height, params string[] serverOptions)
    {
        Size = (width, height);
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var o in (string[])["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{width}x{height}x24", .. serverOptions]) info.ArgumentList.Add(o);
        server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (number == null) throw new InvalidOperationException("Xvfb did not start");
        Name = ":" + number.Trim();
    }

    /// <summary>The environment that sends a run of the program to this display, with the given variables too.</summary>
    public Dictionary<string, string?> RunEnvironment(IDictionary<string, string?>? more = null)
    {
        var environment = more == null ? new Dictionary<string, string?>() : new Dictionary<string, string?>(more);
        environment["DISPLAY"] = Name;
        return environment;
    }

    /// <summary>True when Xvfb can be started on this machine.</summary>
    public static bool Available() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    /// <summary>Moves the pointer to a screen point and presses and releases the left button at once, as one request.</summary>
    public void Click(int x, int y) => Fake(display =>
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
    });

    /// <summary>Moves the pointer to a screen point.</summary>
    public void MovePointer(int x, int y) => Fake(display => XTestFakeMotionEvent(display, -1, x, y, 0));

    /// <summary>Moves the pointer to a screen point and presses the left button there, as one request.</summary>
    public void Press(int x, int y) => Fake(display =>
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XTestFakeButtonEvent(display, 1, true, 0);
    });

    /// <summary>Lets go of the left button, moves the pointer to a screen point and presses the button again there, as one request.</summary>
    public void PressAgain(int x, int y) => Fake(display =>
    {
        XTestFakeButtonEvent(display, 1, false, 0);
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XTestFakeButtonEvent(display, 1, true, 0);
    });

    void Fake(Action<IntPtr> events)
    {
        var display = XOpenDisplay(Name);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"cannot reach {Name}");
        try
        {
            events(display);
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }

    /// <summary>Where the one shown window on the display is, on the screen; null while none is shown.</summary>
    public unsafe (int X, int Y, int Width, int Height)? ShownWindow()
    {
        var display = XOpenDisplay(Name);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"cannot reach {Name}");
        try
        {
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0) return null;
            try
            {
                // No window manager runs here: the program's windows are the root's own children.
                var attributes = stackalloc int[64];
                for (var i = 0; i < count; i++)
                    if (XGetWindowAttributes(display, ((IntPtr*)children)[i], attributes) != 0 && attributes[MapStateIndex] == IsViewable)
                        return (attributes[0], attributes[1], attributes[2], attributes[3]);
                return null;
            }
            finally { if (children != IntPtr.Zero) XFree(children); }
        }
        finally { XCloseDisplay(display); }
    }

    // XWindowAttributes: x, y, width, height, ... map_state at byte 92 on a 64-bit system.
    const int MapStateIndex = 23;
    const int IsViewable = 2;

    [DllImport("libX11.so.6")]
    static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    static extern unsafe int XGetWindowAttributes(IntPtr display, IntPtr window, int* attributes);

    [DllImport("libX11.so.6")]
    static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);

    public void Dispose()
    {
        try { server.Kill(); server.WaitForExit(); }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
