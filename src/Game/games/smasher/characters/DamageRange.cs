/*
 * Turns trigger contacts into hits for the character bound by Init, which leaves the object
 * inactive until it is switched on. setMesh sets the shape of the reach and an optional angle
 * limit. OnTriggerEnter then either damages another character and grows the owner by the points
 * returned, or breaks a breakable object.
 */
using Engine;

namespace tolvex.smasher;

/// <summary>The blow itself: switched on for a moment at each strike, it kills what it touches and breaks what it can.</summary>
public sealed class DamageRange : Behaviour
{
    public BaseCharacter? baseChar;
    public bool isCheckAngle;
    public float maxAngle;
    public float minAngle;

    public void Init(BaseCharacter b)
    {
        baseChar = b;
        GameObject.SetActive(false);
    }

    public void setMesh(Mesh? mesh, bool checkAngle, float max, float min)
    {
        if (GetComponent<MeshCollider>() is { } collider) collider.SharedMesh = mesh;
        isCheckAngle = checkAngle;
        maxAngle = max;
        minAngle = min;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (baseChar == null || baseChar.IsDead) return;
        var go = other.GameObject;
        if (go.Layer == StageLayers.Named(Constant.layerPlayer) && go.GetComponent<BaseCharacter>() is { } victim)
        {
            // The owner can touch its own reach, so it is recognised by id and skipped.
            if (victim.IdCharacter == baseChar.IdCharacter) return;
            if (!RangeInform.PassesAngle(baseChar.Transform.Position, victim.Transform.Position, Transform.Position, isCheckAngle, minAngle, maxAngle)) return;
            var job = baseChar.currWeaponItem?.typeWeapon ?? Type_Job.None;
            var angle = job is Type_Job.Swordman or Type_Job.Gunner ? baseChar.GetCurrAngle() : 1000f;
            var points = victim.BeDamage(job, angle);
            // A blow that yields no points ends here, before the kill tally and the growth.
            if (points <= 0f) return;
            if (baseChar.IsMainPlayer) GameplayCtrl.Instance?.addBotBeKillByMain();
            baseChar.GrowUp(points, false);
        }
        else if (go.Layer == StageLayers.Named(Constant.layerBreakableObj) && go.GetComponent<BreakableObj>() is { } crate) crate.BeBreak();
    }
}
