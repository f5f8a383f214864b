using System.Globalization;
using Engine;
using mygame.plugin.Android;

namespace Game.Tests.Ads.AdMobAdapter;

/// <summary>
/// An AdMob plugin class whose objects record every command with its arguments and answer shows with <see cref="ScriptedObject.ShowAnswer"/>;
/// the test plays the plugin's callbacks itself through <see cref="ScriptedObject.Report"/>.
/// </summary>
sealed class ScriptedAdmobPlugin : JavaClassImpl
{
    public readonly List<ScriptedObject> Made = new();

    public JavaInstanceImpl New(JavaInstanceImpl activity, JavaProxy listener)
    {
        var made = new ScriptedObject(listener);
        Made.Add(made);
        return made;
    }

    public sealed class ScriptedObject(JavaProxy listener) : JavaInstanceImpl(AdsAdmobMyAndroid.AdsAdmobMyName)
    {
        public readonly JavaProxy Listener = listener;

        /// <summary>Every command as "method arg arg ...".</summary>
        public readonly List<string> Calls = new();

        public bool ShowAnswer = true;

        public override bool TryCall(string method, object?[] args, out object? result)
        {
            Calls.Add(string.Join(" ", args.Select(Text).Prepend(method)));
            result = method.StartsWith("show", StringComparison.Ordinal) ? ShowAnswer : null;
            return true;
        }

        /// <summary>The commands of one method, arguments only.</summary>
        public IReadOnlyList<string> CallsOf(string method) =>
            Calls.Where(c => c == method || c.StartsWith(method + " ", StringComparison.Ordinal)).Select(c => c.Length > method.Length ? c[(method.Length + 1)..] : "").ToArray();

        /// <summary>A callback of the plugin, made on the calling thread.</summary>
        public void Report(string callback, params object?[] args) => Listener.Invoke(callback, args);

        static string Text(object? arg) => arg switch
        {
            float f => f.ToString(CultureInfo.InvariantCulture),
            null => "null",
            _ => Convert.ToString(arg, CultureInfo.InvariantCulture) ?? "",
        };
    }
}
