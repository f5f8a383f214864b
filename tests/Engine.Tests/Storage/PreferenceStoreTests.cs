/*
 * Exercises PreferenceStore through the prefs.json file it keeps in a DataStorage folder. The
 * usual path is to set values on one store, save, then build a second store on the same folder,
 * because the constructor is what loads the file and only a new store shows what reached the disk.
 * Other tests plant damaged content before construction and check that it is moved to a
 * "prefs.json.damaged-" copy with one warning. Autosave is driven by passing seconds to Tick, so
 * no test has to wait. The last tests go through World and the static PlayerPrefs, which work on
 * the store of the current world.
 */
using System.Text.Json;

namespace Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    readonly TempFolder temp = new();
    readonly DataStorage storage;

    public PreferenceStoreTests() => storage = new DataStorage(temp.Path);

    public void Dispose() => temp.Dispose();

    string PrefsPath => storage.Resolve("prefs.json");

    /// <summary>
    /// List returns files only, so a folder that was moved aside does not show up here and has to
    /// be looked for with Directory.GetDirectories.
    /// </summary>
    string[] DamagedCopies() => storage.List("").Where(n => n.StartsWith("prefs.json.damaged-", StringComparison.Ordinal)).ToArray();

    [Theory]
    [InlineData("plain")]
    [InlineData("")]
    [InlineData("quote \" backslash \\ newline \n tab \t")]
    [InlineData("é ✓ 😀 <tag>&")]
    public void Values_survive_a_new_store_on_the_same_folder(string text)
    {
        var first = new PreferenceStore(storage);
        first.SetInt("coins", -120);
        first.SetInt("max", int.MaxValue);
        first.SetFloat("volume", 0.7f);
        first.SetString("name", text);
        first.SetString("key with \"odd\" chars ✓", "v");
        first.Save();

        var second = new PreferenceStore(storage);
        Assert.Equal(-120, second.GetInt("coins"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.Equal(0.7f, second.GetFloat("volume"));
        Assert.Equal(text, second.GetString("name"));
        Assert.Equal("v", second.GetString("key with \"odd\" chars ✓"));
        // Loading must not count as a change, or each start would rewrite the file.
        Assert.False(second.IsDirty);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var first = new PreferenceStore(storage);
        first.SetFloat("f", value);
        first.Save();

        // The default of 123 is none of the tested values, so a value that was lost or rejected on
        // load cannot pass by chance.
        var read = new PreferenceStore(storage).GetFloat("f", 123f);
        // Bits are compared because == would call -0 and 0 equal and NaN unequal to itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void The_file_tags_each_value_with_its_kind()
    {
        var store = new PreferenceStore(storage);
        store.SetInt("i", 5);
        store.SetFloat("f", 1.5f);
        store.SetFloat("n", float.NaN);
        store.SetString("s", "x");
        store.Save();

        // Each key holds an object with one property that names the kind, as in {"i":{"i":5}}: the
        // outer name is the caller's key, the inner one the tag. NaN is stored as a string because
        // JSON has no number for it.
        using var document = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        var root = document.RootElement;
        Assert.Equal(5, root.GetProperty("i").GetProperty("i").GetInt32());
        Assert.Equal(1.5, root.GetProperty("f").GetProperty("f").GetDouble());
        Assert.Equal("NaN", root.GetProperty("n").GetProperty("f").GetString());
        Assert.Equal("x", root.GetProperty("s").GetProperty("s").GetString());
    }

    [Fact]
    public void Reading_an_absent_key_gives_the_callers_default_and_writes_nothing()
    {
        var store = new PreferenceStore(storage);

        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
        Assert.Equal("dflt", store.GetString("missing", "dflt"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
        Assert.False(store.IsDirty);

        // Nothing is dirty after the reads, so neither an explicit save nor a tick far beyond the
        // delay may create the file.
        store.Save();
        store.Tick(10);
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_key_read_as_another_kind_gives_the_default()
    {
        var store = new PreferenceStore(storage);
        store.SetString("s", "5");
        store.SetInt("i", 5);
        store.SetFloat("f", 5f);

        // Kinds are never converted: the string "5" is not parsed, and the integer 5 is not
        // widened to a float. HasKey ignores the kind, so it can be true while a typed read gives
        // the default.
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("d", store.GetString("f", "d"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.True(store.HasKey("s"));
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_kind()
    {
        var store = new PreferenceStore(storage);
        store.SetInt("k", 5);
        // A key has one value whatever its kind, so the string pushes out the integer, and the
        // saved file must not carry both tags, which would count as damage.
        store.SetString("k", "text");
        store.Save();

        var reloaded = new PreferenceStore(storage);
        Assert.Equal("text", reloaded.GetString("k"));
        Assert.Equal(-1, reloaded.GetInt("k", -1));
    }

    [Fact]
    public void Save_writes_only_when_something_changed()
    {
        var store = new PreferenceStore(storage);
        store.SetInt("a", 1);
        store.SetFloat("z", -0f);
        store.Save();
        // With the file gone, any write shows itself by bringing it back.
        File.Delete(PrefsPath);

        store.Save();
        // Setting an equal value or deleting an absent key leaves the store clean, so the save
        // that follows has nothing to do.
        store.SetInt("a", 1);
        store.SetFloat("z", -0f);
        store.DeleteKey("absent");
        store.Save();
        Assert.False(File.Exists(PrefsPath));

        // 0f == -0f holds in C#, yet this must count as a change; a plain == test in SetFloat
        // would lose the new sign.
        store.SetFloat("z", 0f);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.True(File.Exists(PrefsPath));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_large_store_saved_again_writes_from_kept_buffers()
    {
        var store = new PreferenceStore(storage);
        // This one value makes the file larger than the 8192 bytes allowed below, so a save that
        // allocated a copy of the content would exceed the limit.
        store.SetString("list", new string('x', 20_000));
        for (var i = 0; i < 50; i++) store.SetInt("key " + i, i);
        store.Save();
        store.SetInt("coins", 1);
        store.Save();

        var coins = 1;
        var allocated = SteadyAllocation.Least(() =>
        {
            // The number has to differ on each run, because setting the same one again would leave
            // the store clean and Save would be measured doing nothing.
            store.SetInt("coins", ++coins);
            return SteadyAllocation.Bytes(store.Save);
        });

        // The file's own paths and handle, not a copy of its 20 KB.
        Assert.True(allocated < 8192, $"{allocated} bytes for one save");
        var loaded = new PreferenceStore(storage);
        Assert.Equal(coins, loaded.GetInt("coins", 0));
        Assert.Equal(20_000, loaded.GetString("list", "").Length);
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_persist()
    {
        var store = new PreferenceStore(storage);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");
        store.Save();

        store.DeleteKey("a");
        store.Save();
        var afterDelete = new PreferenceStore(storage);
        Assert.False(afterDelete.HasKey("a"));
        Assert.Equal(2, afterDelete.GetInt("b"));

        // DeleteAll runs on a store that was only loaded, which shows that it marks the store
        // dirty by itself.
        afterDelete.DeleteAll();
        Assert.True(afterDelete.IsDirty);
        afterDelete.Save();
        var afterDeleteAll = new PreferenceStore(storage);
        Assert.False(afterDeleteAll.HasKey("b"));
        Assert.False(afterDeleteAll.HasKey("c"));
    }

    [Fact]
    public void Tick_saves_once_the_oldest_change_is_two_seconds_old()
    {
        var store = new PreferenceStore(storage);
        store.SetInt("a", 1);

        store.Tick(0.5);
        store.Tick(0.5);
        // A second change does not restart the delay. The first one is 1.0 s old here, reaches
        // 1.75 s after the next two ticks without a save, and the last 0.25 s makes it 2.0 s. The
        // save then writes the latest value, 2.
        store.SetInt("a", 2);
        store.Tick(0.5);
        store.Tick(0.25);
        Assert.False(File.Exists(PrefsPath));
        Assert.True(store.IsDirty);

        store.Tick(0.25);
        Assert.False(store.IsDirty);
        Assert.Equal(2, new PreferenceStore(storage).GetInt("a"));
    }

    [Fact]
    public void Tick_counts_the_delay_again_from_the_first_change_after_a_save()
    {
        var store = new PreferenceStore(storage);
        store.SetInt("a", 1);
        store.Tick(5);
        Assert.False(store.IsDirty);

        // Idle time on a clean store must not be saved up: if these 30 seconds counted, the next
        // change would be written on the first tick. Instead it is 1.5 s old at the first check,
        // with 1 still on disk, and 2.0 s old at the second.
        store.Tick(30);
        store.SetInt("a", 2);
        store.Tick(1.5);
        Assert.Equal(1, new PreferenceStore(storage).GetInt("a"));

        store.Tick(0.5);
        Assert.Equal(2, new PreferenceStore(storage).GetInt("a"));
    }

    [Fact]
    public void A_file_truncated_mid_write_is_moved_aside_and_the_store_starts_empty()
    {
        var writer = new PreferenceStore(storage);
        for (int i = 0; i < 50; i++) writer.SetString($"key{i}", new string('v', i));
        writer.Save();
        var whole = File.ReadAllBytes(PrefsPath);
        // Half of the file cannot contain the brace that closes the root object, so the cut is
        // certain to be invalid JSON.
        var truncated = whole[..(whole.Length / 2)];
        File.WriteAllBytes(PrefsPath, truncated);

        using var log = Debug.Capture();
        var store = new PreferenceStore(storage);

        Assert.False(store.HasKey("key1"));
        Assert.Equal("dflt", store.GetString("key1", "dflt"));
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(DamagedCopies());
        // The copy must hold the damaged bytes exactly, so that its content can still be recovered
        // by hand.
        Assert.Equal(truncated, storage.ReadBytes(aside));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("[warning]", line);
        Assert.Contains("prefs.json", line);
        Assert.Contains(aside, line);
    }

    /// <summary>
    /// One bad entry condemns the whole file. Besides broken syntax, the cases cover a fraction or
    /// string under "i", 3000000000 above int.MaxValue (2147483647), 1e39 and -3.5e38 beyond the
    /// float range of about 3.4e38, an unknown tag, two tags on one key, and a repeated key. An
    /// empty file is damage too, while a missing one is simply an empty store.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"k\":5}")]
    [InlineData("{\"k\":{\"i\":1.5}}")]
    [InlineData("{\"k\":{\"i\":\"5\"}}")]
    [InlineData("{\"k\":{\"i\":3000000000}}")]
    [InlineData("{\"k\":{\"f\":\"fast\"}}")]
    [InlineData("{\"k\":{\"f\":1e39}}")]
    [InlineData("{\"k\":{\"f\":-3.5e38}}")]
    [InlineData("{\"k\":{\"s\":5}}")]
    [InlineData("{\"k\":{\"x\":1}}")]
    [InlineData("{\"k\":{\"i\":1,\"s\":\"a\"}}")]
    [InlineData("{\"k\":{\"i\":1},\"k\":{\"i\":2}}")]
    [InlineData("{\"k\":{\"i\":1}} trailing")]
    public void A_damaged_file_is_moved_aside_with_one_warning(string content)
    {
        File.WriteAllText(PrefsPath, content);

        using var log = Debug.Capture();
        var store = new PreferenceStore(storage);

        Assert.False(store.HasKey("k"));
        Assert.Single(DamagedCopies());
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("{\"k\":{\"s\":\"a\u00ffb\"}}")]
    [InlineData("{\"k\u00c3\":{\"i\":1}}")]
    [InlineData("{\"k\":{\"s\":\"\u00c3)\"}}")]
    [InlineData("{\"k\":{\"s\":\"\u00c0\u00af\"}}")]
    [InlineData("{\"k\":{\"s\":\"\\ud800\"}}")]
    [InlineData("{\"\\udc00k\":{\"i\":1}}")]
    [InlineData("{\"k\":{\"s\":\"x\\udbff\\u0041\"}}")]
    public void A_file_with_bad_text_encoding_is_damage_not_a_failed_start(string latin1Bytes)
    {
        File.WriteAllBytes(PrefsPath, System.Text.Encoding.Latin1.GetBytes(latin1Bytes));

        using var log = Debug.Capture();
        var store = new PreferenceStore(storage);
        // The store must remain usable after the damage, so a new value is set, saved and read
        // back further down.
        store.SetInt("after", 1);
        store.Save();

        Assert.False(store.HasKey("k"));
        Assert.Equal(System.Text.Encoding.Latin1.GetBytes(latin1Bytes), storage.ReadBytes(Assert.Single(DamagedCopies())));
        Assert.StartsWith("[warning]", Assert.Single(log.Lines));
        Assert.Equal(1, new PreferenceStore(storage).GetInt("after"));
    }

    [Fact]
    public void Every_one_bit_flip_of_a_saved_file_loads_or_is_moved_aside_with_one_line()
    {
        var writer = new PreferenceStore(storage);
        writer.SetString("name", "Ané ✓");
        writer.SetInt("coins", 12);
        writer.Save();
        var whole = File.ReadAllBytes(PrefsPath);

        // Walks through each bit of the file: bit 10, for example, is byte 1 with mask 4. A flip
        // may still give a valid file, perhaps with another value, so two outcomes are allowed.
        for (int bit = 0; bit < whole.Length * 8; bit++)
        {
            var flipped = (byte[])whole.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(PrefsPath, flipped);
            // Copies from the previous round are removed so that the count below belongs to this
            // flip alone.
            foreach (var copy in DamagedCopies()) storage.Delete(copy);

            using var log = Debug.Capture();
            new PreferenceStore(storage);

            var movedAside = DamagedCopies().Length;
            // Either the file loaded, with no copy, no log line and prefs.json still in place, or
            // it was moved, with one copy, one line and prefs.json gone. A mixture fails, and so
            // does an exception from the constructor.
            Assert.True(movedAside == 0 ? log.Lines.Count == 0 && File.Exists(PrefsPath) : movedAside == 1 && log.Lines.Count == 1 && !File.Exists(PrefsPath),
                $"bit {bit}: {movedAside} copies, {log.Lines.Count} log lines");
        }
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_not_damage()
    {
        // The three leading bytes are the UTF-8 byte order mark, which some editors add when a
        // file is saved by hand.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"k\":{\"i\":7},\"n\":{\"s\":\"é\"}}"u8]);

        using var log = Debug.Capture();
        var store = new PreferenceStore(storage);

        Assert.Equal(7, store.GetInt("k"));
        Assert.Equal("é", store.GetString("n"));
        Assert.Empty(DamagedCopies());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Temp_files_of_interrupted_saves_are_removed_at_start_and_other_files_kept()
    {
        // Names of this shape, a leading dot, the target name, 32 hex digits and ".tmp", are what
        // the constructor clears away.
        var stale = new[] { $".prefs.json.{Guid.NewGuid():N}.tmp", $".prefs.json.{Guid.NewGuid():N}.tmp" };
        foreach (var name in stale) File.WriteAllText(storage.Resolve(name), "{\"half");
        // This file belongs to another target, and the next one lacks the dot and the digits, so
        // both must survive; they are the two counted at the end.
        File.WriteAllText(storage.Resolve($".device.json.{Guid.NewGuid():N}.tmp"), "other");
        File.WriteAllText(storage.Resolve("prefs.json.tmp"), "mine");

        new PreferenceStore(storage);

        Assert.All(stale, name => Assert.False(storage.Exists(name)));
        Assert.Equal(2, storage.List("").Count(n => n.EndsWith(".tmp", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_damage_the_next_save_writes_a_fresh_file_and_keeps_the_damaged_copy()
    {
        File.WriteAllText(PrefsPath, "{\"k\":");
        var store = new PreferenceStore(storage);
        store.SetInt("k", 9);
        store.Save();

        Assert.Equal(9, new PreferenceStore(storage).GetInt("k"));
        Assert.Equal("{\"k\":", File.ReadAllText(storage.Resolve(Assert.Single(DamagedCopies()))));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_gets_its_own_copy()
    {
        File.WriteAllText(PrefsPath, "first");
        new PreferenceStore(storage);
        File.WriteAllText(PrefsPath, "second");
        new PreferenceStore(storage);

        // Both contents must be present, so the second copy did not overwrite the first. They are
        // sorted because the order of the copies' names is not under test.
        var contents = DamagedCopies().Select(n => storage.ReadText(n)!).Order().ToArray();
        Assert.Equal(["first", "second"], contents);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_moved_aside_with_one_line_and_the_session_saves_to_a_fresh_file()
    {
        Directory.CreateDirectory(PrefsPath);
        // A file inside shows later that the folder was moved with its content and not deleted or
        // emptied.
        File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");

        using var log = Debug.Capture();
        var store = new PreferenceStore(storage);
        store.SetInt("coins", 5);
        // A single tick of the whole delay is enough to trigger the save, which now finds the name
        // free.
        store.Tick(PreferenceStore.AutosaveDelay);

        Assert.False(store.IsDirty);
        Assert.Equal(5, new PreferenceStore(storage).GetInt("coins"));
        var aside = Assert.Single(Directory.GetDirectories(temp.Path, "prefs.json.damaged-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("[warning]", line);
        Assert.Contains("is a folder", line);
        Assert.Contains(Path.GetFileName(aside), line);
    }

    [Fact]
    public void A_refused_save_logs_one_line_and_is_retried_after_another_full_delay()
    {
        var store = new PreferenceStore(storage);
        store.SetInt("a", 1);
        // The folder appears only after the store was built, so the constructor has no chance to
        // move it aside and the save itself is refused.
        Directory.CreateDirectory(PrefsPath);

        using var log = Debug.Capture();
        store.Tick(2);
        Assert.True(store.IsDirty);
        Assert.Single(log.Lines);

        // The refused attempt restarts the delay: 1.5 s later there is no second try and no second
        // log line. With the folder gone, the next 0.5 s completes 2.0 s and the save goes
        // through.
        store.Tick(1.5);
        Assert.Single(log.Lines);
        Directory.Delete(PrefsPath);
        store.Tick(0.5);
        Assert.False(store.IsDirty);
        Assert.Equal(1, new PreferenceStore(storage).GetInt("a"));
    }

    [Fact]
    public void A_running_world_saves_a_change_two_seconds_after_it_however_long_it_has_run()
    {
        using var run = new HeadlessRunner(temp.Path);
        // The world has already run longer than the delay before the change. If the store measured
        // from the start of the world, the single step below would save at once.
        run.Run(5);
        run.World.Prefs.SetInt("coins", 7);
        run.Step();
        Assert.True(run.World.Prefs.IsDirty);
        Assert.False(File.Exists(PrefsPath));

        run.Run(PreferenceStore.AutosaveDelay);
        Assert.False(run.World.Prefs.IsDirty);
        Assert.Equal(7, new PreferenceStore(storage).GetInt("coins"));
    }

    [Fact]
    public void A_running_world_retries_a_refused_save_once_every_delay_not_every_frame()
    {
        using var run = new HeadlessRunner(temp.Path);
        run.Run(3);
        Directory.CreateDirectory(PrefsPath);
        using var log = Debug.Capture();
        run.World.Prefs.SetInt("coins", 7);

        run.Step(300);

        // Two refusals match attempts about 2 and 4 seconds after the change, with a third not due
        // before 6. Trying on each frame would give hundreds of lines.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("Preferences not saved")));
        Assert.True(run.World.Prefs.IsDirty);
    }

    [Fact]
    public async Task Concurrent_writers_and_saves_lose_no_value()
    {
        var store = new PreferenceStore(storage);
        // Each of the four tasks writes 500 keys of its own and one float key over and over, while
        // this thread ticks. With one second per tick, saves fall due again and again in the
        // middle of the writes.
        var writers = Enumerable.Range(0, 4).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                store.SetInt($"t{t}-{i}", i);
                store.SetFloat($"t{t}-f", i);
            }
        })).ToArray();
        while (!writers.All(w => w.IsCompleted)) store.Tick(1);
        // IsCompleted is also true for a task that failed, so this await is what brings a writer's
        // exception into the test.
        await Task.WhenAll(writers);
        // Catches the changes made after the last autosave; the float keys must then hold 499, the
        // last value written.
        store.Save();

        var reloaded = new PreferenceStore(storage);
        for (int t = 0; t < 4; t++)
        {
            for (int i = 0; i < 500; i++) Assert.Equal(i, reloaded.GetInt($"t{t}-{i}", -1));
            Assert.Equal(499f, reloaded.GetFloat($"t{t}-f"));
        }
    }

    [Fact]
    public void PlayerPrefs_forwards_to_the_current_worlds_store()
    {
        var world = new World(new WorldOptions { DataDirectory = temp.Path });
        // Creating the world is enough to make it the current one, so the static calls below reach
        // this store without further setup.
        var store = world.Prefs;

        PlayerPrefs.SetInt("i", 3);
        PlayerPrefs.SetFloat("f", 0.25f);
        PlayerPrefs.SetString("s", "x");
        Assert.Equal(3, store.GetInt("i"));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("f"));
        Assert.Equal("x", PlayerPrefs.GetString("s"));
        Assert.Equal(5, PlayerPrefs.GetInt("absent", 5));
        Assert.True(PlayerPrefs.HasKey("s"));

        PlayerPrefs.DeleteKey("s");
        Assert.False(store.HasKey("s"));
        PlayerPrefs.Save();
        // A separate store on the same folder proves that PlayerPrefs.Save reached the disk and
        // not just the store in memory.
        Assert.Equal(3, new PreferenceStore(storage).GetInt("i"));

        PlayerPrefs.DeleteAll();
        Assert.False(store.HasKey("i"));
    }

    [Fact]
    public void Each_world_has_its_own_store_and_PlayerPrefs_follows_the_current_one()
    {
        using var otherFolder = new TempFolder();
        var first = new World(new WorldOptions { DataDirectory = temp.Path });
        PlayerPrefs.SetInt("coins", 7);
        // The newer world takes over as current, so the static calls switch to its empty store,
        // while the first world keeps its 7.
        var second = new World(new WorldOptions { DataDirectory = otherFolder.Path });

        Assert.Same(second.Prefs, PlayerPrefs.Store);
        Assert.Equal(-1, PlayerPrefs.GetInt("coins", -1));
        Assert.Equal(7, first.Prefs.GetInt("coins"));
    }
}
