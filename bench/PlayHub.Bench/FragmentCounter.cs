using System.Runtime.InteropServices;

namespace PlayHub.Bench;

/// <summary>
/// Counts the fragments a frame's drawing writes (the driver's samples-passed query: every fragment that passes the
/// depth test, whether its colour shows or not), so that a frame's overdraw reads as fragments per pixel of the window; the
/// scene's cameras and the UI drawn over them are counted apart.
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

    uint sceneQuery;
    uint uiQuery;
    long sceneFragments;
    long uiFragments;
    long pixels;

    public FragmentCounter()
    {
        var ids = stackalloc uint[2];
        glGenQueries(2, ids);
        sceneQuery = ids[0];
        uiQuery = ids[1];
    }

    /// <summary>Starts the frame's count with the scene.</summary>
    public void Begin() => glBeginQuery(SamplesPassed, sceneQuery);

    /// <summary>The scene is drawn: what follows is the UI's.</summary>
    public void SceneDrawn()
    {
        glEndQuery(SamplesPassed);
        glBeginQuery(SamplesPassed, uiQuery);
    }

    /// <summary>Ends the frame's count; <paramref name="windowPixels"/> is what it is shared over.</summary>
    public void End(int windowPixels)
    {
        glEndQuery(SamplesPassed);
        uint n;
        glGetQueryObjectuiv(sceneQuery, QueryResult, &n);
        sceneFragments += n;
        glGetQueryObjectuiv(uiQuery, QueryResult, &n);
        uiFragments += n;
        pixels += windowPixels;
    }

    /// <summary>Fragments written per pixel of the window, over the frames counted so far.</summary>
    public double PerPixel => pixels == 0 ? 0 : (sceneFragments + uiFragments) / (double)pixels;

    /// <summary>The scene's share of <see cref="PerPixel"/>.</summary>
    public double ScenePerPixel => pixels == 0 ? 0 : sceneFragments / (double)pixels;

    /// <summary>The UI's (and any ad's) share of <see cref="PerPixel"/>.</summary>
    public double UiPerPixel => pixels == 0 ? 0 : uiFragments / (double)pixels;

    /// <summary>The count, and its scene's and UI's shares.</summary>
    public override string ToString() => $"{PerPixel:F2} fragments a pixel (scene {ScenePerPixel:F2}, UI {UiPerPixel:F2})";

    public void Dispose()
    {
        if (sceneQuery == 0) return;
        var ids = stackalloc uint[] { sceneQuery, uiQuery };
        glDeleteQueries(2, ids);
        sceneQuery = uiQuery = 0;
    }
}
