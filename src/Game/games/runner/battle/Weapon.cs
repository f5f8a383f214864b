using Engine;

namespace Orvan;

/// <summary>
/// A weapon on the player's model: its animations and reach, held on the spine between fights and in the hand named
/// by <see cref="bone"/> while fighting.
/// </summary>
public class Weapon : Behaviour
{
    /// <summary>The rig joint that holds the weapon in a fight.</summary>
    public string bone = HumanoidRig.HandRName;

    public WeaponType weaponType;

    /// <summary>Played in turn as a combo.</summary>
    public string[] attackAnimation = [];

    public string drawWeaponAnimation = "";
    public bool isRangeWeapon;

    /// <summary>Radius in which targets are sought and blows land, in units.</summary>
    public float attackRange = 4f;

    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;
    public AudioClip? attackSound;

    /// <summary>Plays while the weapon is held.</summary>
    public ParticleSystem? fxTrail;

    protected override void Awake()
    {
        originalPosition = Transform.LocalPosition;
        originalRotation = Transform.LocalRotation;
    }

    public void Equip(Transform parentHolder)
    {
        fxTrail?.Play();
        Transform.SetParent(parentHolder, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void Unequip(Transform parentHolder)
    {
        fxTrail?.Stop();
        Transform.SetParent(parentHolder, false);
        Transform.LocalPosition = originalPosition;
        Transform.LocalRotation = originalRotation;
    }
}
