using System.Runtime.CompilerServices;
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

    // The input extension's raw button events, which every client may hear (a window's own button events go to one client only).
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;

    IntPtr handle;
    int inputOpcode = -1;

    X11Display(IntPtr handle) => this.handle = handle;

    /// <summary>
    /// Asks for every press and release of the pointer's buttons on the display, as they happen; on a server
    /// without the input extension's version 2, <see cref="ReadButtons"/> hears nothing.
    /// </summary>
    public unsafe void HearButtons()
    {
        try
        {
            if (!XQueryExtension(handle, "XInputExtension", out var opcode, out _, out _)) return;
            // From 2.1 the raw events come during a grab as well, such as the one a held button keeps on the window: a client of 2.0 would miss every release.
            int major = 2, minor = 2;
            if (XIQueryVersion(handle, ref major, ref minor) != 0 || major < 2) return;
            var bits = stackalloc byte[3];
            bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 3, Bits = bits };
            if (XISelectEvents(handle, XDefaultRootWindow(handle), &mask, 1) != 0) return;
            XFlush(handle);
            inputOpcode = opcode;
        }
        // Without the input library the buttons are read once a frame only.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Adds every button press and release heard since the last call to <paramref name="heard"/>, oldest first (button 1 left, 2 middle, 3 right).</summary>
    public unsafe void ReadButtons(List<(int Button, bool Down)> heard)
    {
        if (inputOpcode < 0) return;
        var e = stackalloc byte[EventSize];
        while (XPending(handle) > 0)
        {
            XNextEvent(handle, e);
            var cookie = (EventCookie*)e;
            if (cookie->Type != GenericEvent || cookie->Extension != inputOpcode || !XGetEventData(handle, cookie)) continue;
            try
            {
                if (cookie->EventType is RawButtonPress or RawButtonRelease)
                    heard.Add((((RawEvent*)cookie->Data)->Detail, cookie->EventType == RawButtonPress));
            }
            finally { XFreeEventData(handle, cookie); }
        }
    }

    /// <summary>Where the pointer is on the display now, in pixels from its top-left corner; null when it is on another screen.</summary>
    public Vector2? Pointer() =>
        XQueryPointer(handle, XDefaultRootWindow(handle), out _, out _, out var x, out var y, out _, out _, out _) ? new Vector2(x, y) : null;

    /// <summary>
    /// Has <paramref name="lost"/> run on the thread that finds the connection to the X server broken (the server ended
    /// or was killed), on any connection of the process, the window library's included; the program then exits with
    /// code 1. Xlib's own handler would end the process at once, with nothing saved.
    /// </summary>
    public static unsafe void OnConnectionLost(Action lost)
    {
        connectionLost = lost;
        try
        {
            XSetIOErrorHandler(&ConnectionBroken);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    static Action? connectionLost;
    static int connectionBroken;

    // Xlib exits when the handler returns, and no call on a broken connection can succeed: the handler ends the process itself.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int ConnectionBroken(IntPtr display)
    {
        // A library that touches the display again while the process exits lands here a second time.
        if (Interlocked.Exchange(ref connectionBroken, 1) != 0) _exit(1);
        try
        {
            Console.Error.WriteLine("PlayHub: the connection to the display was lost; the game ends as on a quit");
            connectionLost?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"PlayHub: ending after the display was lost failed: {e}");
        }
        Environment.Exit(1);
        return 0;
    }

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

    // An XEvent is a union of 24 longs.
    const int EventSize = 24 * 8;

    [StructLayout(LayoutKind.Sequential)]
    unsafe struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    unsafe struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [DllImport("libX11.so.6")]
    static extern unsafe IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    [DllImport("libc")]
    static extern void _exit(int status);

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [DllImport("libX11.so.6")]
    static extern unsafe int XNextEvent(IntPtr display, byte* e);

    [DllImport("libX11.so.6")]
    static extern unsafe bool XGetEventData(IntPtr display, EventCookie* cookie);

    [DllImport("libX11.so.6")]
    static extern unsafe void XFreeEventData(IntPtr display, EventCookie* cookie);

    [DllImport("libXi.so.6")]
    static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    static extern unsafe int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
