using Engine;
using static StageScene;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    /// <summary>The skins' shirt colours; the first is the player's from the first play.</summary>
    static readonly Color[] skinColours =
    {
        new(0.15f, 0.45f, 0.95f), new(0.9f, 0.2f, 0.2f), new(0.2f, 0.75f, 0.3f), new(0.95f, 0.8f, 0.15f),
        new(0.65f, 0.3f, 0.9f), new(1f, 0.5f, 0.1f), new(0.15f, 0.8f, 0.8f), new(1f, 0.45f, 0.7f),
        new(0.35f, 0.35f, 0.4f), new(0.95f, 0.95f, 0.95f),
    };

    static readonly Color steel = new(0.78f, 0.8f, 0.86f);
    static readonly Color wood = new(0.55f, 0.35f, 0.18f);
    static readonly Color dark = new(0.18f, 0.18f, 0.22f);
    static readonly Color gold = new(1f, 0.8f, 0.2f);

    /// <summary>One starter weapon per job: its model, its blow's sound and how it sits in the hand and on the back.</summary>
    static readonly (Type_Job Job, string Sound, Func<GameObject> Model)[] weapons =
    {
        (Type_Job.Captain, "smasher_hammer_smash", Hammer),
        (Type_Job.Swordman, "smasher_sword_swing", Sword),
        (Type_Job.Assasin, "smasher_knife_slash", Dagger),
        (Type_Job.Clawer, "smasher_claw_hit", Claw),
        (Type_Job.Gunner, "smasher_gun_shot", Gun),
        (Type_Job.Hunter, "smasher_spear_throw", Spear),
        (Type_Job.Kestrom, "smasher_bomb_throw_whoosh", Bomb),
    };

    static readonly Vector3 rotInHand = new(90f, 0f, 0f);
    static readonly Vector3 rotInBack = new(0f, 0f, 35f);
    static readonly Vector3 posInBack = new(0f, 0.3f, -0.17f);

    static void Catalogs(Transform root, SmasherSoundManager sound)
    {
        var weaponRoot = Child("WeaponManager", root);
        var manager = weaponRoot.AddComponent<WeaponManager>();
        foreach (var (job, clip, model) in weapons)
        {
            var item = Child("Weapon_" + Constant.getNameJob((int)job), weaponRoot.Transform).AddComponent<WeaponItem>();
            item.typeWeapon = job;
            item.IsUseDefault = true;
            item.weaponTemplate = new Template("Weapon" + job, model);
            item.soundEffAttack = AudioLibrary.Get(clip);
            item.rotInHand = rotInHand;
            item.rotInBack = rotInBack;
            item.posInBack = posInBack;
            ListOf(manager, job).Add(item);
        }

        var hatRoot = Child("HatManager", root);
        var hats = hatRoot.AddComponent<HatManager>();
        for (var i = 0; i < hatModels.Length; i++)
        {
            var hat = Child("Hat" + i, hatRoot.Transform).AddComponent<ItemHat>();
            hat.hatTemplate = new Template("Hat" + i, hatModels[i]);
            hats.ArrHats.Add(hat);
        }

        var skinRoot = Child("SkinTextureManager", root);
        var skins = skinRoot.AddComponent<SkinTextureManager>();
        for (var i = 0; i < skinColours.Length; i++)
        {
            var skin = Child("Skin" + i, skinRoot.Transform).AddComponent<SkinPlayer>();
            skin.textureSkin = PlainTexture(skinColours[i]);
            skins.ArrSkins.Add(skin);
        }
    }

    static List<WeaponItem> ListOf(WeaponManager m, Type_Job job) => job switch
    {
        Type_Job.Captain => m.arrWeaponCaptain,
        Type_Job.Swordman => m.arrWeaponSwordman,
        Type_Job.Assasin => m.arrWeaponAssasin,
        Type_Job.Clawer => m.arrWeaponClawer,
        Type_Job.Gunner => m.arrWeaponGunner,
        _ => m.arrWeaponHunter,
    };

    /// <summary>The hats, each built over the head's hat slot.</summary>
    static readonly Func<GameObject>[] hatModels =
    {
        () => HumanoidBuilder.MakeHat(new Color(0.85f, 0.2f, 0.2f)),
        () => HumanoidBuilder.MakeHat(new Color(0.15f, 0.15f, 0.18f)),
        PartyHat,
        Cap,
        () => HumanoidBuilder.MakeHat(new Color(0.2f, 0.55f, 0.95f)),
    };

    static GameObject PartyHat()
    {
        var go = new GameObject("PartyHat");
        Shape(PrimitiveType.Cylinder, "Cone", go.Transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.22f, 0.12f, 0.22f), new Color(0.95f, 0.4f, 0.8f));
        Shape(PrimitiveType.Cylinder, "Tip", go.Transform, new Vector3(0f, 0.3f, 0f), new Vector3(0.1f, 0.08f, 0.1f), new Color(0.95f, 0.4f, 0.8f));
        Shape(PrimitiveType.Sphere, "Pompom", go.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(0.09f), gold);
        return go;
    }

    static GameObject Cap()
    {
        var go = new GameObject("Cap");
        Shape(PrimitiveType.Sphere, "Crown", go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.2f, 0.36f), new Color(0.2f, 0.7f, 0.3f));
        Shape(PrimitiveType.Cube, "Peak", go.Transform, new Vector3(0f, -0.02f, 0.2f), new Vector3(0.28f, 0.03f, 0.2f), new Color(0.2f, 0.7f, 0.3f));
        return go;
    }

    // ---- the weapon models: built along +Y from the grip at the origin ----

    static GameObject Hammer()
    {
        var go = new GameObject("Hammer");
        Shape(PrimitiveType.Cylinder, "Handle", go.Transform, new Vector3(0f, 0.35f, 0f), new Vector3(0.07f, 0.5f, 0.07f), wood);
        Shape(PrimitiveType.Cube, "Head", go.Transform, new Vector3(0f, 0.85f, 0f), new Vector3(0.5f, 0.3f, 0.3f), steel);
        var fx = StageBursts.Burst(go.Transform, "SmashFx", new Color(1f, 0.9f, 0.5f), new Color(0.9f, 0.6f, 0.2f), 24, 0.5f, 5f, 0.22f, 0f, 0.2f, true);
        fx.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        fx.GameObject.SetActive(false);
        return go;
    }

    static GameObject Sword()
    {
        var go = new GameObject("Sword");
        Shape(PrimitiveType.Cube, "Grip", go.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.06f, 0.2f, 0.06f), dark);
        Shape(PrimitiveType.Cube, "Guard", go.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.05f, 0.08f), gold);
        Shape(PrimitiveType.Cube, "Blade", go.Transform, new Vector3(0f, 0.72f, 0f), new Vector3(0.12f, 1f, 0.03f), steel);
        return go;
    }

    static GameObject Dagger()
    {
        var go = new GameObject("Dagger");
        Shape(PrimitiveType.Cube, "Grip", go.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.05f, 0.14f, 0.05f), dark);
        Shape(PrimitiveType.Cube, "Blade", go.Transform, new Vector3(0f, 0.32f, 0f), new Vector3(0.09f, 0.42f, 0.02f), steel);
        return go;
    }

    static GameObject Claw()
    {
        var go = new GameObject("Claw");
        Shape(PrimitiveType.Cube, "Cuff", go.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.14f, 0.14f, 0.14f), dark);
        for (var k = -1; k <= 1; k++)
            Shape(PrimitiveType.Cube, "Blade", go.Transform, new Vector3(k * 0.045f, 0.28f, 0f), new Vector3(0.025f, 0.36f, 0.02f), steel);
        return go;
    }

    static GameObject Gun()
    {
        var go = new GameObject("Gun");
        Shape(PrimitiveType.Cube, "Grip", go.Transform, new Vector3(0f, 0.05f, -0.05f), new Vector3(0.06f, 0.14f, 0.08f), dark);
        Shape(PrimitiveType.Cube, "Body", go.Transform, new Vector3(0f, 0.25f, 0f), new Vector3(0.1f, 0.45f, 0.12f), dark);
        Shape(PrimitiveType.Cylinder, "Barrel", go.Transform, new Vector3(0f, 0.55f, 0f), new Vector3(0.06f, 0.15f, 0.06f), steel);
        var fx = StageBursts.Burst(go.Transform, "MuzzleFx", new Color(1f, 0.95f, 0.6f), new Color(1f, 0.5f, 0.1f), 14, 0.25f, 7f, 0.16f, 0f, 0.05f, true);
        fx.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        fx.GameObject.SetActive(false);
        return go;
    }

    /// <summary>A bomb with a lit fuse, falling under gravity when thrown; its touch goes to the bomb.</summary>
    static GameObject Bomb()
    {
        var go = new GameObject("Bomb");
        Shape(PrimitiveType.Sphere, "Shell", go.Transform, Vector3.Zero, new Vector3(0.4f), dark);
        Shape(PrimitiveType.Cylinder, "Fuse", go.Transform, new Vector3(0f, 0.24f, 0f), new Vector3(0.06f, 0.06f, 0.06f), gold);
        var body = go.AddComponent<Rigidbody>();
        body.Drag = 0f;
        var touch = go.AddComponent<SphereCollider>();
        touch.IsTrigger = true;
        touch.Radius = 0.3f;
        var bomb = go.AddComponent<WeaponBomb>();
        bomb.mPhysicBody = body;
        var sound = go.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.Clip = AudioLibrary.Get("smasher_bomb_blast");
        bomb.mSound = sound;
        go.AddComponent<BombCollision>().mBomb = bomb;
        return go;
    }

    static GameObject Spear()
    {
        var go = new GameObject("Spear");
        Shape(PrimitiveType.Cylinder, "Shaft", go.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(0.05f, 0.65f, 0.05f), wood);
        Shape(PrimitiveType.Cube, "Tip", go.Transform, new Vector3(0f, 1.15f, 0f), new Vector3(0.1f, 0.22f, 0.1f), steel, 45f);
        var fx = StageBursts.Burst(go.Transform, "TipFx", new Color(0.7f, 1f, 0.6f), new Color(0.2f, 0.8f, 0.3f), 16, 0.4f, 4f, 0.14f, 0f, 0.1f, true);
        fx.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        fx.GameObject.SetActive(false);
        return go;
    }
}
