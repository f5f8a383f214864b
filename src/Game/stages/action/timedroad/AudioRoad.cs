using Engine;
using Hub;

namespace CrossRoad;

/// <summary>
/// The road games' sound component: it plays like the hub's shared audio manager but keeps its own clip lists and
/// its own instance, so that a road stage's template carries its sounds with it.
/// </summary>
public sealed class AudioRoad : ClipPlayer
{
    /// <summary>The latest created; never cleared.</summary>
    public static AudioRoad? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<AudioRoad?> instanceValue = new();

    /// <summary>The music tracks and effects the road games request.</summary>
    static readonly string[] musicNames = { "BackGround" };
    static readonly string[] effectNames = { "Shotgun", "Hurt", "Win" };

    protected override void Awake() => Instance = this;

    /// <summary>A road audio player with its two sources and the road games' clips, under <paramref name="parent"/>.</summary>
    public static AudioRoad Create(Transform parent)
    {
        var go = new GameObject("AudioRoad");
        go.Transform.SetParent(parent, false);
        var road = go.AddComponent<AudioRoad>();
        road.musicSource = go.AddComponent<AudioSource>();
        road.soundSource = go.AddComponent<AudioSource>();
        road.musicSource.PlayOnAwake = road.soundSource.PlayOnAwake = false;
        road.musics = musicNames.Select(AudioLibrary.Get).ToList();
        road.soundsFX = effectNames.Select(AudioLibrary.Get).ToList();
        return road;
    }

    public void Resume() => musicSource?.Play();
}
