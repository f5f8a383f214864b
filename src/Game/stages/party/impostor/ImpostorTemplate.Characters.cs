using Engine;
using static StageScene;

namespace IG;

public static partial class ImpostorTemplate
{
    // ---- the characters (metres, seconds, units per second) ----
    /// <summary>
    /// Slow walkers with a short reach and a slow bite, so that meeting head-on seldom kills: left alone they thin each
    /// other by about two in the first 15 s and six in a minute, and the arena is cleared by the player's hunt.
    /// </summary>
    const float otherSpeed = 1.5f;
    const float otherReach = 1f;

    /// <summary>Longer than the player's: a player who sees a bar fill over one that turned on it has time to step out of its cone.</summary>
    const float otherBiteTime = 1.2f;
    const float playerSpeed = 6f;
    const float capsuleRadius = 0.35f;
    const float capsuleHeight = 1.8f;
    const float barHeight = 2.2f;
    const int coneSegments = 12;

    /// <summary>The red mark under a fallen character: wider than its shoulders, so it shows round the body.</summary>
    const float poolSize = 1.6f;

    static readonly Color barBack = new(0.1f, 0.1f, 0.12f);
    static readonly Color barFill = new(1f, 0.3f, 0.2f);
    static readonly Color blood = new(0.6f, 0.05f, 0.08f);
    static readonly Color coneColour = new(1f, 0.25f, 0.2f, 0.35f);

    /// <summary>The computer characters' reach, in orange apart from the player's red and the yellow arrow: where the player must not stand.</summary>
    static readonly Color dangerColour = new(1f, 0.55f, 0.1f, 0.35f);
    static readonly Color arrowColour = new(1f, 0.9f, 0.2f);

    static AnimatorController? controller;

    /// <summary>Walking by "speed", the bite, the death and the victory.</summary>
    static AnimatorController Controller()
    {
        if (controller != null) return controller;
        var c = new AnimatorController("Impostor");
        var layer = c.BaseLayer;
        var move = layer.AddState("Move", 0.7f, true);
        move.BlendBy("speed").Add("Idle", 0f).Add("Run", 1f);
        var bite = layer.AddState("Bite", 0.5f, false);
        bite.BlendBy("speed").Add("Punch", 0f);
        bite.AddTransition("Move").AfterExitTime(1f).Over(0.1f);
        layer.AddState("Die", 1.2f, false);
        layer.AddState("Victory", 2.5f, true);
        c.AddParameter("speed", AnimatorParameterType.Float);
        return controller = c;
    }

    static CharacterController Capsule(GameObject go)
    {
        var capsule = go.AddComponent<CharacterController>();
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        return capsule;
    }

    static IGAnimator Body(Transform parent, HumanoidOutfit outfit)
    {
        var rig = HumanoidBuilder.Build("Body", outfit, parent);
        rig.AddComponent<Animator>().Controller = Controller();
        var handle = rig.AddComponent<IGAnimator>();
        handle.Initialize();
        return handle;
    }

    /// <summary>The bite bar over a character's head; its fill grows from the left.</summary>
    static Transform BiteBar(Transform character)
    {
        var bar = Child("BiteBar", character);
        bar.Transform.LocalPosition = new Vector3(0f, barHeight, 0f);
        // Flat to the camera whichever way the character faces, so it reads as a filling bar and not a stick.
        bar.AddComponent<Billboard>();
        Shape(PrimitiveType.Cube, "Back", bar.Transform, Vector3.Zero, new Vector3(1f, 0.2f, 0.04f), barBack).GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        var pivot = Child("Fill", bar.Transform);
        pivot.Transform.LocalPosition = new Vector3(-0.48f, 0f, -0.03f);
        Shape(PrimitiveType.Cube, "Bar", pivot.Transform, new Vector3(0.48f, 0f, 0f), new Vector3(0.96f, 0.14f, 0.02f), barFill).GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        pivot.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        bar.SetActive(false);
        return pivot.Transform;
    }

