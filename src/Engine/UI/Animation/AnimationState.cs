namespace Engine;

/// <summary>The playback of one clip on an animation player: its time, speed, wrap and whether it runs.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds since the clip started (grows past the length while looping).</summary>
    public float Time { get; set; }

    /// <summary>Playback rate; 1 is normal speed.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    public float Length => Clip.Length;

    /// <summary>Time as a fraction of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    public bool IsPlaying { get; internal set; }

    /// <summary>Rotations of the animated objects when playback started; rotation parts without a curve keep these.</summary>
    internal Dictionary<string, Vector3> RestEulers { get; } = new();
}
