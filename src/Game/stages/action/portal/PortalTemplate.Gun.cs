using Engine;
using static StageScene;

namespace Portal;

public static partial class PortalTemplate
{
    // ---- the portal gun in the player's hand (units in the camera's frame, z ahead) ----
    static readonly Vector3 gunPlace = new(0.2f, -0.26f, 0.9f);
    /// <summary>Turned in towards the middle of the view, so that the gun shows its side rather than its back.</summary>
    static readonly Vector3 gunAngles = new(-4f, -16f, 0f);
    const int gunProngs = 3;
    const float prongRadius = 0.042f;

    static readonly Color gunShell = new(0.95f, 0.96f, 0.97f);
    static readonly Color gunMetal = new(0.25f, 0.27f, 0.32f);
    static readonly Color gunGrip = new(0.12f, 0.12f, 0.14f);
    static readonly Color sleeveColour = new(0.2f, 0.25f, 0.35f);
    static readonly Color skinColour = new(0.96f, 0.76f, 0.6f);
    static readonly Color coreColour = new(0.55f, 0.85f, 1f);

    /// <summary>
    /// The hand with the gun: a white shell with a rounded back, a dark grip in the fist, a glowing core on top, and a
    /// metal collar and barrel ending in three prongs round the glowing muzzle; a blue and a yellow band for its two portals.
    /// </summary>
    static GameObject BuildGun(Transform camera)
    {
        var gun = Child("GunHand", camera);
        gun.Transform.LocalPosition = gunPlace;
        gun.Transform.LocalEulerAngles = gunAngles;
        var t = gun.Transform;
        Shape(PrimitiveType.Cube, "Sleeve", t, new Vector3(0.03f, -0.1f, -0.22f), new Vector3(0.1f, 0.1f, 0.26f), sleeveColour);
        Shape(PrimitiveType.Cube, "Grip", t, new Vector3(0f, -0.065f, -0.03f), new Vector3(0.045f, 0.09f, 0.05f), gunGrip).Transform.LocalEulerAngles = new Vector3(-15f, 0f, 0f);
        Shape(PrimitiveType.Sphere, "Hand", t, new Vector3(0.008f, -0.07f, -0.035f), new Vector3(0.085f, 0.075f, 0.095f), skinColour);

        Shape(PrimitiveType.Cube, "Shell", t, new Vector3(0f, 0f, 0.03f), new Vector3(0.08f, 0.08f, 0.19f), gunShell);
        Shape(PrimitiveType.Sphere, "Back", t, new Vector3(0f, 0f, -0.065f), new Vector3(0.078f, 0.078f, 0.04f), gunShell);
        Shape(PrimitiveType.Cube, "BackPlate", t, new Vector3(0f, 0f, -0.068f), new Vector3(0.05f, 0.05f, 0.02f), gunMetal);
        Shape(PrimitiveType.Cube, "Rail", t, new Vector3(0f, 0.045f, 0.01f), new Vector3(0.05f, 0.015f, 0.13f), gunMetal);
        Glow(PrimitiveType.Sphere, "Core", t, new Vector3(0f, 0.055f, 0.035f), new Vector3(0.04f, 0.04f, 0.04f), coreColour);
        foreach (var (side, colour) in new[] { (-1f, blueColour), (1f, yellowColour) })
            Glow(PrimitiveType.Cube, "Band", t, new Vector3(side * 0.041f, 0f, 0.07f), new Vector3(0.004f, 0.02f, 0.05f), colour);

        Turned(Shape(PrimitiveType.Cylinder, "Collar", t, new Vector3(0f, 0f, 0.13f), new Vector3(0.095f, 0.015f, 0.095f), gunMetal));
        Turned(Shape(PrimitiveType.Cylinder, "Barrel", t, new Vector3(0f, 0f, 0.165f), new Vector3(0.05f, 0.03f, 0.05f), gunMetal));
        for (var k = 0; k < gunProngs; k++)
        {
            var a = (90f + k * 360f / gunProngs) * MathF.PI / 180f;
            Shape(PrimitiveType.Cube, "Prong", t, new Vector3(MathF.Cos(a) * prongRadius, MathF.Sin(a) * prongRadius, 0.2f), new Vector3(0.012f, 0.012f, 0.06f), gunMetal);
        }
        Glow(PrimitiveType.Cylinder, "Muzzle", t, new Vector3(0f, 0f, 0.198f), new Vector3(0.04f, 0.01f, 0.04f), blueColour);
        return gun;
    }

    /// <summary>A cylinder laid along the gun's axis.</summary>
    static void Turned(GameObject cylinder) => cylinder.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
}
