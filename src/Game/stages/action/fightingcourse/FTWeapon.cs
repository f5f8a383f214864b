using Engine;

namespace FT;

/// <summary>A weapon lying on the course: the runner who runs through it takes a copy into his hand and fights with its blows.</summary>
public sealed class FTWeapon : Behaviour
{
    public string weaponName = "";

    /// <summary>The blows of a fighter holding it, in combo order.</summary>
    public string[] attackAnimation = [];

    /// <summary>The joint the held copy hangs from.</summary>
    public string parentPosition = HumanoidRig.HandRName;

    public Vector3 equipedPosition, equipedRotation;
    public Vector3 equipedScale = Vector3.One;

    /// <summary>Builds the copy that goes into the hand.</summary>
    public Template? model;

    /// <summary>The copy in a hand, not a pickup.</summary>
    public bool isHeld;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isHeld || other.GetComponent<FTPlayer>() is not { } player) return;
        player.EquipWeapon(this);
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        GameObject.SetActive(false);
    }
}
