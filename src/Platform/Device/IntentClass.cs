/*
 * Hands out fresh IntentObject instances and the action and extra names used to fill them.
 */
using Engine;

namespace Platform.Device;

/// <summary>The Android class "android.content.Intent": its action and extra constants, the empty constructor and the chooser.</summary>
public sealed class IntentClass : JavaClassImpl
{
    public const string Name = "android.content.Intent";

    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string ACTION_CHOOSER = "android.intent.action.CHOOSER";
    public const string EXTRA_SUBJECT = "android.intent.extra.SUBJECT";
    public const string EXTRA_TEXT = "android.intent.extra.TEXT";
    public const string EXTRA_STREAM = "android.intent.extra.STREAM";
    public const string EXTRA_INTENT = "android.intent.extra.INTENT";
    public const string EXTRA_TITLE = "android.intent.extra.TITLE";

    public JavaInstanceImpl New() => new IntentObject();

    /// <summary>
    /// Leaves the target unaltered and wraps it: the result is a second intent holding the target
    /// itself, not a copy, under EXTRA_INTENT. A null title is still stored as an entry.
    /// </summary>
    public IntentObject createChooser(IntentObject target, string? title) =>
        new IntentObject().setAction(ACTION_CHOOSER).putExtra(EXTRA_INTENT, target).putExtra(EXTRA_TITLE, title);
}
