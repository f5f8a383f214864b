/*
 * Sends characters from one hole to its partner in NextHole. The trigger callbacks only keep a
 * list of characters touching the collider; the Check coroutine polls that list and calls
 * jumpInHole for whoever stands deep enough. One loop runs at a time, guarded by isCheckPlayer,
 * and it ends once the list is empty.
 */
using System.Collections;
using Engine;

namespace tolvex.smasher;

/// <summary>One end of a teleport pair: a character that walks right into the hole jumps out of the other one.</summary>
public sealed class TeleportHole : Behaviour
{
    public const float CheckSeconds = 0.03f;

    public TeleportHole? NextHole;
    public Collider? mCollider;
    public List<BaseCharacter> listPlayerNearHole = new();
    public bool isCheckPlayer;

    protected override void Awake() => mCollider = GetComponent<Collider>();

    protected override void OnEnable()
    {
        // A pooled hole starts its next use clean; a flag left true would keep OnTriggerEnter from
        // starting Check.
        isCheckPlayer = false;
        listPlayerNearHole.Clear();
    }

    public void freeObj() => PoolingObject.FreeObject(GameObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != StageLayers.Named(Constant.layerPlayer) || other.GameObject.GetComponent<BaseCharacter>() is not { } c) return;
        if (c.IsDead || c.IsProtectingJumpHole || c.IsJumping) return;
        if (!listPlayerNearHole.Contains(c)) listPlayerNearHole.Add(c);
        if (!isCheckPlayer) StartCoroutine(Check());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.GetComponent<BaseCharacter>() is { } c) listPlayerNearHole.Remove(c);
    }

    /// <summary>Takes whoever stands inside the hole's box, not merely touching its edge.</summary>
    IEnumerator Check()
    {
        isCheckPlayer = true;
        while (true)
        {
            yield return new WaitForSeconds(CheckSeconds);
            if (listPlayerNearHole.Count == 0)
            {
                isCheckPlayer = false;
                yield break;
            }
            if (mCollider == null) continue;
            var box = mCollider.Bounds;
            // Walks a copy, because Remove below would break enumeration of the list itself.
            foreach (var c in listPlayerNearHole.ToArray())
            {
                if (!box.Contains(c.Transform.Position)) continue;
                // Removed before the jump, so the next poll cannot send the same character again.
                listPlayerNearHole.Remove(c);
                if (NextHole != null) c.jumpInHole(NextHole.Transform.Position);
            }
        }
    }
}
