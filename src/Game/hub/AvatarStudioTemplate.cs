using Engine;

namespace Hub;

/// <summary>
/// The avatar preview's own little stage, far from the hub's scenery: a pedestal, two lights, the avatar built on the
/// humanoid rig with its looks, and a camera that draws it into the band of the screen the shop leaves open.
/// </summary>
public static class AvatarStudioTemplate
{
    /// <summary>Where the stage stands: behind the hub's camera and out of its sight.</summary>
    public static readonly Vector3 Origin = new(0f, 0f, -400f);

    /// <summary>The band of the screen the preview fills (fractions of the screen, from the lower-left corner).</summary>
    public const float ViewBottom = 0.48f, ViewTop = 0.86f;

    static readonly Color backdrop = new(0.46f, 0.42f, 0.72f);
    static readonly Color pedestal = new(0.3f, 0.24f, 0.55f), pedestalTop = new(0.95f, 0.78f, 0.3f);

    /// <summary>The joints whose meshes an outfit dresses.</summary>
    static readonly string[] clothingJoints =
    {
        HumanoidRig.HipsName, HumanoidRig.TorsoName, HumanoidRig.UpperArmLName, HumanoidRig.UpperArmRName,
        HumanoidRig.LowerArmLName, HumanoidRig.LowerArmRName, HumanoidRig.UpperLegLName, HumanoidRig.UpperLegRName,
        HumanoidRig.LowerLegLName, HumanoidRig.LowerLegRName,
    };

    /// <summary>Builds the stage, hidden; returns its root and the avatar's looks.</summary>
    public static (GameObject Studio, SkinChar Avatar) Create()
    {
        SkinChar? avatar = null;
        var studio = new Template("AvatarStudio", () =>
        {
            var root = new GameObject("AvatarStudio");
            root.Transform.Position = Origin;
            avatar = Build(root.Transform);
            return root;
        }).Instantiate();
        studio.SetActive(false);
        return (studio, avatar!);
    }

    static SkinChar Build(Transform root)
    {
        var basePart = Primitives.Create(PrimitiveType.Cylinder, "Pedestal", pedestal);
        basePart.Transform.SetParent(root, false);
        basePart.Transform.LocalPosition = new Vector3(0f, -0.12f, 0f);
        basePart.Transform.LocalScale = new Vector3(1.5f, 0.1f, 1.5f);
        var top = Primitives.Create(PrimitiveType.Cylinder, "PedestalTop", pedestalTop);
        top.Transform.SetParent(root, false);
        top.Transform.LocalPosition = new Vector3(0f, -0.015f, 0f);
        top.Transform.LocalScale = new Vector3(1.3f, 0.015f, 1.3f);

        var key = new GameObject("KeyLight").AddComponent<Light>();
        key.Type = LightType.Point;
        key.Range = 9f;
        key.Intensity = 1.3f;
        key.Color = new Color(1f, 0.95f, 0.88f);
        key.Transform.SetParent(root, false);
        key.Transform.LocalPosition = new Vector3(1.6f, 2.8f, -2.4f);
        var fill = new GameObject("FillLight").AddComponent<Light>();
        fill.Type = LightType.Point;
        fill.Range = 8f;
        fill.Intensity = 0.6f;
        fill.Color = new Color(0.7f, 0.75f, 1f);
        fill.Transform.SetParent(root, false);
        fill.Transform.LocalPosition = new Vector3(-2f, 1.6f, -1.5f);

        var cameraObject = new GameObject("AvatarCamera");
        cameraObject.Transform.SetParent(root, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = backdrop;
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 30f;
        camera.Depth = 10f;
        camera.Viewport = new Rect(0f, ViewBottom, 1f, ViewTop - ViewBottom);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.15f, -4.3f);
        cameraObject.Transform.LookAt(root.Position + new Vector3(0f, 1.02f, 0f));

        var outfit = new HumanoidOutfit { ShortSleeves = false, WithHair = false };
        var rig = HumanoidBuilder.Build("Avatar", outfit, root);
        var looks = rig.GameObject.AddComponent<SkinChar>();
        looks.setInEnable = false;
        looks.rig = rig;
        looks.colors = AvatarItemsTemplate.OutfitTextures();
        looks.hairs = AvatarItemsTemplate.HairPieces();
        looks.hats = AvatarItemsTemplate.Hats();
        foreach (var joint in clothingJoints)
        {
            var t = rig.Transform.FindDeep(joint);
            if (t == null) continue;
            foreach (var child in t.Children)
                if (child.GameObject.GetComponent<Renderer>() is { } r) looks.clothes.Add(r);
        }
        rig.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        return looks;
    }
}
