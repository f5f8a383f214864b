/*
 * Exercises Debug through its captures, its MessageLogged event and its default stderr output. A
 * capture hears its own flow and the threads of its world, whereas Console.Error and the event are
 * shared by the process. The class therefore belongs to the ProcessWideState collection, whose
 * tests do not run beside each other, and the tests that swap the error writer or add a handler
 * undo that in a finally block.
 */
namespace Engine.Tests.Diagnostics;

[Collection(ProcessWideState.Name)]
public class DebugTests
{
    /// <summary>
    /// The rows hold actions and not logged lines, so nothing is logged until the test has opened
    /// its capture.
    /// </summary>
    public static TheoryData<Action, string> EachLevel => new()
    {
        { () => Debug.Log("hello"), "[info] hello" },
        { () => Debug.Log(null), "[info] null" },
        { () => Debug.Log(42), "[info] 42" },
        { () => Debug.LogWarning("careful"), "[warning] careful" },
        { () => Debug.LogError("broken"), "[error] broken" },
    };

    [Theory]
    [MemberData(nameof(EachLevel))]
    public void A_capture_records_each_line_with_its_level(Action log, string expected)
    {
        using var capture = Debug.Capture();
        log();
        Assert.Equal([expected], capture.Lines);
    }

    [Fact]
    public void A_capture_hears_its_own_code_and_its_worlds_threads_but_not_unrelated_code()
    {
        using var run = new HeadlessRunner();
        // Holds the world thread back until the capture is open and "mine" is logged; the joins
        // and the wait below then fix the order of the lines.
        using var go = new ManualResetEventSlim();
        // A thread of the world, started before the capture opened.
        var worldThread = new Thread(() =>
        {
            go.Wait();
            Debug.Log("world thread");
        });
        worldThread.Start();
        using var capture = Debug.Capture();

        Debug.Log("mine");
        go.Set();
        worldThread.Join();
        var unrelated = new Thread(() => Debug.Log("unrelated"));
        // A thread takes its starter's execution context at Start, so suppressing the flow just
        // here is what makes it unrelated. The task below starts with flow restored and is heard.
        using (ExecutionContext.SuppressFlow()) unrelated.Start();
        unrelated.Join();
        Task.Run(() => Debug.Log("my task")).Wait();

        Assert.Equal(["[info] mine", "[info] world thread", "[info] my task"], capture.Lines);
    }

    [Fact]
    public void LogException_records_the_type_and_message()
    {
        using var capture = Debug.Capture();
        Debug.LogException(new InvalidOperationException("bad state"));
        var line = Assert.Single(capture.Lines);
        // Compares the start alone, so text after the message, such as a stack trace, does not
        // matter.
        Assert.StartsWith("[exception] System.InvalidOperationException: bad state", line);
    }

    [Fact]
    public void The_default_sink_writes_each_line_to_stderr()
    {
        var previous = Console.Error;
        var stderr = new StringWriter();
        Console.SetError(stderr);
        try
        {
            Debug.Log("to stderr");
            Debug.LogWarning("second");
        }
        finally
        {
            Console.SetError(previous);
        }
        // The last line also ends in a newline, which would leave an empty piece after the split;
        // RemoveEmptyEntries drops it.
        Assert.Equal(["[info] to stderr", "[warning] second"], stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void MessageLogged_receives_the_level_and_the_bare_message()
    {
        var seen = new List<(LogLevel, string)>();
        // Kept in a variable so that the finally block removes the same delegate that was added.
        Action<LogLevel, string> handler = (level, message) => seen.Add((level, message));
        Debug.MessageLogged += handler;
        try
        {
            Debug.LogWarning("w");
            Debug.LogException(new Exception("boom"));
        }
        finally
        {
            Debug.MessageLogged -= handler;
        }
        Assert.Equal(LogLevel.Warning, seen[0].Item1);
        // The event carries the level separately, so the text is "w" and not "[warning] w" as in a
        // capture.
        Assert.Equal("w", seen[0].Item2);
        Assert.Equal(LogLevel.Exception, seen[1].Item1);
        Assert.Contains("boom", seen[1].Item2);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void ExceptionsOnly_passes_only_errors_and_exceptions_to_every_sink()
    {
        var events = 0;
        Action<LogLevel, string> handler = (_, _) => events++;
        using var run = new HeadlessRunner();
        using var capture = Debug.Capture();
        Debug.MessageLogged += handler;
        Debug.ExceptionsOnly = true;
        try
        {
            Debug.Log("info");
            Debug.LogWarning("warning");
            Debug.LogError("error");
            Debug.LogException(new Exception("exception"));
        }
        finally { Debug.MessageLogged -= handler; }
        // Of four messages the info and the warning are dropped, both from the capture and from
        // the event count below.
        Assert.Equal(2, capture.Lines.Count);
        Assert.StartsWith("[error] error", capture.Lines[0]);
        Assert.StartsWith("[exception] System.Exception: exception", capture.Lines[1]);
        Assert.Equal(2, events);
    }

    [Fact]
    public void A_disposed_capture_stops_recording_and_keeps_its_lines()
    {
        var outer = Debug.Capture();
        using (var inner = Debug.Capture())
        {
            // Captures nest: an open inner one does not take lines away from the outer one.
            Debug.Log("both");
            Assert.Equal(["[info] both"], inner.Lines);
        }
        Debug.Log("outer only");
        outer.Dispose();
        Debug.Log("none");
        Assert.Equal(["[info] both", "[info] outer only"], outer.Lines);
    }

    [Fact]
    public async Task Lines_from_many_threads_are_all_recorded_whole()
    {
        using var capture = Debug.Capture();
        await Task.WhenAll(Enumerable.Range(0, 8).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < 200; i++) Debug.Log($"t{t} i{i}");
        })));

        // The threads interleave freely, so both sides are sorted before comparing. All 8 × 200 =
        // 1600 lines must be there, and a lost, doubled or torn line makes the lists differ.
        var expected = Enumerable.Range(0, 8).SelectMany(t => Enumerable.Range(0, 200).Select(i => $"[info] t{t} i{i}")).Order();
        Assert.Equal(expected, capture.Lines.Order());
    }
}
