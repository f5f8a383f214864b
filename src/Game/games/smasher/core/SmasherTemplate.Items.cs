/*
 * Holds the shop's goods as tables and builds the models they sell. Catalogs walks the tables for
 * weapons, hats, shirts and costumes, makes one item object per row under its manager, and wraps
 * the row's model function in a template, so a figure or weapon is built from its row when a copy
 * is needed. Rows enter the managers' lists in table order. The model functions put simple shapes
 * together in local units: weapons rise along +Y from the grip, hats sit on the head with their
 * front towards +Z.
 */
using Engine;
using static StageScene;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    /// <summary>
    /// These colours must stay above the tables that use them. Static fields are set in the order
    /// they are written, and the tables copy the colours at once, so a table placed higher would
    /// copy empty ones.
    /// </summary>
    static readonly Color steel = new(0.78f, 0.8f, 0.86f);
    static readonly Color wood = new(0.55f, 0.35f, 0.18f);
    static readonly Color dark = new(0.18f, 0.18f, 0.22f);
    static readonly Color gold = new(1f, 0.8f, 0.2f);
    static readonly Color ruby = new(0.85f, 0.12f, 0.2f);
    static readonly Color ice = new(0.6f, 0.9f, 1f);
    static readonly Color jade = new(0.2f, 0.75f, 0.45f);
    static readonly Color violet = new(0.45f, 0.2f, 0.7f);
    static readonly Color candy = new(0.95f, 0.4f, 0.75f);

    /// <summary>
    /// The weapon catalog: a starter per job (owned from the first play, never in the shop) and the shop's weapons,
    /// with their price in gold and in rewarded ads. The bomber's weapons sit in the hunter's list.
    /// </summary>
    static readonly (Type_Job Job, string Name, bool Starter, int Price, int Ads, string Sound, Color Colour, Func<GameObject> Model)[] weapons =
    {
        (Type_Job.Captain, "Hammer", true, 0, 0, "smasher_hammer_smash", steel, () => Hammer(steel, wood, 1f)),
        (Type_Job.Captain, "Gold Hammer", false, 400, 2, "smasher_hammer_smash", gold, () => Hammer(gold, dark, 1f)),
        (Type_Job.Captain, "War Maul", false, 900, 3, "smasher_hammer_smash", ruby, () => Hammer(ruby, dark, 1.3f)),
        (Type_Job.Swordman, "Sword", true, 0, 0, "smasher_sword_swing", steel, () => Sword(steel, gold, 1f)),
        (Type_Job.Swordman, "Ruby Sword", false, 500, 2, "smasher_sword_swing", ruby, () => Sword(ruby, steel, 1f)),
        (Type_Job.Swordman, "Great Sword", false, 1200, 4, "smasher_sword_swing", ice, () => Sword(ice, gold, 1.35f)),
        (Type_Job.Assasin, "Dagger", true, 0, 0, "smasher_knife_slash", steel, () => Dagger(steel, dark)),
        (Type_Job.Assasin, "Jade Dagger", false, 300, 2, "smasher_knife_slash", jade, () => Dagger(jade, gold)),
        (Type_Job.Assasin, "Night Kris", false, 800, 3, "smasher_knife_slash", violet, () => Dagger(violet, dark)),
        (Type_Job.Clawer, "Claws", true, 0, 0, "smasher_claw_hit", steel, () => Claw(steel, dark)),
        (Type_Job.Clawer, "Gold Claws", false, 600, 2, "smasher_claw_hit", gold, () => Claw(gold, ruby)),
        (Type_Job.Clawer, "Ice Claws", false, 1000, 3, "smasher_claw_hit", ice, () => Claw(ice, steel)),
        (Type_Job.Gunner, "Pistol", true, 0, 0, "smasher_gun_shot", dark, () => Gun(dark, steel)),
        (Type_Job.Gunner, "Red Blaster", false, 700, 3, "smasher_gun_shot", ruby, () => Gun(ruby, gold)),
        (Type_Job.Gunner, "Gold Gun", false, 1500, 4, "smasher_gun_shot", gold, () => Gun(gold, dark)),
        (Type_Job.Hunter, "Spear", true, 0, 0, "smasher_spear_throw", wood, () => Spear(wood, steel)),
        (Type_Job.Hunter, "Jade Spear", false, 900, 3, "smasher_spear_throw", jade, () => Spear(dark, jade)),
        (Type_Job.Kestrom, "Bomb", true, 0, 0, "smasher_bomb_throw_whoosh", dark, () => Bomb(dark)),
        (Type_Job.Kestrom, "Candy Bomb", false, 1100, 4, "smasher_bomb_throw_whoosh", candy, () => Bomb(candy)),
    };

    /// <summary>
    /// The models rise along +Y; a quarter turn about X lays them along +Z, pointing forward out of
    /// the fist.
    /// </summary>
    static readonly Vector3 rotInHand = new(90f, 0f, 0f);

    /// <summary>A hammer is held head up: held out flat from the fist, seen from above, its head lies by the feet like a second hammer on the ground.</summary>
    static readonly Vector3 hammerInHand = Vector3.Zero;

    /// <summary>
    /// Tilts the weapon 35 degrees from upright, so it lies slantwise across the back.
    /// </summary>
    static readonly Vector3 rotInBack = new(0f, 0f, 35f);
    /// <summary>
    /// The figure faces +Z, so a negative Z puts the weapon behind the torso.
    /// </summary>
    static readonly Vector3 posInBack = new(0f, 0.3f, -0.17f);

    /// <summary>The hats: name, price in gold, rewarded ads, colour and model.</summary>
    static readonly (string Name, int Price, int Ads, Color Colour, Func<GameObject> Model)[] hats =
    {
        ("Red Beanie", 150, 1, new Color(0.85f, 0.2f, 0.2f), () => HumanoidBuilder.MakeHat(new Color(0.85f, 0.2f, 0.2f))),
        ("Black Beanie", 200, 1, new Color(0.15f, 0.15f, 0.18f), () => HumanoidBuilder.MakeHat(new Color(0.15f, 0.15f, 0.18f))),
        ("Party Hat", 300, 2, new Color(0.95f, 0.4f, 0.8f), PartyHat),
        ("Cap", 250, 2, new Color(0.2f, 0.7f, 0.3f), Cap),
        ("Blue Beanie", 200, 1, new Color(0.2f, 0.55f, 0.95f), () => HumanoidBuilder.MakeHat(new Color(0.2f, 0.55f, 0.95f))),
        ("Top Hat", 600, 3, new Color(0.12f, 0.12f, 0.14f), TopHat),
        ("Horns", 800, 3, new Color(0.95f, 0.9f, 0.8f), Horns),
        ("Crown", 1200, 4, gold, GoldCrown),
    };

    /// <summary>The skins' shirt colours with their price in gold and ads; the first is the player's from the first play.</summary>
    static readonly (Color Colour, int Price, int Ads)[] skinColours =
    {
        (new(0.15f, 0.45f, 0.95f), 0, 0), (new(0.9f, 0.2f, 0.2f), 200, 1), (new(0.2f, 0.75f, 0.3f), 200, 1),
        (new(0.95f, 0.8f, 0.15f), 250, 2), (new(0.65f, 0.3f, 0.9f), 300, 2), (new(1f, 0.5f, 0.1f), 300, 2),
        (new(0.15f, 0.8f, 0.8f), 350, 2), (new(1f, 0.45f, 0.7f), 400, 3), (new(0.35f, 0.35f, 0.4f), 450, 3),
        (new(0.95f, 0.95f, 0.95f), 500, 3),
    };

    /// <summary>
    /// Fills the three managers under the given root. To add goods, add a row to a table; a new
    /// weapon job also needs a case in ListOf and WeaponIcon, and a reach if it strikes at close
    /// range.
    /// </summary>
    static void Catalogs(Transform root, SmasherSoundManager sound)
    {
        var weaponRoot = Child("WeaponManager", root);
        var manager = weaponRoot.AddComponent<WeaponManager>();
        foreach (var (job, name, starter, price, ads, clip, colour, model) in weapons)
        {
            var item = Child(name, weaponRoot.Transform).AddComponent<WeaponItem>();
            item.typeWeapon = job;
            item.IsUseDefault = starter;
            item.priceGold = price;
            item.timesWatchAdsToUnlock = ads;
            // Each row gets a template of its own, and the arena's pool keeps copies by template,
            // so two weapons of one job do not share copies even though their models bear the same
            // object name.
            item.weaponTemplate = new Template("Weapon_" + name, model);
            item.soundEffAttack = AudioLibrary.Get(clip);
            // Only the captain's weapons are held upright; the reason stands at hammerInHand.
            item.rotInHand = job == Type_Job.Captain ? hammerInHand : rotInHand;
            item.rotInBack = rotInBack;
            item.posInBack = posInBack;
            // Weapons of one job share an icon and are told apart in the shop by the colour set on
            // the next line.
            item.iconShop = WeaponIcon(job);
            item.iconColor = colour;
            // ListOf returns the manager's own list, so this adds to the manager directly. The
            // starter stands first among its job's rows and so goes in first.
            ListOf(manager, job).Add(item);
        }

        var hatRoot = Child("HatManager", root);
        var hatManager = hatRoot.AddComponent<HatManager>();
        foreach (var (name, price, ads, colour, model) in hats)
        {
            var hat = Child(name, hatRoot.Transform).AddComponent<ItemHat>();
            hat.hatTemplate = new Template("Hat_" + name, model);
            hat.priceGold = price;
            hat.timesWatchAdsToUnlock = ads;
            // The hats share one sprite, painted when the first row reads it; the colour tells
            // them apart.
            hat.iconShop = iconHat.Value;
            hat.iconColor = colour;
            hatManager.ArrHats.Add(hat);
        }

        var skinRoot = Child("SkinTextureManager", root);
        var skins = skinRoot.AddComponent<SkinTextureManager>();
        // Counted rather than walked because the number goes into the name: the first shirt is
        // "Shirt 1".
        for (var i = 0; i < skinColours.Length; i++)
        {
            var (colour, price, ads) = skinColours[i];
            var skin = Child("Shirt " + (i + 1), skinRoot.Transform).AddComponent<SkinPlayer>();
            // A shirt skin is just a one-colour texture for the white parts of the body; unlike a
            // costume it gets no template.
            skin.textureSkin = PlainTexture(colour);
            skin.priceGold = price;
            skin.timesWatchAdsToUnlock = ads;
            skin.iconShop = iconShirt.Value;
            skin.iconColor = colour;
            skins.ArrSkins.Add(skin);
        }
        // The costumes join the same list after the ten shirts, so inserting a shirt moves each
        // costume one place on.
        foreach (var (name, price, ads, outfit, extra) in costumes)
        {
            var skin = Child(name, skinRoot.Transform).AddComponent<SkinPlayer>();
            // Set only for costumes; it marks a skin that brings its own figure in skinTemplate.
            skin.typeSkin = TYPE_SKIN.SPECIAL;
            skin.textureSkin = PlainTexture(outfit.Shirt);
            // The loop's variables are new in each round, so the stored function keeps its own row
            // and builds that costume, however late it runs.
            skin.skinTemplate = new Template("Costume_" + name, () => Costume(name, outfit, extra));
            skin.priceGold = price;
            skin.timesWatchAdsToUnlock = ads;
            skin.iconShop = iconShirt.Value;
            skin.iconColor = outfit.Shirt;
            skins.ArrSkins.Add(skin);
        }
    }

    /// <summary>The costumes: whole figures of their own, worn over the body; name, price in gold, rewarded ads, look and an extra piece.</summary>
    static readonly (string Name, int Price, int Ads, HumanoidOutfit Outfit, Action<HumanoidRig> Extra)[] costumes =
    {
        ("Knight", 1500, 5, new HumanoidOutfit { Shirt = new Color(0.55f, 0.6f, 0.68f), Trousers = new Color(0.38f, 0.4f, 0.46f), Shoes = dark, ShortSleeves = false, WithHair = false },
            rig => Shape(PrimitiveType.Cube, "Emblem", rig.Torso!, new Vector3(0f, 0.05f, 0.13f), new Vector3(0.16f, 0.2f, 0.02f), ruby)),
        ("Ninja", 1800, 5, new HumanoidOutfit { Shirt = new Color(0.1f, 0.1f, 0.12f), Trousers = new Color(0.1f, 0.1f, 0.12f), Shoes = dark, ShortSleeves = false, WithHair = false },
            rig => Shape(PrimitiveType.Cylinder, "Headband", rig.Head!, new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.03f, 0.3f), ruby)),
        ("Zombie", 2000, 6, new HumanoidOutfit { Skin = new Color(0.55f, 0.75f, 0.45f), Shirt = new Color(0.5f, 0.38f, 0.25f), Trousers = new Color(0.3f, 0.35f, 0.45f), Hair = new Color(0.15f, 0.3f, 0.12f) },
            rig => Shape(PrimitiveType.Cube, "Patch", rig.Torso!, new Vector3(0.06f, -0.05f, 0.13f), new Vector3(0.1f, 0.1f, 0.02f), new Color(0.35f, 0.25f, 0.15f))),
    };

    /// <summary>A costume figure, turned as the character's own figure stands, animated without events: the body's clips carry those.</summary>
    static GameObject Costume(string name, HumanoidOutfit outfit, Action<HumanoidRig> extra)
    {
        var go = new GameObject(name);
        var rig = HumanoidBuilder.Build("Figure", outfit, go.Transform);
        rig.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // The extra piece hangs on the torso or the head, so the joints must be bound before extra
        // runs.
        rig.BindJoints();
        extra(rig);
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = Controller(false);
        var ctrl = go.AddComponent<SkinCharacterCtrl>();
        ctrl.animatorSkin = animator;
        // Collected after the extra piece is on, so the emblem, headband or patch is shown and
        // hidden with the rest.
        ctrl.arrRenderSkin = go.GetComponentsInChildren<Renderer>(true).ToList();
        return go;
    }

    /// <summary>
    /// Spears and bombs share the last list, spears first because their rows come first. A job
    /// without a case of its own would also land there without any error.
    /// </summary>
    static List<WeaponItem> ListOf(WeaponManager m, Type_Job job) => job switch
    {
        Type_Job.Captain => m.arrWeaponCaptain,
        Type_Job.Swordman => m.arrWeaponSwordman,
        Type_Job.Assasin => m.arrWeaponAssasin,
        Type_Job.Clawer => m.arrWeaponClawer,
        Type_Job.Gunner => m.arrWeaponGunner,
        _ => m.arrWeaponHunter,
    };

    /// <summary>
    /// The cone is suggested by two cylinders, 0.22 and 0.1 wide, under a pompom. They overlap a
    /// little in height (0 to 0.24 and 0.22 to 0.38), so no gap shows.
    /// </summary>
    static GameObject PartyHat()
    {
        var go = new GameObject("PartyHat");
        Shape(PrimitiveType.Cylinder, "Cone", go.Transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.22f, 0.12f, 0.22f), new Color(0.95f, 0.4f, 0.8f));
        Shape(PrimitiveType.Cylinder, "Tip", go.Transform, new Vector3(0f, 0.3f, 0f), new Vector3(0.1f, 0.08f, 0.1f), new Color(0.95f, 0.4f, 0.8f));
        Shape(PrimitiveType.Sphere, "Pompom", go.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(0.09f), gold);
        return go;
    }

    static GameObject TopHat()
    {
        var go = new GameObject("TopHat");
        var black = new Color(0.12f, 0.12f, 0.14f);
        Shape(PrimitiveType.Cylinder, "Brim", go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.46f, 0.015f, 0.46f), black);
        Shape(PrimitiveType.Cylinder, "Crown", go.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.18f, 0.3f), black);
        // A shade wider than the crown (0.31 against 0.3), so the ribbon shows instead of being
        // buried in it.
        Shape(PrimitiveType.Cylinder, "Band", go.Transform, new Vector3(0f, 0.07f, 0f), new Vector3(0.31f, 0.03f, 0.31f), ruby);
        return go;
    }

    static GameObject Horns()
    {
        var go = new GameObject("Horns");
        Shape(PrimitiveType.Sphere, "Helm", go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.38f, 0.22f, 0.38f), steel);
        var bone = new Color(0.95f, 0.9f, 0.8f);
        // Steps of two visit -1 and 1 only, one horn per side.
        for (var side = -1; side <= 1; side += 2)
        {
            var horn = Shape(PrimitiveType.Cylinder, "Horn", go.Transform, new Vector3(side * 0.22f, 0.12f, 0f), new Vector3(0.07f, 0.14f, 0.07f), bone);
            // The sign leans each horn outward: the one at +X turns by -50 degrees, which moves
            // its top further towards +X.
            horn.Transform.LocalEulerAngles = new Vector3(0f, 0f, -side * 50f);
        }
        return go;
    }

    static GameObject GoldCrown()
    {
        var go = new GameObject("GoldCrown");
        Shape(PrimitiveType.Cylinder, "Band", go.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.32f, 0.06f, 0.32f), gold);
        for (var k = 0; k < 5; k++)
        {
            // Five points a fifth of a turn apart, at 0.14 from the middle, just inside the band's
            // rim of 0.16.
            var a = k * MathF.PI * 2f / 5f;
            Shape(PrimitiveType.Cube, "Point", go.Transform, new Vector3(MathF.Cos(a) * 0.14f, 0.16f, MathF.Sin(a) * 0.14f), new Vector3(0.06f, 0.1f, 0.06f), gold, 45f);
        }
        // Set at the rim on the +Z side, which is the front of the head.
        Shape(PrimitiveType.Sphere, "Gem", go.Transform, new Vector3(0f, 0.08f, 0.16f), new Vector3(0.06f), ruby);
        return go;
    }

    static GameObject Cap()
    {
        var go = new GameObject("Cap");
        Shape(PrimitiveType.Sphere, "Crown", go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.2f, 0.36f), new Color(0.2f, 0.7f, 0.3f));
        // The peak reaches out towards +Z, over the face, and sits slightly below the crown's
        // centre.
        Shape(PrimitiveType.Cube, "Peak", go.Transform, new Vector3(0f, -0.02f, 0.2f), new Vector3(0.28f, 0.03f, 0.2f), new Color(0.2f, 0.7f, 0.3f));
        return go;
    }

    // ---- the weapon models: built along +Y from the grip at the origin ----

    // A thick handle that runs into a round mallet head with dark bands, so the hammer reads as one tool in the hand
    // from the camera's height, not as a block floating over the fist.
    const float hammerHeadY = 0.78f;

    /// <summary>
    /// Size scales the head and its bands, not the handle or the grip, so a bigger hammer still
    /// fits the same fist and its head stays at the same height.
    /// </summary>
    static GameObject Hammer(Color head, Color handle, float size)
    {
        var go = new GameObject("Hammer");
        // Centred at 0.33 with a half length of 0.45, the handle ends at 0.78, which is
        // hammerHeadY. Move the head and this must follow, or the two come apart.
        Shape(PrimitiveType.Cylinder, "Handle", go.Transform, new Vector3(0f, 0.33f, 0f), new Vector3(0.11f, 0.45f, 0.11f), handle);
        Shape(PrimitiveType.Cylinder, "Grip", go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.13f, 0.1f, 0.13f), dark);
        var mallet = Shape(PrimitiveType.Cylinder, "Head", go.Transform, new Vector3(0f, hammerHeadY, 0f), new Vector3(0.32f, 0.28f, 0.32f) * size, head);
        // Lays the cylinder on its side, so the mallet's faces look along X, across the handle;
        // the bands below turn the same way.
        mallet.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The bands are wider than the head (0.34 against 0.32), so they stand out from it.
            // Their distance grows with the size: 0.2 for a plain hammer, 0.26 for the maul at
            // 1.3.
            var band = Shape(PrimitiveType.Cylinder, "Band", go.Transform, new Vector3(side * 0.2f * size, hammerHeadY, 0f), new Vector3(0.34f, 0.03f, 0.34f) * size, dark);
            band.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }
        var fx = StageBursts.Burst(go.Transform, "SmashFx", new Color(1f, 0.9f, 0.5f), new Color(0.9f, 0.6f, 0.2f), 24, 0.5f, 5f, 0.22f, 0f, 0.2f, true);
        fx.Transform.LocalPosition = new Vector3(0f, hammerHeadY, 0f);
        // The effect starts switched off at the head, so carrying the hammer shows nothing; the
        // blow has to switch it on. The gun's and the spear's effects follow the same rule.
        fx.GameObject.SetActive(false);
        return go;
    }

    static GameObject Sword(Color blade, Color guard, float size)
    {
        var go = new GameObject("Sword");
        Shape(PrimitiveType.Cube, "Grip", go.Transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.06f, 0.2f, 0.06f), dark);
        Shape(PrimitiveType.Cube, "Guard", go.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f * size, 0.05f, 0.08f), guard);
        // The centre moves up by half the length, so the blade starts at 0.22, inside the guard,
        // at any size: it ends at 1.22 for size 1 and at 1.57 for the great sword's 1.35.
        Shape(PrimitiveType.Cube, "Blade", go.Transform, new Vector3(0f, 0.22f + 0.5f * size, 0f), new Vector3(0.12f * size, size, 0.03f), blade);
        return go;
    }

    static GameObject Dagger(Color blade, Color grip)
    {
        var go = new GameObject("Dagger");
        Shape(PrimitiveType.Cube, "Grip", go.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.05f, 0.14f, 0.05f), grip);
        // The blade runs from 0.11 to 0.53 and the grip ends at 0.13, so they overlap slightly and
        // look like one piece.
        Shape(PrimitiveType.Cube, "Blade", go.Transform, new Vector3(0f, 0.32f, 0f), new Vector3(0.09f, 0.42f, 0.02f), blade);
        return go;
    }

    static GameObject Claw(Color blades, Color cuff)
    {
        var go = new GameObject("Claw");
        Shape(PrimitiveType.Cube, "Cuff", go.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.14f, 0.14f, 0.14f), cuff);
        // Three blades 0.045 apart and 0.025 wide, which leaves gaps of 0.02 between them.
        for (var k = -1; k <= 1; k++)
            Shape(PrimitiveType.Cube, "Blade", go.Transform, new Vector3(k * 0.045f, 0.28f, 0f), new Vector3(0.025f, 0.36f, 0.02f), blades);
        return go;
    }

    /// <summary>
    /// The barrel points along +Y like a blade, so the common turn in the hand aims it forward.
    /// </summary>
    static GameObject Gun(Color body, Color barrel)
    {
        var go = new GameObject("Gun");
        Shape(PrimitiveType.Cube, "Grip", go.Transform, new Vector3(0f, 0.05f, -0.05f), new Vector3(0.06f, 0.14f, 0.08f), dark);
        Shape(PrimitiveType.Cube, "Body", go.Transform, new Vector3(0f, 0.25f, 0f), new Vector3(0.1f, 0.45f, 0.12f), body);
        Shape(PrimitiveType.Cylinder, "Barrel", go.Transform, new Vector3(0f, 0.55f, 0f), new Vector3(0.06f, 0.15f, 0.06f), barrel);
        var fx = StageBursts.Burst(go.Transform, "MuzzleFx", new Color(1f, 0.95f, 0.6f), new Color(1f, 0.5f, 0.1f), 14, 0.25f, 7f, 0.16f, 0f, 0.05f, true);
        // The barrel ends at 0.70 (0.55 plus its half length of 0.15), so the flash appears just
        // in front of it.
        fx.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        fx.GameObject.SetActive(false);
        return go;
    }

    /// <summary>A bomb with a lit fuse, falling under gravity when thrown; its touch goes to the bomb.</summary>
    static GameObject Bomb(Color shell)
    {
        var go = new GameObject("Bomb");
        Shape(PrimitiveType.Sphere, "Shell", go.Transform, Vector3.Zero, new Vector3(0.4f), shell);
        Shape(PrimitiveType.Cylinder, "Fuse", go.Transform, new Vector3(0f, 0.24f, 0f), new Vector3(0.06f, 0.06f, 0.06f), gold);
        var body = go.AddComponent<Rigidbody>();
        // Without drag the flight depends only on the throw and on gravity, so a throw worked out
        // from those two lands where it was aimed.
        body.Drag = 0f;
        var touch = go.AddComponent<SphereCollider>();
        // As a trigger the bomb reports a touch instead of bouncing off.
        touch.IsTrigger = true;
        // Larger than the shell, whose radius is 0.2, so the touch comes a little before the
        // surfaces meet.
        touch.Radius = 0.3f;
        var bomb = go.AddComponent<WeaponBomb>();
        bomb.mPhysicBody = body;
        var sound = go.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        // The blast is loaded in advance but not played on waking; the bomb plays it through
        // mSound.
        sound.Clip = AudioLibrary.Get("smasher_bomb_blast");
        bomb.mSound = sound;
        // Sits beside the collider so that it receives the touch, and needs mBomb to pass it on.
        go.AddComponent<BombCollision>().mBomb = bomb;
        return go;
    }

    static GameObject Spear(Color shaft, Color tip)
    {
        var go = new GameObject("Spear");
        // The shaft ends at 1.10 and the tip starts at 1.04, so they join without a gap.
        Shape(PrimitiveType.Cylinder, "Shaft", go.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(0.05f, 0.65f, 0.05f), shaft);
        Shape(PrimitiveType.Cube, "Tip", go.Transform, new Vector3(0f, 1.15f, 0f), new Vector3(0.1f, 0.22f, 0.1f), tip, 45f);
        var fx = StageBursts.Burst(go.Transform, "TipFx", new Color(0.7f, 1f, 0.6f), new Color(0.2f, 0.8f, 0.3f), 16, 0.4f, 4f, 0.14f, 0f, 0.1f, true);
        // Placed at the centre of the tip; if the spear's length changes, move this with it.
        fx.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        fx.GameObject.SetActive(false);
        return go;
    }
}
