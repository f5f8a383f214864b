/*
 * Checks what the game stores in and reads back from its data folder: textures saved by name, a
 * sprite fetched over HTTP, and raw bytes. Each test starts its own HeadlessRunner before it calls
 * the static ImageLoader or FileHandler, and that runner's DataDirectory is where the files are
 * looked for. The web test also needs a LoopbackServer and has to step frames until its callback
 * is heard.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Cache;

public sealed class SavedImageTests
{
    [Fact]
    public void A_saved_texture_loads_back_as_a_sprite_and_a_missing_one_gives_nothing()
    {
        using var run = new HeadlessRunner();
        var texture = Texture2D.Decode(TestImages.Png(3, 2, 77), "t")!;
        ImageLoader.SaveTexture(texture, "avatar");

        Sprite? loaded = null;
        var calls = 0;
        ImageLoader.LoadSprite("avatar", 3, 2, s => { loaded = s; calls++; });
        ImageLoader.LoadSprite("nobody", 3, 2, _ => calls++);
        ImageLoader.LoadSprite("../../outside", 3, 2, _ => calls++);

        // Only the first load calls back; the unknown name and the path that climbs out of the
        // folder stay silent. No frame is stepped, so the callback has to run before LoadSprite
        // returns.
        Assert.Equal(1, calls);
        Assert.Equal(77, TestImages.RedOf(loaded!.Texture));
        Assert.Equal(Vector2.Zero, loaded.Pivot);
    }

    [Fact]
    public void A_sprite_from_a_web_path_is_handed_over_and_saved_under_its_name()
    {
        using var server = new LoopbackServer();
        server.Serve("p.png", TestImages.Png(2, 2, 33));
        using var run = new HeadlessRunner();
        var host = new GameObject("host").AddComponent<ImageLoader>();
        Sprite? got = null;

        host.StartCoroutine(ImageLoader.LoadSprite(server.Url("p.png"), "", 2, 2, s => got = s));
        RealTime.StepUntil(run, () => got != null);

        Assert.Equal(33, TestImages.RedOf(got!.Texture));
        // The name given to LoadSprite is empty, so the file is nothing but the extension.
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, ".png")));
    }

    [Theory]
    [InlineData("../escape.bin")]
    [InlineData("a/../../escape.bin")]
    public void File_calls_stay_inside_the_data_folder(string path)
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();

        Assert.False(FileHandler.writeBytes(path, [1]));
        Assert.Null(FileHandler.readBytes(path));
        Assert.False(FileHandler.isExist(path));
        // Resolves the ".." steps as the file system would, to see that nothing landed outside:
        // "a/../../escape.bin" ends up in the parent of the data folder.
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(run.DataDirectory, path))));
    }

    [Fact]
    public void File_calls_write_read_and_delete_inside_the_data_folder()
    {
        using var run = new HeadlessRunner();
        Assert.True(FileHandler.writeBytes("box/data.bin", [4, 5]));
        Assert.True(FileHandler.isExist("box/data.bin"));
        Assert.Equal([4, 5], FileHandler.readBytes("box/data.bin"));
        FileHandler.delete("box/data.bin");
        Assert.False(FileHandler.isExist("box/data.bin"));
    }
}
