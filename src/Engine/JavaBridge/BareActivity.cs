namespace Engine;

/// <summary>The activity of a world whose platform layer installed none: an object with no methods.</summary>
internal sealed class BareActivity() : JavaInstanceImpl("android.app.Activity");
