namespace Engine;

/// <summary>What happened to a playing voice.</summary>
public enum AudioEventKind
{
    /// <summary>A source's clip began (after any delay).</summary>
    Start,
    /// <summary>A one-shot began; it overlaps whatever else plays.</summary>
    OneShot,
    /// <summary>A voice ended: stopped, finished, or its source went away.</summary>
    Stop,
    Pause,
    Resume,
    /// <summary>Volume, pitch or looping of a playing voice changed.</summary>
    Change,
}
