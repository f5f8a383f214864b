namespace Engine;

/// <summary>Copies the picture on screen into a texture; the host that draws installs the frame reader.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Installed by the drawing host: the last drawn frame as RGBA rows from the top for the given width and height,
    /// or null when it has none. Headless runs have no reader.
    /// </summary>
    public static Func<int, int, byte[]?>? FrameReader { get => frameReaderValue.Value; set => frameReaderValue.Value = value; }
    static readonly WorldValue<Func<int, int, byte[]?>?> frameReaderValue = new();

    /// <summary>A new opaque texture of the screen's size holding the last drawn frame; black when nothing was drawn.</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        int width = Screen.Width, height = Screen.Height;
        var texture = new Texture2D(width, height, "screenshot");
        var pixels = FrameReader?.Invoke(width, height);
        if (pixels is null || pixels.Length != width * height * 4) pixels = new byte[width * height * 4];
        // Screenshots carry no transparency.
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        texture.SetPixels(pixels, width, height);
        return texture;
    }
}
