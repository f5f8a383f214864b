/*
 * Builds the pets and the catalogue that offers them. PetCatalog walks the pets table and gives
 * PetManager one PetItem per row, holding the prices, the icon and a Template whose delegate calls
 * Pet with that row's colours and shape. Pet then assembles the body, physics and animator from
 * simple shapes, using Leg for the limbs. All pets share the one animator controller that
 * PetController makes on first use.
 */
using Engine;
using static StageScene;

namespace tolvex.smasher;

public static partial class SmasherTemplate
{
    // ---- the pets (units, seconds); a pet's head points along -Z, the way its facing rule turns it ----
    const float petWalkSeconds = 0.45f;
    static readonly Vector3 petAnchor = new(-0.9f, 0f, -0.7f);
    static readonly Vector3 petPreviewAnchor = new(0.9f, 0f, -0.3f);

    /// <summary>The pets: name, price in gold, rewarded ads, fur, markings, and whether it walks on two legs; the icon takes the fur's colour, a white pet's its markings'.</summary>
    static readonly (string Name, int Price, int Ads, Color Fur, Color Marks, bool Bird)[] pets =
    {
        ("Puppy", 500, 2, new Color(0.72f, 0.5f, 0.3f), new Color(0.35f, 0.22f, 0.12f), false),
        ("Kitty", 600, 2, new Color(0.95f, 0.6f, 0.25f), new Color(0.98f, 0.95f, 0.9f), false),
        ("Piglet", 700, 3, new Color(1f, 0.7f, 0.75f), new Color(0.9f, 0.45f, 0.55f), false),
        ("Chick", 400, 2, new Color(1f, 0.9f, 0.25f), new Color(1f, 0.55f, 0.1f), true),
        ("Panda", 1200, 4, new Color(0.97f, 0.97f, 0.97f), new Color(0.1f, 0.1f, 0.12f), false),
    };

    /// <summary>
    /// Null until the first pet is built, then kept. Since the pets share it, a change to its
    /// states reaches every one of them.
    /// </summary>
    static AnimatorController? petController;

    /// <summary>"Idle" stands still; "Walk" swings the legs and bobs the body.</summary>
    static AnimatorController PetController()
    {
        if (petController != null) return petController;
        var c = new AnimatorController("SmasherPet");
        c.BaseLayer.AddState("Idle", 1f, true);
        // The state's length is one walk cycle, and PetGait is attached to this state alone, so
        // Idle has no gait.
        c.BaseLayer.AddState("Walk", petWalkSeconds, true).AddBehaviour(new PetGait());
        return petController = c;
    }

    static void PetCatalog(Transform root)
    {
        var petRoot = Child("PetManager", root);
        var manager = petRoot.AddComponent<PetManager>();
        foreach (var (name, price, ads, fur, marks, bird) in pets)
        {
            var item = Child(name, petRoot.Transform).AddComponent<PetItem>();
            // The loop's variables are fresh on each pass, so each delegate keeps its own row even
            // if it runs long after the loop has ended.
            item.petTemplate = new Template("Pet_" + name, () => Pet(name, fur, marks, bird));
            item.priceGold = price;
            item.timesWatchAdsToUnlock = ads;
            item.iconShop = iconPaw.Value;
            // A channel sum above 2.7 counts as white. Panda's fur gives 2.91, so its icon takes
            // the dark markings; Kitty's gives 2.5 and keeps the fur colour. A new pale pet should
            // be checked against this limit.
            item.iconColor = fur.R + fur.G + fur.B > 2.7f ? marks : fur;
            // The list follows the table's order, so moving a row moves the pet in ArrPets too.
            manager.ArrPets.Add(item);
        }
    }

