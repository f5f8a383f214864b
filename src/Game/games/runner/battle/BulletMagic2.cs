using System.Collections;
using Engine;

namespace Orvan;

/// <summary>
/// A meteor of the rain: a warning circle marks the spot, the rock falls from high up after a pause, and the zone hurts
/// from its landing until the meteor goes three seconds after it was called.
/// </summary>
public sealed class BulletMagic2 : BulletController
{
    const float lifeSeconds = 3f;
    const float armSeconds = 0.1f;
    const float fallDelay = 1f;
    const float startHeight = 40f;

    public Transform? thienThach;
    public GameObject? warningCircle;
    Tween? t;

    protected override void OnEnable() => StartCoroutine(Fall());

    IEnumerator Fall()
    {
        var zone = GetComponent<Collider>();
        if (zone != null) zone.Enabled = false;
        yield return new WaitForSeconds(armSeconds);
        if (thienThach == null) yield break;
        t?.Kill();
        t = thienThach.MoveYTo(0f, speed).SetDelay(fallDelay).SetEase(Ease.InExpo).OnComplete(() =>
        {
            if (zone != null) zone.Enabled = true;
            warningCircle?.SetActive(false);
        });
    }

    public override void SetInfo(Vector3 _direction, float _damage, int layerMask)
    {
        Store(_direction, _damage, layerMask);
        thienThach?.GameObject.SetActive(true);
        Invoke(nameof(DeSpawnBullet), lifeSeconds);
    }

    public override void DeSpawnBullet()
    {
        if (!GameObject.ActiveInHierarchy) return;
        warningCircle?.SetActive(true);
        t?.Kill();
        if (thienThach != null)
        {
            thienThach.GameObject.SetActive(false);
            var p = thienThach.Position;
            thienThach.Position = new Vector3(p.X, startHeight, p.Z);
        }
        Return();
    }
}
