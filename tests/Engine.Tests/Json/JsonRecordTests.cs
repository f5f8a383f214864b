/*
 * Checks that JsonRecord converts between JSON text and plain objects with public fields. Level
 * and Reward are the working sample, and Sample gives most fields values that differ from their
 * initialisers, so a field that was lost in transit shows up. Reading is strict about types and
 * structure but tolerant of missing and unknown fields, and bad text gives a default value plus
 * one log line. The classes further down are awkward types for Prepare, which may run beforehand
 * or on other threads and must not change how reading behaves.
 */
namespace Engine.Tests.Json;

public class JsonRecordTests
{
    public enum Mode
    {
        Easy,
        Normal,
        Hard,
    }

    public class Reward
    {
        public string id = "";
        public int amount;
    }

    /// <summary>
    /// Lives, speed and mode start at values other than the CLR defaults, so a test can tell a
    /// field that kept its initialiser from one that was reset to zero.
    /// </summary>
    public class Level
    {
        public string name = "";
        public int lives = 3;
        public float speed = 1.5f;
        public Mode mode = Mode.Normal;
        public List<Reward> rewards = new();
        public int[] scores = [];
        public Reward? bonus;
    }

    static Level Sample() => new()
    {
        name = "forest ✓",
        lives = 5,
        speed = 0.1f,
        mode = Mode.Hard,
        rewards = [new Reward { id = "coin", amount = 10 }, new Reward { id = "gem", amount = 1 }],
        scores = [3, 1, 2],
        bonus = new Reward { id = "star", amount = 2 },
    };

    [Fact]
    public void A_nested_record_with_lists_and_arrays_round_trips()
    {
        var back = JsonRecord.FromJson<Level>(JsonRecord.ToJson(Sample()))!;

        Assert.Equal("forest ✓", back.name);
        Assert.Equal(5, back.lives);
        Assert.Equal(0.1f, back.speed);
        Assert.Equal(Mode.Hard, back.mode);
        Assert.Equal([("coin", 10), ("gem", 1)], back.rewards.Select(r => (r.id, r.amount)));
        Assert.Equal([3, 1, 2], back.scores);
        Assert.Equal("star", back.bonus!.id);
    }

    [Fact]
    public void Missing_fields_keep_their_initial_values_and_unknown_fields_are_ignored()
    {
        var level = JsonRecord.FromJson<Level>("{\"name\":\"x\",\"rewards\":[{\"id\":\"coin\"}],\"unknown\":{\"deep\":[1]}}")!;

        Assert.Equal("x", level.name);
        Assert.Equal(3, level.lives);
        Assert.Equal(1.5f, level.speed);
        Assert.Equal(Mode.Normal, level.mode);
        // The tolerance for missing fields applies to list elements too: the reward names only its
        // id, so amount stays 0.
        Assert.Equal(0, Assert.Single(level.rewards).amount);
        Assert.Empty(level.scores);
        Assert.Null(level.bonus);
    }

    [Fact]
    public void Enums_are_written_as_numbers_and_fields_by_their_names()
    {
        var json = JsonRecord.ToJson(new Level { mode = Mode.Hard });
        // Hard is the third member, counted from zero, hence 2.
        Assert.Contains("\"mode\":2", json);
        Assert.Contains("\"lives\":3", json);
        Assert.DoesNotContain('\n', json);
    }

    [Fact]
    public void Pretty_output_is_indented_and_reads_back_the_same()
    {
        var json = JsonRecord.ToJson(Sample(), pretty: true);
        Assert.Contains('\n', json);
        // Both sides are written compactly before comparing, so the check covers the data and
        // ignores the indentation.
        Assert.Equal(JsonRecord.ToJson(Sample()), JsonRecord.ToJson(JsonRecord.FromJson<Level>(json)));
    }

    /// <summary>
    /// JSON has no number literal for NaN or the infinities, so they are written as strings.
    /// 16777217 is 2^24 + 1, which a float cannot hold, so the value is already 16777216 before it
    /// is written.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    [InlineData(0.1f, "0.1")]
    [InlineData(16777217f, "16777216")]
    public void Floats_including_named_literals_round_trip(float value, string literal)
    {
        var json = JsonRecord.ToJson(new Level { speed = value });
        Assert.Contains($"\"speed\":{literal}", json);
        // Comparing bits demands an exact round trip, and gives NaN a plain comparison by
        // representation.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(JsonRecord.FromJson<Level>(json)!.speed));
    }

    /// <summary>
    /// Values are not converted between kinds: "4" is no int, 4.5 is not truncated, and an enum
    /// name is refused because enums travel as numbers. A quoted "1.5" fails for a float even
    /// though "NaN" in quotes is accepted. Repeated keys and trailing content fail as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"lives\":\"4\"}")]
    [InlineData("{\"lives\":4.5}")]
    [InlineData("{\"mode\":\"Hard\"}")]
    [InlineData("{\"speed\":\"1.5\"}")]
    [InlineData("{\"lives\":1,\"lives\":2}")]
    [InlineData("{\"lives\":1} {}")]
    public void Bad_text_gives_default_with_one_log_line(string text)
    {
        using var log = Debug.Capture();
        Assert.Null(JsonRecord.FromJson<Level>(text));
        Assert.Null(JsonRecord.FromJson(text, typeof(Level)));
        // One line for each of the two calls above, and each must mention the target type.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Contains("Level", line));
    }

