/*
 * Shapes a character's reach by copying the pose, meshes and angle limits of the anchor for its
 * job, and passes the same limits to the DamageRange that deals with strikes. A strike opens that
 * damage object briefly through checkEnemyInRange, and a coroutine closes it again. Separately,
 * the trigger callbacks keep the set of characters inside and notify the bot. Init must come
 * first: without a character, strikes and triggers do nothing.
 */
using System.Collections;
using Engine;

namespace tolvex.smasher;

/// <summary>
/// A character's reach, shaped for its job and drawn on the ground. For a bot it also tracks who stands inside it,
/// so that the bot knows when to strike.
/// </summary>
public sealed class AttackRange : Behaviour
{
    /// <summary>Seconds the blow stays open at each strike.</summary>
    public const float DamageWindow = 0.05f;

    public DamageRange? rangeDamage;
    public Transform? rangeCaptian;
    public Transform? rangeSword;
    public Transform? rangeAssasin;
    public Transform? rangeClawer;
    public Transform? rangeGunner;
    public Transform? rangeHunter;
    public BaseCharacter? baseChar;
    public bool isCheckAngle;
    public float maxAngle;
    public float minAngle;

    /// <summary>
    /// Filled only for living bots; a set, so a character is held once however many of its
    /// colliders enter.
    /// </summary>
    readonly HashSet<BaseCharacter> inside = new();

    public void Init(BaseCharacter b)
    {
        baseChar = b;
        rangeDamage?.Init(b);
    }

    public void setRangeByWeapon(Type_Job type)
    {
        // An open damage window and the tracked characters belong to the old shape, so both go
        // before the new one is applied.
        resetDamageRange();
        inside.Clear();
        var anchor = type switch
        {
            Type_Job.Captain => rangeCaptian,
            Type_Job.Swordman => rangeSword,
            Type_Job.Assasin => rangeAssasin,
            Type_Job.Clawer => rangeClawer,
            Type_Job.Gunner => rangeGunner,
            Type_Job.Hunter => rangeHunter,
            _ => null,
        };
        // Kestrom has no anchor, so the whole reach is switched off; a job with no anchor set
        // keeps the current shape.
        if (type == Type_Job.Kestrom) GameObject.SetActive(false);
        else if (anchor != null) setTransformAndMesh(anchor);
    }

    public void setTransformAndMesh(Transform transfRange)
    {
        Transform.LocalEulerAngles = transfRange.LocalEulerAngles;
        Transform.LocalPosition = transfRange.LocalPosition;
        Transform.LocalScale = transfRange.LocalScale;
        var inform = transfRange.GameObject.GetComponent<RangeInform>();
        // An anchor without a RangeInform changes only the pose; meshes and angles stay as they
        // were.
        if (inform == null) return;
        if (GetComponent<MeshCollider>() is { } collider) collider.SharedMesh = inform.getRangeMesh();
        if (GetComponent<MeshRenderer>() is { } shown) shown.Mesh = inform.meshShow;
        isCheckAngle = inform.isCheckAngle;
        maxAngle = inform.maxAngle;
        minAngle = inform.minAngle;
        rangeDamage?.setMesh(inform.getRangeMesh(), isCheckAngle, maxAngle, minAngle);
    }

    /// <summary>The reach as a bot's near radius: the drawn patch's height when it is taller than wide, else its widest side.</summary>
    public float getRange()
    {
        // Without a renderer the size is zero and so is the reach. A patch of 4 by 0.1 by 6 gives
        // 6; one of 2 by 5 by 1 gives 5.
        var s = GetComponent<MeshRenderer>()?.Bounds.Size ?? Vector3.Zero;
        s = new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
        return s.X < s.Y ? s.Y : MathF.Max(s.X, s.Z);
    }

    /// <summary>Opens the damage window for a strike.</summary>
    public void checkEnemyInRange()
    {
        if (rangeDamage == null) return;
        // A dead character or a hidden reach can't strike; any window still open is closed as
        // well.
        if (baseChar == null || baseChar.IsDead || !GameObject.ActiveSelf)
        {
            rangeDamage.GameObject.SetActive(false);
            return;
        }
        rangeDamage.GameObject.SetActive(true);
        StartCoroutine(CloseWindow());
    }

    IEnumerator CloseWindow()
    {
        yield return new WaitForSeconds(DamageWindow);
        // resetDamageRange may have closed the window during the wait, for instance on a change of
        // job; the kill check is then skipped.
        if (rangeDamage == null || !rangeDamage.GameObject.ActiveSelf) yield break;
        rangeDamage.GameObject.SetActive(false);
        // Runs after the window has closed, and only for the player's own character.
        if (baseChar is { IsMainPlayer: true }) GameplayCtrl.Instance?.checkTypeKill();
    }

    public void resetDamageRange() => rangeDamage?.GameObject.SetActive(false);

    /// <summary>How many living characters stand inside the reach now, counting again rather than trusting the running count.</summary>
    public int recountCharInRange()
    {
        // Works on the tracked set, not on a new physics query: it drops those who were destroyed,
        // died or were switched off, since they may leave without an exit event.
        inside.RemoveWhere(c => c.IsDestroyed || c.IsDead || !c.GameObject.ActiveInHierarchy);
        return inside.Count;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (baseChar == null || baseChar.IsDead || baseChar.IsMainPlayer || baseChar.mBotAI is not { } bot) return;
        var go = other.GameObject;
        if (go.Layer == StageLayers.Named(Constant.layerPlayer) && go.GetComponent<BaseCharacter>() is { } c)
        {
            // The character's own body also touches its reach and must not count as a target.
            if (c.IdCharacter == baseChar.IdCharacter) return;
            // The trigger mesh alone can be wider than the job's arc, so the direction is tested
            // too.
            if (!RangeInform.PassesAngle(baseChar.Transform.Position, c.Transform.Position, Transform.Position, isCheckAngle, minAngle, maxAngle)) return;
            // Add returns false for someone already inside, so the bot's count rises once per
            // character.
            if (inside.Add(c)) bot.IncreaseCharInAtkRange();
        }
        else if (go.Layer == StageLayers.Named(Constant.layerBreakableObj)) bot.checkObjInAtkRange();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (baseChar == null || baseChar.IsDead || baseChar.IsMainPlayer || baseChar.mBotAI is not { } bot) return;
        if (other.GameObject.GetComponent<BaseCharacter>() is not { } c || c.IdCharacter == baseChar.IdCharacter) return;
        inside.Remove(c);
        bot.DecreaseCharInAtkRange();
    }
}
