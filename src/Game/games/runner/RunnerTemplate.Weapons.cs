/*
 * Describes the player's sword, pistol and staff as templates: a name plus a function that builds
 * a new weapon object when it is run. Each function starts from WeaponRoot, which sets the
 * carrying pose, then adds the weapon's component, fills in its range, animation and sound, and
 * assembles the visible shape from primitives. All three are modelled with their length along
 * local z, so a new weapon should point the same way. The order in Weapons matters, as its first
 * entry is the one held after a reset.
 */
using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the player's weapons (units, seconds) ----
    const float swordRange = 4.5f;
    const float pistolRange = 14f;
    /// <summary>
    /// In seconds between shots, so a smaller value fires faster: 0.35 gives just under three shots
    /// a second.
    /// </summary>
    const float pistolFireRate = 0.35f;
    const float staffRange = 13f;
    /// <summary>
    /// The staff carries two distances: this one and the longer staffRange.
    /// </summary>
    const float staffStrikeDistance = 4f;

    /// <summary>Where a weapon rides on the back between fights, local to the spine.</summary>
    static readonly Vector3 carriedOnBack = new(0.1f, 0.1f, -0.22f);
    /// <summary>
    /// Turns about z, the axis the weapons are modelled along, so it rolls them without changing
    /// where they point.
    /// </summary>
    static readonly Vector3 carriedAngles = new(0f, 0f, 35f);

    /// <summary>
    /// The sword and the staff are given this same array, so changing an element at run time would
    /// affect both.
    /// </summary>
    static readonly string[] swordCombo = { "Attack1", "Attack2", "Attack3" };
    static readonly Color steel = new(0.82f, 0.85f, 0.9f);
    static readonly Color grip = new(0.35f, 0.2f, 0.1f);
    static readonly Color gunMetal = new(0.18f, 0.18f, 0.22f);
    static readonly Color staffWood = new(0.5f, 0.32f, 0.15f);
    static readonly Color staffGem = new(0.4f, 0.8f, 1f);

    /// <summary>The player's weapons; the first is held after every reset.</summary>
    static List<Template> Weapons() => new() { SwordTemplate(), PistolTemplate(), StaffTemplate() };

    /// <summary>
    /// The object has no parent yet. The pose is relative to the spine only if the local values are
    /// kept when the weapon is attached there.
    /// </summary>
    static GameObject WeaponRoot(string name)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = carriedOnBack;
        go.Transform.LocalEulerAngles = carriedAngles;
        return go;
    }

    /// <summary>
    /// The lambda builds a fresh sword on each run, so no two copies share a GameObject.
    /// </summary>
    public static Template SwordTemplate() => new("Sword", () =>
    {
        var go = WeaponRoot("Sword");
        var sword = go.AddComponent<MeleeWeapon>();
        sword.weaponType = WeaponType.AttackNear;
        sword.attackAnimation = swordCombo;
        sword.drawWeaponAnimation = "DrawSword";
        sword.attackRange = swordRange;
        sword.attackSound = AudioLibrary.Get("SwordSlash");
        // The blade runs from z = 0.05 to 1.15; the guard sits at its base and the grip reaches
        // back to -0.225, which puts the origin at the hand.
        Shape(PrimitiveType.Cube, "Blade", go.Transform, new Vector3(0f, 0f, 0.6f), new Vector3(0.06f, 0.14f, 1.1f), steel);
        Shape(PrimitiveType.Cube, "Guard", go.Transform, new Vector3(0f, 0f, 0.05f), new Vector3(0.08f, 0.4f, 0.06f), grip);
        Shape(PrimitiveType.Cube, "Grip", go.Transform, new Vector3(0f, 0f, -0.1f), new Vector3(0.07f, 0.07f, 0.25f), grip);
        return go;
    });

    public static Template PistolTemplate() => new("Pistol", () =>
    {
        var go = WeaponRoot("Pistol");
        var gun = go.AddComponent<RangeWeapon>();
        gun.weaponType = WeaponType.AttackFar;
        gun.isRangeWeapon = true;
        gun.drawWeaponAnimation = "DrawGun";
        gun.attackRange = pistolRange;
        gun.fireRate = pistolFireRate;
        gun.sfx_GunShot = AudioLibrary.Get("GunShot");
        Shape(PrimitiveType.Cube, "Barrel", go.Transform, new Vector3(0f, 0.02f, 0.22f), new Vector3(0.1f, 0.12f, 0.45f), gunMetal);
        Shape(PrimitiveType.Cube, "Handle", go.Transform, new Vector3(0f, -0.1f, 0.02f), new Vector3(0.08f, 0.22f, 0.1f), grip);
        var muzzle = Child("FirePoint", go.Transform);
        // Level with the barrel and just past its end: the barrel reaches 0.22 + 0.225 = 0.445, so
        // shots start clear of the mesh.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.5f);
        gun.firePoint = muzzle.Transform;
        return go;
    });

    public static Template StaffTemplate() => new("Staff", () =>
    {
        var go = WeaponRoot("Staff");
        var staff = go.AddComponent<WeaponShoot>();
        staff.weaponType = WeaponType.Both;
        staff.attackAnimation = swordCombo;
        staff.drawWeaponAnimation = "DrawStaff";
        staff.attackRange = staffRange;
        staff.distanceAttackShot = staffStrikeDistance;
        // The shot is chosen by name, and unlike the pistol no fire point is set here.
        staff.bulletShot = MagicShotName;
        staff.attackSound = AudioLibrary.Get("StaffSwing");
        // A cylinder stands along y and is 2 units tall at scale 1, so 0.8 makes it 1.6 long and
        // the 90 degree turn lays it along z. It then spans -0.3 to 1.3, which is where the gem
        // sits.
        Shape(PrimitiveType.Cylinder, "Shaft", go.Transform, new Vector3(0f, 0f, 0.5f), new Vector3(0.07f, 0.8f, 0.07f), staffWood, 0f).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var gem = Shape(PrimitiveType.Sphere, "Gem", go.Transform, new Vector3(0f, 0f, 1.3f), new Vector3(0.22f), staffGem);
        // Gives the gem a glow at 60% of its colour. This writes to the shared material, so
        // anything else using that material glows as well.
        gem.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = staffGem * 0.6f;
        return go;
    });
}
