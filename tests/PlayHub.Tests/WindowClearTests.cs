using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;
using Camera = Engine.Camera;
using Color = Engine.Color;

namespace PlayHub.Tests;

[Collection(DesktopProcess.Name)]
public unsafe class WindowClearTests
{
    const int StencilBit = 0x0400, StencilIndex = 0x1901, UnsignedByte = 0x1401;

    [DllImport("libGL.so.1")] static extern void glClearStencil(int s);
    [DllImport("libGL.so.1")] static extern void glClear(uint mask);
    [DllImport("libGL.so.1")] static extern void glReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);
    [DllImport("libc")] static extern int setenv(string name, string value, int overwrite);
    [DllImport("libc")] static extern int unsetenv(string name);

    // Software GL keeps a window's depth and stencil in one word a pixel: a clear that leaves the stencil reads each word back.
    [XvfbFact]
    public void A_drawn_frame_leaves_the_window_s_stencil_cleared_with_its_depth()
    {
        using var server = new VirtualDisplay(640, 480);
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        setenv("DISPLAY", server.Name, 1);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitWindow(120, 80, "clear");
            using var run = new HeadlessRunner();
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.ClearColor = new Color(0.2f, 0.6f, 0.4f);
            run.Step();
            using var renderer = new SceneRenderer();
            byte stencil = 0;
            for (var frame = 0; frame < 2; frame++)
            {
                Raylib.BeginDrawing();
                glClearStencil(7);
                glClear(StencilBit);
                glClearStencil(0);
                renderer.Render(run.World);
                glReadPixels(60, 40, 1, 1, StencilIndex, UnsignedByte, &stencil);
                Raylib.EndDrawing();
                Assert.Equal(0, stencil);
            }
        }
        finally
        {
            Raylib.CloseWindow();
            if (before == null) unsetenv("DISPLAY");
            else setenv("DISPLAY", before, 1);
        }
    }
}