    static GameObject Pet(string name, Color fur, Color marks, bool bird)
    {
        var go = new GameObject(name);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // With gravity off and all axes frozen, collisions and forces can't shift or topple the
        // pet; its movement has to come from setting its position and rotation.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.2f, 0f);
        box.Size = new Vector3(0.5f, 0.6f, 0.7f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = PetController();
        var pet = go.AddComponent<PetController>();
        // The component gets its animator and body by these references, so both must have been
        // added before this point.
        pet.mAnimPet = animator;
        pet.mPhysicBody = body;
        go.AddComponent<BlobShadow>();

        // Body, head and face hang from the trunk, while the legs hang from the pet itself. Moving
        // the trunk therefore bobs the upper parts and leaves the feet where they are.
        var trunk = Child("Trunk", go.Transform);
        var eye = new Color(0.05f, 0.05f, 0.08f);
        // The two-legged shape is finished inside this branch and returns early, so anything meant
        // for every pet must be added above it.
        if (bird)
        {
            Shape(PrimitiveType.Sphere, "Body", trunk.Transform, new Vector3(0f, 0.28f, 0f), new Vector3(0.34f, 0.32f, 0.38f), fur);
            Shape(PrimitiveType.Sphere, "Head", trunk.Transform, new Vector3(0f, 0.5f, -0.12f), new Vector3(0.24f), fur);
            Shape(PrimitiveType.Cube, "Beak", trunk.Transform, new Vector3(0f, 0.48f, -0.26f), new Vector3(0.08f, 0.05f, 0.1f), marks);
            foreach (var side in new[] { -1f, 1f })
            {
                Shape(PrimitiveType.Sphere, "Eye", trunk.Transform, new Vector3(side * 0.06f, 0.54f, -0.22f), new Vector3(0.04f), eye);
                Shape(PrimitiveType.Sphere, "Wing", trunk.Transform, new Vector3(side * 0.17f, 0.3f, 0.02f), new Vector3(0.06f, 0.16f, 0.22f), fur);
                // The hip's height equals the leg's length, 0.14, which puts the foot at zero. The
                // four-legged pets keep the same rule with 0.18, so change both numbers together.
                Leg(go.Transform, new Vector3(side * 0.08f, 0.14f, 0f), 0.14f, 0.04f, marks);
            }
            return go;
        }
        Shape(PrimitiveType.Cube, "Body", trunk.Transform, new Vector3(0f, 0.3f, 0.02f), new Vector3(0.32f, 0.24f, 0.46f), fur);
        Shape(PrimitiveType.Sphere, "Head", trunk.Transform, new Vector3(0f, 0.44f, -0.28f), new Vector3(0.28f), fur);
        Shape(PrimitiveType.Sphere, "Snout", trunk.Transform, new Vector3(0f, 0.4f, -0.4f), new Vector3(0.12f, 0.09f, 0.08f), marks);
        Shape(PrimitiveType.Cube, "Tail", trunk.Transform, new Vector3(0f, 0.4f, 0.28f), new Vector3(0.05f, 0.05f, 0.16f), marks);
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(PrimitiveType.Sphere, "Eye", trunk.Transform, new Vector3(side * 0.07f, 0.49f, -0.4f), new Vector3(0.045f), eye);
            Shape(PrimitiveType.Sphere, "Ear", trunk.Transform, new Vector3(side * 0.1f, 0.58f, -0.26f), new Vector3(0.09f, 0.1f, 0.05f), marks);
            // One front and one back leg per side; the front is at negative z, under the head.
            Leg(go.Transform, new Vector3(side * 0.1f, 0.18f, -0.16f), 0.18f, 0.07f, fur);
            Leg(go.Transform, new Vector3(side * 0.1f, 0.18f, 0.18f), 0.18f, 0.07f, fur);
        }
        return go;
    }

    /// <summary>A leg hung from its hip, so that the walk swings it there.</summary>
    static void Leg(Transform pet, Vector3 hip, float length, float width, Color colour)
    {
        var leg = Child("Leg", pet);
        leg.Transform.LocalPosition = hip;
        // The shin's centre is half a length below the hip, so its top end meets the pivot. For a
        // hip at 0.18 and a length of 0.18 it spans from 0.18 down to 0, and turning the leg
        // swings the foot rather than spinning the shin about its middle.
        Shape(PrimitiveType.Cube, "Shin", leg.Transform, new Vector3(0f, -length / 2f, 0f), new Vector3(width, length, width), colour);
    }
}
