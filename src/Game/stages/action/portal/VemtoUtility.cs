using System.Collections;
using Engine;

namespace Portal;

/// <summary>A one-off delayed action run as a routine of its host, so it dies with the host.</summary>
public static class VemtoUtility
{
    public static Routine? Invoke(Behaviour host, Action f, float delay) => host.IsDestroyed ? null : host.StartCoroutine(After(f, delay));

    static IEnumerator After(Action f, float delay)
    {
        yield return new WaitForSeconds(delay);
        f();
    }
}
