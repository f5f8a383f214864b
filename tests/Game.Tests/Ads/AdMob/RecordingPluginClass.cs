/*
 * Gives tests a Java plugin class whose objects log their calls as text. New files each object in
 * Made with its constructor arguments, and every later call on that object goes through TryCall.
 * The object reads Answer from its owning class at call time, so changing it also affects objects
 * already made.
 */
using System.Globalization;
using Engine;
using mygame.plugin.Android;

namespace Game.Tests.Ads.AdMob;

/// <summary>A plugin class that records how it was constructed and every call with its Java argument types, answering every show with <see cref="Answer"/>.</summary>
sealed class RecordingPluginClass : JavaClassImpl
{
    public readonly List<(JavaInstanceImpl Activity, JavaProxy Listener, RecordingPlugin Object)> Made = new();
    public bool Answer = true;

    public JavaInstanceImpl New(JavaInstanceImpl activity, JavaProxy listener)
    {
        var made = new RecordingPlugin(this);
        Made.Add((activity, listener, made));
        return made;
    }

    public sealed class RecordingPlugin(RecordingPluginClass owner) : JavaInstanceImpl(AdsAdmobMyAndroid.AdsAdmobMyName)
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Returns true for any method name, so a misspelt command shows up only in Calls. Methods
        /// not starting with "show" yield null.
        /// </summary>
        public override bool TryCall(string method, object?[] args, out object? result)
        {
            Calls.Add($"{method}({string.Join(", ", args.Select(Describe))})");
            result = method.StartsWith("show", StringComparison.Ordinal) ? owner.Answer : null;
            return true;
        }

        /// <summary>
        /// The type prefix keeps int 5 and long 5 apart in the log; the invariant culture keeps 0.5
        /// from becoming "0,5" on some machines.
        /// </summary>
        static string Describe(object? arg) => arg switch
        {
            string s => $"String {s}",
            int i => $"int {i}",
            long l => $"long {l}",
            bool b => b ? "boolean true" : "boolean false",
            float f => $"float {f.ToString(CultureInfo.InvariantCulture)}",
            null => "null",
            _ => arg.GetType().Name,
        };
    }
}
