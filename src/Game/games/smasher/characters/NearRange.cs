/*
 * Keeps a set of the characters inside the capsule and passes each change on to the owning bot's
 * near count. Enter and exit triggers adjust that count by one, while recountCharNear prunes the
 * set and returns its true size, which the bot takes over after a strike. Nothing is tracked for a
 * dead owner or for the player.
 */
using Engine;

namespace tolvex.smasher;

/// <summary>A bot's sense of who is close: a capsule around it that counts the characters inside.</summary>
public sealed class NearRange : Behaviour
{
    public CapsuleCollider? mCollider;
    public BaseCharacter? baseChar;

    readonly HashSet<BaseCharacter> near = new();

    public void Init(BaseCharacter b)
    {
        baseChar = b;
        if (mCollider != null) mCollider.IsTrigger = true;
    }

    public void setEnable(bool isActive)
    {
        // Members from an earlier activation must not block new entries as duplicates.
        near.Clear();
        GameObject.SetActive(isActive);
    }

    public void setRadiusCollider(float rad)
    {
        if (mCollider != null) mCollider.Radius = rad;
    }

    /// <summary>How many living characters are near now.</summary>
    public int recountCharNear()
    {
        // A character that died or was switched off inside may still be in the set, so it is
        // dropped here.
        near.RemoveWhere(c => c.IsDestroyed || c.IsDead || !c.GameObject.ActiveInHierarchy);
        return near.Count;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (baseChar == null || baseChar.IsDead || baseChar.IsMainPlayer || baseChar.mBotAI is not { } bot) return;
        if (other.GameObject.Layer != StageLayers.Named(Constant.layerPlayer) || other.GameObject.GetComponent<BaseCharacter>() is not { } c) return;
        // Add returns false for one already inside, so repeated contacts count once.
        if (c.IdCharacter == baseChar.IdCharacter || !near.Add(c)) return;
        bot.IncreaseCharNear();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (baseChar == null || baseChar.IsDead || baseChar.IsMainPlayer || baseChar.mBotAI is not { } bot) return;
        if (other.GameObject.GetComponent<BaseCharacter>() is not { } c || !near.Remove(c)) return;
        bot.DecreaseCharNear();
    }
}