    [Fact]
    public void Null_text_gives_default_silently()
    {
        using var log = Debug.Capture();
        Assert.Null(JsonRecord.FromJson<Level>(null));
        // For a value type the default is 0 and not null, so callers cannot tell it from a real 0.
        Assert.Equal(0, JsonRecord.FromJson<int>(null));
        Assert.Null(JsonRecord.FromJson<Level>("null"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FromJson_with_a_type_builds_that_type()
    {
        var back = Assert.IsType<Level>(JsonRecord.FromJson("{\"lives\":9}", typeof(Level)));
        Assert.Equal(9, back.lives);
        Assert.Equal(7, JsonRecord.FromJson<int>("7"));
    }

    [Fact]
    public void FromJsonOverwrite_sets_named_fields_and_keeps_the_rest()
    {
        var level = Sample();
        JsonRecord.FromJsonOverwrite("{\"lives\":1,\"scores\":[9],\"unknown\":true}", level);

        Assert.Equal(1, level.lives);
        // The array from the text replaces the old one; [9] is not merged into [3, 1, 2].
        Assert.Equal([9], level.scores);
        Assert.Equal("forest ✓", level.name);
        Assert.Equal(Mode.Hard, level.mode);
        Assert.Equal(2, level.rewards.Count);
    }

    /// <summary>
    /// In the first row lives is valid and comes before the bad speed. It must still be 5
    /// afterwards, so nothing may be assigned until the whole text has been read successfully.
    /// </summary>
    [Theory]
    [InlineData("{\"lives\":1,\"speed\":\"fast\"}")]
    [InlineData("{\"lives\":1,")]
    [InlineData("[]")]
    public void FromJsonOverwrite_with_bad_text_changes_nothing_and_logs_one_line(string text)
    {
        var level = Sample();
        using var log = Debug.Capture();

        JsonRecord.FromJsonOverwrite(text, level);

        Assert.Equal(5, level.lives);
        Assert.Equal(0.1f, level.speed);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ToJson_of_null_is_the_null_literal()
    {
        Assert.Equal("null", JsonRecord.ToJson(null));
    }

    /// <summary>
    /// Refers to itself both directly and through a list, so a walk over its member types would not
    /// end unless it noticed repeats.
    /// </summary>
    public class Chain
    {
        public int depth;
        public Chain? next;
        public List<Chain> branches = new();
    }

    /// <summary>
    /// Its constructor throws, so preparation cannot rely on creating an instance.
    /// </summary>
    public class Unmakeable
    {
        public Unmakeable() => throw new InvalidOperationException("no default");
        public int value;
    }

    /// <summary>
    /// Combines a getter that throws with a delegate field, two members that a trial write could
    /// trip over.
    /// </summary>
    public class Unwritable
    {
        public int Value => throw new NullReferenceException();
        public Action? callback;
    }

    public abstract class Abstract
    {
        public int value;
    }

    [Theory]
    [InlineData(typeof(Chain))]
    [InlineData(typeof(Unmakeable))]
    [InlineData(typeof(Unwritable))]
    [InlineData(typeof(Abstract))]
    [InlineData(typeof(IDisposable))]
    [InlineData(typeof(int))]
    [InlineData(typeof(string))]
    public void Prepare_returns_for_any_type_and_leaves_reading_as_it_was(Type type)
    {
        JsonRecord.Prepare(type);

        // Reads Chain whichever type was prepared, which shows that a type that prepares badly
        // does not spoil reading of others.
        var back = JsonRecord.FromJson<Chain>("{\"depth\":1,\"next\":{\"depth\":2},\"branches\":[{\"depth\":3}]}")!;
        Assert.Equal((1, 2, 3), (back.depth, back.next!.depth, back.branches[0].depth));
    }

    [Fact]
    public async Task Prepared_on_workers_while_the_main_thread_reads_every_read_is_whole()
    {
        var text = JsonRecord.ToJson(Sample());
        // The four workers prepare the same type while the loop below reads it, so reads may meet
        // preparation at any stage.
        var workers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => JsonRecord.Prepare(typeof(Level)))).ToArray();
        for (var i = 0; i < 50; i++)
        {
            var back = JsonRecord.FromJson<Level>(text)!;
            Assert.Equal(("forest ✓", 2, "star"), (back.name, back.rewards.Count, back.bonus!.id));
        }
        // Awaiting the workers also makes an exception thrown in Prepare fail the test.
        await Task.WhenAll(workers);
    }
}
