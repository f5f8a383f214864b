using System.Collections;
using Engine;

namespace FP;

/// <summary>The slap's power bar: a needle swings between ±76°, quickest over the strongest zone; stopping it picks the damage.</summary>
public sealed class PowerBar : Behaviour
{
    public const float Limit = 76f;
    const float showSpeed = 360f;
    const float hideDelay = 0.5f;

    /// <summary>The zones from the left end: upper bound of the angle, damage and needle speed (degrees a second).</summary>
    public static readonly (float Upper, int Dame, float Speed)[] Zones =
    {
        (-52.5f, 30, 135f),
        (-19.2f, 40, 206f),
        (19.2f, 50, 412f),
        (52.5f, 40, 206f),
        (Limit, 30, 135f),
    };

    public Transform? m_Arrow;
    public float speed = showSpeed;
    public int dame = 30;
    public float currentPoint;
    public bool m_IsStop;
    public bool isRight = true;

    protected override void OnEnable()
    {
        m_IsStop = false;
        speed = showSpeed;
    }

    protected override void FixedUpdate()
    {
        if (m_IsStop) return;
        currentPoint += (isRight ? 1f : -1f) * speed * Time.FixedDeltaTime;
        if (currentPoint >= Limit) isRight = false;
        else if (currentPoint <= -Limit) isRight = true;
        if (m_Arrow != null) m_Arrow.LocalEulerAngles = new Vector3(0f, 0f, currentPoint);
        GetDameAtack();
    }

    /// <summary>Damage and speed of the zone under the needle; on a bound or beyond the ends both keep their values.</summary>
    public void GetDameAtack()
    {
        var lower = -Limit;
        foreach (var zone in Zones)
        {
            if (currentPoint > lower && currentPoint < zone.Upper)
            {
                dame = zone.Dame;
                speed = zone.Speed;
                return;
            }
            lower = zone.Upper;
        }
    }

    public void StopRotate()
    {
        if (m_IsStop) return;
        m_IsStop = true;
        StartCoroutine(IE_Hide());
    }

    IEnumerator IE_Hide()
    {
        yield return new WaitForSeconds(hideDelay);
        var chosen = dame;
        GameObject.SetActive(false);
        PlayerCtrl.instance?.GetDame(chosen);
    }
}
