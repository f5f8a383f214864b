using Engine;

namespace AX;

/// <summary>An object the player can carry under the view: it lies in the house on its rigid body and falls from the hand when dropped.</summary>
public abstract class ItemObject : Behaviour
{
    /// <summary>The identity a locked door compares with what the player carries.</summary>
    public int id;

    public string itemName = "";
    public bool interactable = true;

    /// <summary>The carried pose under the player's view object.</summary>
    public Vector3 posEquip, eulerEquip, scaleEquip = Vector3.One;

    public Vector3 originScale, originPosition;
    public Transform? originParent;
    public Rigidbody? rigidBody;

    public virtual void Initialize(BabyKiller manager)
    {
        originScale = Transform.LocalScale;
        originParent = Transform.Parent;
        originPosition = Transform.LocalPosition;
        rigidBody = GetComponent<Rigidbody>();
        SetPhysics(true);
    }

    /// <summary>The player has made its view object the parent; the item takes its carried pose.</summary>
    public virtual void PickUp(PlayerManager player)
    {
        SetPhysics(false);
        Transform.LocalScale = scaleEquip;
        Transform.LocalPosition = posEquip;
        Transform.LocalEulerAngles = eulerEquip;
    }

    /// <summary>Back to the house where it was held, to fall from there.</summary>
    public virtual void Drop(PlayerManager player)
    {
        SetPhysics(true);
        Transform.SetParent(originParent, true);
        Transform.LocalScale = originScale;
    }

    public abstract void OnUpdate();

    public abstract void ResetObject();

    void SetPhysics(bool on)
    {
        if (rigidBody == null) return;
        rigidBody.UseGravity = on;
        rigidBody.IsKinematic = !on;
    }
}
