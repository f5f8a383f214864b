/*
 * Gives every clip its own AudioSource at the same index, so the numbered constants address clips
 * and sources alike and different sounds can overlap.
 */
using Engine;

namespace BR;

/// <summary>The stage's sound bank: one player per clip, the street's loop started before the first frame.</summary>
public sealed class BRAudioManager : Behaviour
{
    public const int Verdict = 1, PilePop = 3, Deposit = 4, PickUp = 5, Knock = 7, Loop = 8, Won = 9, Lost = 10;
    const float loopVolume = 0.3f;

    public AudioClip[] clips = [];
    public AudioSource[] sources = [];

    /// <summary>
    /// Needs clips filled beforehand, since later changes to the array add no source. Start relies
    /// on the sources made here.
    /// </summary>
    protected override void Awake()
    {
        sources = clips.Select(clip =>
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = clip;
            return source;
        }).ToArray();
    }

    protected override void Start()
    {
        if (Loop >= sources.Length) return;
        sources[Loop].Loop = true;
        sources[Loop].Volume = loopVolume;
        sources[Loop].Play();
    }

    /// <summary>
    /// An index outside the bank is ignored, so a short clip list means silence, not an exception.
    /// </summary>
    public void PlaySound(int i)
    {
        if (i >= 0 && i < sources.Length) sources[i].Play();
    }

    public void StopSound(int i)
    {
        if (i >= 0 && i < sources.Length) sources[i].Stop();
    }
}
