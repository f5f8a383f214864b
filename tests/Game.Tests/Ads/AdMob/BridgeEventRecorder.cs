using System.Reflection;
using mygame.sdk;

namespace Game.Tests.Ads.AdMob;

/// <summary>
/// Subscribes one handler to every static event of the AdMob bridge and records "event placement adsId [extra]" with
/// the thread of each raise; disposing takes every handler out again, as the events outlive the test.
/// </summary>
sealed class BridgeEventRecorder : IDisposable
{
    readonly object gate = new();
    readonly List<(EventInfo Event, Delegate Handler)> added = new();
    readonly List<string> calls = new();
    readonly List<int> threads = new();

    public BridgeEventRecorder(Func<string, bool>? only = null)
    {
        foreach (var ev in typeof(AdsAdmobMyBridge).GetEvents(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy))
        {
            if (only != null && !only(ev.Name)) continue;
            var name = ev.Name;
            Delegate handler = ev.EventHandlerType switch
            {
                var t when t == typeof(Action<string, string>) => new Action<string, string>((p, a) => Record($"{name} {p} {a}")),
                var t when t == typeof(Action<string, string, string>) => new Action<string, string, string>((p, a, e) => Record($"{name} {p} {a} {e}")),
                var t when t == typeof(Action<string, string, int, string, long>) =>
                    new Action<string, string, int, string, long>((p, a, precision, currency, micros) => Record($"{name} {p} {a} {precision} {currency} {micros}")),
                var t => throw new InvalidOperationException($"{name} has the unexpected handler type {t}"),
            };
            ev.AddEventHandler(null, handler);
            added.Add((ev, handler));
        }
    }

    public IReadOnlyList<string> Calls { get { lock (gate) return calls.ToArray(); } }
    public IReadOnlyList<int> Threads { get { lock (gate) return threads.ToArray(); } }

    /// <summary>The event names only, in order.</summary>
    public IReadOnlyList<string> Names => Calls.Select(c => c.Split(' ')[0]).ToArray();

    void Record(string line)
    {
        lock (gate)
        {
            calls.Add(line);
            threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    public void Dispose()
    {
        foreach (var (ev, handler) in added) ev.RemoveEventHandler(null, handler);
        added.Clear();
    }
}