    static GameObject OtherCharacter()
    {
        var go = new GameObject("Other");
        var other = go.AddComponent<IGOtherRunAround>();
        other.characterController = Capsule(go);
        other.speed = otherSpeed;
        other.maxDistance = otherReach;
        other.eatingTriggerTime = otherBiteTime;
        // The body stays through the death, to fall where it stood; only the marks of a living character go.
        other.animatorHandle = Body(go.Transform, new HumanoidOutfit { Shirt = Color.White, ShortSleeves = false });
        var alive = Child("Alive", go.Transform);
        other.renderObj = alive;
        alive.AddComponent<BlobShadow>();
        other.fillImg = BiteBar(go.Transform);
        other.biteCone = BiteCone(alive.Transform, other.angleView, dangerColour);
        var dead = Pool(go.Transform);
        other.deathObj = dead;
        other.biteSource = BiteSource(go);
        return go;
    }

    static IGPlayer BuildPlayer(Transform root, ImposterGame game)
    {
        var go = Child("Player", root);
        go.Tag = "Player";
        var player = go.AddComponent<IGPlayer>();
        player.manager = game;
        player.characterController = Capsule(go);
        player.speed = playerSpeed;
        player.animatorHandle = Body(go.Transform, new HumanoidOutfit
        {
            Shirt = new Color(0.12f, 0.12f, 0.15f), Trousers = new Color(0.1f, 0.1f, 0.12f), BackNumber = 1, NumberColor = Color.White,
        });
        go.AddComponent<BlobShadow>();
        player.fillImg = BiteBar(go.Transform);
        player.biteCone = BiteCone(go.Transform, player.angleView, coneColour);
        player.arrow = Arrow(go.Transform);
        player.deadObj = Pool(go.Transform);
        player.biteSource = BiteSource(go);
        return player;
    }

    /// <summary>The red mark on the ground under a fallen character, hidden while it lives.</summary>
    static GameObject Pool(Transform character)
    {
        var pool = Shape(PrimitiveType.Cylinder, "Dead", character, new Vector3(0f, 0.02f, 0f), new Vector3(poolSize, 0.02f, poolSize), blood);
        pool.SetActive(false);
        return pool;
    }

    static AudioSource BiteSource(GameObject character)
    {
        var source = character.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = AudioLibrary.Get("monster_bite");
        return source;
    }

    /// <summary>A flat fan on the ground, one unit long and <paramref name="halfAngle"/> degrees either side of forward.</summary>
    static Transform BiteCone(Transform character, float halfAngle, Color colour)
    {
        var cone = Child("BiteCone", character);
        cone.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var vertices = new Vector3[coneSegments + 2];
        var normals = new Vector3[vertices.Length];
        var triangles = new int[coneSegments * 3];
        for (var i = 0; i <= coneSegments; i++)
        {
            var a = (-halfAngle + 2f * halfAngle * i / coneSegments) * Mathf.Deg2Rad;
            vertices[i + 1] = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        }
        for (var i = 0; i < normals.Length; i++) normals[i] = Vector3.UnitY;
        for (var i = 0; i < coneSegments; i++)
        {
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = i + 2;
        }
        var mesh = new Mesh("BiteCone") { Vertices = vertices, Triangles = triangles, Normals = normals };
        var r = cone.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material(colour, "BiteCone") { Transparent = true, Unlit = true };
        return cone.Transform;
    }

    static Transform Arrow(Transform player)
    {
        var arrow = Child("Arrow", player);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        Shape(PrimitiveType.Cube, "Shaft", arrow.Transform, new Vector3(0f, 0f, 1.1f), new Vector3(0.12f, 0.04f, 0.5f), arrowColour);
        Shape(PrimitiveType.Cube, "Head", arrow.Transform, new Vector3(0f, 0f, 1.45f), new Vector3(0.3f, 0.04f, 0.3f), arrowColour, 45f);
        foreach (var r in arrow.GetComponentsInChildren<MeshRenderer>(true)) r.SharedMaterial!.Unlit = true;
        arrow.SetActive(false);
        return arrow.Transform;
    }
}
