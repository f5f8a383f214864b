/*
 * Assembles the whole stage as one tree and wires its references by hand: the manager gets the
 * camera, the player gets the manager, and the camera follower gets the player, so Build makes
 * them in that order. The maps go in as factories, and MapManager instantiates one when the
 * player's Start asks for it. The character is tied to other code by strings: its tag is what
 * JumpPath and MoneyBank compare, and the state names in Controller are what PlayerControllerRoad
 * and JumpPath fade to.
 */
using CrossRoad;
using Engine;
using Hub;
using static StageScene;

namespace WaypointRoad;

/// <summary>
/// The object template of the waypoint road game: the character on the humanoid rig with its ragdoll, the map chooser
/// with the maps in level order, the stage camera, the road sounds, the trilight sky and the hold-to-walk hint.
/// </summary>
public static partial class WaypointRoadTemplate
{
    /// <summary>The hub's road slot; the timed road game fills it in the stage table.</summary>
    public const int StageId = 13;

    /// <summary>
    /// Build is passed as a delegate, not run here: static fields are filled in textual order, so
    /// the poses and colours below are still unset at this point.
    /// </summary>
    public static Template Template { get; } = new("WaypointRoad", Build);

    // ---- the character ----
    /// <summary>Walking speed (units per second).</summary>
    public const float WalkSpeed = 4.5f;
    const float capsuleRadius = 0.35f, capsuleHeight = 1.8f;

    // ---- the camera: start pose and final shot, in the character's frame ----
    static readonly Vector3 camStartPosition = new(0f, 15f, -12f);
    static readonly Vector3 camStartAngles = new(50f, 0f, 0f);
    /// <summary>
    /// Ahead of the character on +Z and turned by 180 to look back at it. The last leg of each map
    /// runs along +Z, so the pose shows the character's face.
    /// </summary>
    static readonly Vector3 camEndPosition = new(0f, 2.6f, 6.5f);
    static readonly Vector3 camEndAngles = new(12f, 180f, 0f);
    const float fieldOfView = 60f;
    static readonly Color sky = new(0.62f, 0.8f, 0.98f);
    static readonly Vector3 sunAngles = new(50f, -35f, 0f);

    static GameObject Build()
    {
        var root = new GameObject("WaypointRoad");
        root.AddComponent<SkyBox>();
        AudioRoad.Create(root.Transform);
        var camera = StageScene.Camera(root.Transform, fieldOfView, sky, sunAngles);
        camera.Transform.Position = camStartPosition;
        camera.Transform.EulerAngles = camStartAngles;

        var manager = Child("MapManager", root.Transform).AddComponent<MapManager>();
        manager.cam = camera.Transform;
        // The order matters: level 1 takes index 0.
        manager.mapControllerList = WaypointRoadMaps.All.Select(m => new Template(m.Name, () => BuildMap(m))).ToList();

        var player = BuildPlayer(root.Transform, manager);
        var follow = camera.GameObject.AddComponent<CameraFollowRoad>();
        follow.player = player.GameObject;

        var canvas = StageScreens.Canvas(root.Transform, "WaypointRoadUI");
        var hint = UiBuilder.Stretched("Tutorials", canvas);
        HubWidgets.Label("Hint", hint.Transform, "HOLD TO WALK", 80, Color.White, new Vector2(0f, -650f), new Vector2(1000f, 140f), true, StageScreens.Outline);
        player.tutorials = hint;
        return root;
    }

    static PlayerControllerRoad BuildPlayer(Transform root, MapManager manager)
    {
        var go = Child("Player", root);
        go.Tag = "Player";
        var player = go.AddComponent<PlayerControllerRoad>();
        player.speed = WalkSpeed;
        player.mapManager = manager;
        var body = go.AddComponent<Rigidbody>();
        // Move writes the position directly, so physics must not drop or push the body.
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = go.AddComponent<CapsuleCollider>();
        // As a trigger, the capsule reports obstacles through OnTriggerEnter instead of being
        // stopped by them.
        capsule.IsTrigger = true;
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        // Raised by half its height, so it spans 0 to 1.8 and the character's origin lies at its
        // feet.
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        player.capsule = capsule;

        // Face turns only this child with the road; the camera poses and bursts hang on the root
        // and keep their direction.
        var humanbase = Child("HumanBase", go.Transform);
        player.humanbase = humanbase.Transform;
        var animator = Figure(humanbase.Transform, new HumanoidOutfit
        {
            Shirt = new Color(0.2f, 0.55f, 0.95f), Trousers = new Color(0.15f, 0.15f, 0.2f), BackNumber = 7, NumberColor = Color.White,
        });
        animator.Controller = Controller();
        player.animator = animator;
        player.ragdoll = animator.GameObject.AddComponent<HumanoidRagdoll>();

        player.camStart = Pose(go.Transform, "CamStart", camStartPosition, camStartAngles);
        player.camEnd = Pose(go.Transform, "CamEnd", camEndPosition, camEndAngles);
        player.bloodFalling = StageBursts.Death(go.Transform);
        player.moneyFalling = StageBursts.Burst(go.Transform, "MoneyFalling", new Color(1f, 0.85f, 0.2f), new Color(0.3f, 0.8f, 0.3f), 40, 1.6f, 4f, 0.22f, 1f, 0.4f);
        player.moneyFalling.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        return player;
    }

    static Transform Pose(Transform parent, string name, Vector3 position, Vector3 angles)
    {
        var pose = Child(name, parent);
        pose.Transform.LocalPosition = position;
        pose.Transform.LocalEulerAngles = angles;
        return pose.Transform;
    }

    static AnimatorController? controller;

    /// <summary>Standing and walking by "speed", the jump, the death and the three dances.</summary>
    static AnimatorController Controller()
    {
        // Built once and shared by every later player, so a change to it at run time would reach
        // them all.
        if (controller != null) return controller;
        var c = new AnimatorController("WaypointRoadRunner");
        var layer = c.BaseLayer;
        layer.AddState("Move", 0.8f, true).BlendBy("speed").Add("Idle", 0f).Add("Walk", 1f);
        // Goes back to Move by itself once played out; JumpPath only starts it.
        layer.AddState("Jump", 1f, false).AddTransition("Move").AfterExitTime(1f).Over(0.1f);
        layer.AddState("Die", 1.2f, false);
        // Like Die, the dances have no transition out, so they last until another state is asked
        // for.
        for (var k = 1; k <= 3; k++) layer.AddState("Dance" + k, 2.5f, true);
        c.AddParameter("speed", AnimatorParameterType.Float);
        return controller = c;
    }
}
