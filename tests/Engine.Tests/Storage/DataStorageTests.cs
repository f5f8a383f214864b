/*
 * Runs DataStorage against a real folder on disk to pin down how names become paths under its root
 * and how writes, reads, listing and deletion behave there. xUnit builds a new instance for each
 * test case, so each gets a fresh temp folder, and Dispose removes it afterwards. The storage root
 * is the "data" folder one level below, which lets a test search the temp folder for anything that
 * landed beside the root. Many tests plant or inspect files with File and Directory directly, so
 * the storage is not checked only against itself.
 */
namespace Engine.Tests.Storage;

public class DataStorageTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly DataStorage storage;

    public DataStorageTests() => storage = new DataStorage(Path.Combine(temp.Path, "data"));

    public void Dispose() => temp.Dispose();

    string Inside(params string[] parts) => Path.Combine([storage.Root, .. parts]);

    [Fact]
    public void Constructor_creates_a_missing_nested_root()
    {
        var root = Path.Combine(temp.Path, "a", "b", "c");
        // Three missing levels are created at once, and the trailing slash must not survive into
        // Root, because other paths are compared with it as plain text.
        var nested = new DataStorage(root + "/");
        Assert.True(Directory.Exists(root));
        Assert.Equal(root, nested.Root);
    }

    /// <summary>
    /// Roots and drive prefixes are dropped, backslashes count as separators, and ".." may cancel
    /// an earlier part: "a/../b" goes into a, back out, and ends as "b" under the root.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd", "etc/passwd")]
    [InlineData("C:\\x", "x")]
    [InlineData("C:x", "x")]
    [InlineData("\\\\server\\share\\f", "server/share/f")]
    [InlineData("a/../b", "b")]
    [InlineData("a\\b\\c.txt", "a/b/c.txt")]
    [InlineData("./a//b/./c", "a/b/c")]
    [InlineData("saves/slot 1.json", "saves/slot 1.json")]
    public void Resolve_maps_hostile_names_to_a_path_inside_root(string name, string expected)
    {
        var resolved = storage.Resolve(name);
        // The separator is part of the prefix so that a sibling such as "data2" could not pass as
        // being inside "data".
        Assert.StartsWith(storage.Root + Path.DirectorySeparatorChar, resolved);
        Assert.Equal(Inside(expected.Split('/')), resolved);
    }

    /// <summary>
    /// A name is refused once ".." climbs above the root, even if later parts go down again:
    /// "a/../../b" has depth 1, 0, then -1. A null character or a colon after the first part is
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData("a/../../b")]
    [InlineData("..\\..\\etc\\passwd")]
    [InlineData("/../etc")]
    [InlineData("a\0b")]
    [InlineData("a/b:stream")]
    public void Resolve_refuses_names_that_cannot_be_confined(string name)
    {
        Assert.Throws<ArgumentException>(() => storage.Resolve(name));
        Assert.Throws<ArgumentException>(() => storage.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => storage.ReadText(name));
        // The search starts at the parent of the root, so a file that a refused write had left
        // outside would be found here.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(temp.Path, "*", SearchOption.AllDirectories), p => !p.StartsWith(storage.Root));
    }

    [Fact]
    public void Resolve_keeps_an_absolute_path_already_inside_root_and_maps_empty_to_root()
    {
        // An absolute path under the root comes back as it is, whereas "/etc/passwd" above is
        // re-rooted.
        Assert.Equal(Inside("a", "b.txt"), storage.Resolve(Inside("a", "b.txt")));
        Assert.Equal(storage.Root, storage.Resolve(""));
        Assert.Equal(storage.Root, storage.Resolve("a/.."));
    }

    [Fact]
    public void ResolveIn_places_a_plain_name_in_the_confined_folder()
    {
        Assert.Equal(Inside("saves", "slot1.json"), storage.ResolveIn("saves", "slot1.json"));
        Assert.Equal(Inside("etc", "slot1.json"), storage.ResolveIn("/etc", "slot1.json"));
        Assert.Throws<ArgumentException>(() => storage.ResolveIn("../..", "slot1.json"));
    }

    /// <summary>
    /// The file name is held to a stricter rule than the folder: "a/b" is fine for Resolve but
    /// throws here, since the name may not choose a folder itself.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc")]
    [InlineData("c:x")]
    [InlineData("a\0")]
    public void ResolveIn_refuses_anything_but_a_plain_file_name(string fileName)
    {
        Assert.Throws<ArgumentException>(() => storage.ResolveIn("saves", fileName));
    }

    [Fact]
    public void WriteText_replaces_an_existing_file_whole_and_leaves_no_temp_file()
    {
        // The first text is far longer than the second, so overwriting in place without cutting
        // the file would leave a tail of x after "short".
        storage.WriteText("saves/slot.json", new string('x', 100_000));
        storage.WriteText("saves/slot.json", "short");

        Assert.Equal("short", storage.ReadText("saves/slot.json"));
        Assert.Equal(["slot.json"], Directory.GetFileSystemEntries(Inside("saves")).Select(Path.GetFileName));
    }

    [Fact]
    public void WriteBytes_puts_a_new_file_in_place_instead_of_rewriting_the_old_one()
    {
        storage.WriteText("slot.json", "old contents");
        // FileShare.Delete allows the file to be replaced while this handle is open; without it
        // Windows would refuse the second write.
        using var reader = new FileStream(Inside("slot.json"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        storage.WriteText("slot.json", "new");

        // A reader of the old file still sees it whole: the write never touched its bytes.
        Assert.Equal("old contents", new StreamReader(reader).ReadToEnd());
        Assert.Equal("new", storage.ReadText("slot.json"));
    }

    [Fact]
    public void A_refused_write_keeps_the_old_target_and_leaves_no_temp_file()
    {
        // A folder with content holds the target name, so the finished file cannot be put in its
        // place and the write has to fail late.
        Directory.CreateDirectory(Inside("taken", "inner"));

        Assert.ThrowsAny<IOException>(() => storage.WriteText("taken", "x"));

        Assert.True(Directory.Exists(Inside("taken", "inner")));
        Assert.Equal(["taken"], Directory.GetFileSystemEntries(storage.Root).Select(Path.GetFileName));
    }

    [Fact]
    public void Bytes_and_text_round_trip_exactly()
    {
        // 0xFF, 0xFE and a lone 0x80 are not valid UTF-8, so any detour through text would change
        // them.
        byte[] bytes = [0, 1, 2, 0xFF, 0xFE, 0x80];
        storage.WriteBytes("bin/blob", bytes);
        storage.WriteText("t.txt", "é ✓ \"q\"\n");

        Assert.Equal(bytes, storage.ReadBytes("bin/blob"));
        Assert.Equal("é ✓ \"q\"\n", storage.ReadText("t.txt"));
        // Comparing raw bytes shows what a read through the storage would hide: no byte order mark
        // is written and "\n" stays one byte.
        Assert.Equal("é ✓ \"q\"\n"u8.ToArray(), File.ReadAllBytes(Inside("t.txt")));
    }

    [Fact]
    public void ReadText_skips_a_byte_order_mark()
    {
        File.WriteAllBytes(Inside("bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        Assert.Equal("hi", storage.ReadText("bom.txt"));
    }

    [Fact]
    public void ReadUtf8Text_skips_a_byte_order_mark_and_refuses_a_folder_and_bytes_that_are_not_UTF_8()
    {
        File.WriteAllBytes(Inside("bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        // 0xFF cannot occur in UTF-8. Unlike a missing file, which gives null, bad bytes and a
        // folder are reported by exception, and none of these cases logs.
        File.WriteAllBytes(Inside("bad.txt"), [(byte)'h', 0xFF, (byte)'i']);
        Directory.CreateDirectory(Inside("folder.txt"));
        using var log = Debug.Capture();

        Assert.Equal("hi", storage.ReadUtf8Text("bom.txt"));
        Assert.Null(storage.ReadUtf8Text("missing.txt"));
        Assert.Throws<InvalidDataException>(() => storage.ReadUtf8Text("bad.txt"));
        Assert.Throws<IOException>(() => storage.ReadUtf8Text("folder.txt"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Reading_a_missing_file_gives_null_without_logging()
    {
        using var log = Debug.Capture();
        Assert.Null(storage.ReadText("missing.txt"));
        Assert.Null(storage.ReadBytes("no/such/folder/file"));
        Assert.False(storage.Exists("missing.txt"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Reading_a_locked_file_gives_null_and_logs_one_line_with_the_path()
    {
        storage.WriteText("locked.txt", "x");
        // FileShare.None makes the storage's own open fail, which is the case that ReadText turns
        // into null plus a warning.
        using var holder = new FileStream(Inside("locked.txt"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        using var log = Debug.Capture();

        Assert.Null(storage.ReadText("locked.txt"));

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("[warning]", line);
        Assert.Contains("locked.txt", line);
    }

    [Fact]
    public void AppendLine_creates_the_file_and_adds_lines_in_order()
    {
        storage.AppendLine("logs/run.log", "one");
        storage.AppendLine("logs/run.log", "two");
        Assert.Equal("one\ntwo\n", storage.ReadText("logs/run.log"));
    }

    [Fact]
    public void List_gives_sorted_file_names_of_one_folder_only()
    {
        // Written in reverse order so that sorting is what puts a.json first; the deeper folder
        // and its file must both stay out of the list.
        storage.WriteText("saves/b.json", "");
        storage.WriteText("saves/a.json", "");
        storage.WriteText("saves/deeper/c.json", "");

        Assert.Equal(["a.json", "b.json"], storage.List("saves"));
        Assert.Empty(storage.List("nothing-here"));
    }

    [Fact]
    public void Delete_removes_files_and_folders_but_never_the_root()
    {
        storage.WriteText("f.txt", "x");
        storage.WriteText("cache/a/b.bin", "x");

        storage.Delete("f.txt");
        storage.Delete("cache");
        storage.Delete("absent");

        Assert.False(storage.Exists("f.txt"));
        Assert.False(storage.Exists("cache"));
        // An empty name resolves to the root, which would be valid for Resolve, so Delete needs a
        // refusal of its own.
        Assert.Throws<ArgumentException>(() => storage.Delete(""));
        Assert.Throws<ArgumentException>(() => storage.Delete("/"));
        Assert.True(Directory.Exists(storage.Root));
    }

    /// <summary>
    /// A null expectation stands for the fallback under the home folder, which a relative or empty
    /// variable must lead to.
    /// </summary>
    [Theory]
    [InlineData("/custom/data", "/custom/data/playhub")]
    [InlineData("relative/data", null)]
    [InlineData("", null)]
    public void DefaultRoot_uses_an_absolute_XDG_DATA_HOME_or_the_home_share_folder(string xdg, string? expected)
    {
        // The variable belongs to the whole process, so it is put back even when the assertion
        // fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "playhub"), DataStorage.DefaultRoot());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
