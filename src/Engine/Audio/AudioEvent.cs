namespace Engine;

/// <summary>One change of what sounds, for the host to play and for tests to check. Volume already includes mute and one-shot scale, not the listener's volume.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop, int Frame)
{
    /// <summary>The clip's name, or "" when the event has no clip.</summary>
    public string ClipName => Clip?.Name ?? "";
}
