using System.Runtime.InteropServices;

namespace PlayHub.Bench;

/// <summary>
/// Counts the fragments a frame's drawing writes (the driver's samples-passed query: every fragment that passes the
/// depth test, the depth-only pass's too), so that a frame's overdraw reads as fragments per pixel of the window.
/// </summary>
public sealed unsafe class FragmentCounter : IDisposable
{
    const int SamplesPassed = 0x8914;
    const int QueryResult = 0x8866;

    [DllImport("libGL.so.1")] static extern void glGenQueries(int n, uint* ids);
    [DllImport("libGL.so.1")] static extern void glDeleteQueries(int n, uint* ids);
    [DllImport("libGL.so.1")] static extern void glBeginQuery(int target, uint id);
    [DllImport("libGL.so.1")] static extern void glEndQuery(int target);
    [DllImport("libGL.so.1")] static extern void glGetQueryObjectuiv(uint id, int name, uint* value);

    uint query;
    long fragments;
    long pixels;

    public FragmentCounter()
    {
        uint id;
        glGenQueries(1, &id);
        query = id;
    }

    public void Begin() => glBeginQuery(SamplesPassed, query);

    /// <summary>Ends the frame's count; <paramref name="windowPixels"/> is what it is shared over.</summary>
    public void End(int windowPixels)
    {
        glEndQuery(SamplesPassed);
        uint n;
        glGetQueryObjectuiv(query, QueryResult, &n);
        fragments += n;
        pixels += windowPixels;
    }

    /// <summary>Fragments written per pixel of the window, over the frames counted so far.</summary>
    public double PerPixel => pixels == 0 ? 0 : fragments / (double)pixels;

    public void Dispose()
    {
        if (query == 0) return;
        var id = query;
        glDeleteQueries(1, &id);
        query = 0;
    }
}
