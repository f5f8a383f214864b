using System.Collections;
using Engine;

namespace HideAndSeek;

/// <summary>A guard's gun: a muzzle flash, a shot sound and a bullet that flies from the muzzle to its mark.</summary>
public sealed class Gun : Behaviour
{
    const float flightSeconds = 0.1f;
    const float shownSeconds = 0.12f;

    public AudioSource? source;
    public ParticleSystem? muzzle;

    /// <summary>The bullet effects, reused: a shot takes the first one that is not flying.</summary>
    public List<ParticleSystem> bullet = new();

    /// <summary>Fires from points[0] to points[1].</summary>
    public void OnActive(Vector3[] points)
    {
        if (muzzle != null)
        {
            muzzle.Stop(true, true);
            muzzle.Play();
        }
        if (source != null) source.PlayOneShot(source.Clip);
        if (points.Length >= 2) StartCoroutine(Fire(points[0], points[1]));
    }

    IEnumerator Fire(Vector3 from, Vector3 to)
    {
        var shot = bullet.FirstOrDefault(b => b.IsAlive() && !b.GameObject.ActiveSelf);
        if (shot == null) yield break;
        shot.Transform.Position = from;
        shot.GetComponent<TrailRenderer>()?.Clear();
        shot.GameObject.SetActive(true);
        shot.Stop(true, true);
        shot.Play();
        shot.Transform.MoveTo(to, flightSeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(shownSeconds);
        shot.GameObject.SetActive(false);
    }
}
