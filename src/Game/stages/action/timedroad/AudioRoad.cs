using Hub;

namespace CrossRoad;

/// <summary>
/// The road games' sound component: it plays like the hub's shared audio manager but keeps its own clip lists and
/// its own instance, so that a road stage's template carries its sounds with it.
/// </summary>
public sealed class AudioRoad : ClipPlayer
{
    /// <summary>The latest created; never cleared.</summary>
    public static AudioRoad? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public void Resume() => musicSource?.Play();
}
