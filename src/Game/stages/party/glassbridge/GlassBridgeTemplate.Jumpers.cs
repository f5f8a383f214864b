/*
 * Builds the runner and the bots that cross the bridge. Both go through the same helpers:
 * JumperBody for the physics, Tracksuit for the clothes and Look for the rig with its animator,
 * with hair added in the rig's slot. BuildBots must come first, because BuildPlayer takes its
 * controller. It makes only spawn points and a Template; BotTemplate then builds each bot. The
 * animator controller and the bot number counter outlive a single bridge.
 */
using Engine;
using static StageScene;

namespace Bridge;

public static partial class GlassBridgeTemplate
{
    static readonly Color[] botShirts =
    {
        new(0.1f, 0.55f, 0.45f), new(0.15f, 0.5f, 0.4f), new(0.12f, 0.6f, 0.5f), new(0.2f, 0.48f, 0.38f),
    };

    static readonly Color[] skins =
    {
        new(0.98f, 0.82f, 0.68f), new(0.9f, 0.7f, 0.55f), new(0.75f, 0.54f, 0.38f), new(0.55f, 0.38f, 0.26f), new(0.4f, 0.27f, 0.19f),
    };

    static readonly Color playerShirt = new(0.15f, 0.55f, 0.45f);
    static readonly Color arrowColor = new(1f, 0.85f, 0.15f);
    /// <summary>
    /// Bot numbers start at 2, so no bot wears the runner's.
    /// </summary>
    const int playerNumber = 1;
    const float jumperRadius = 0.25f;
    const float jumperHeight = 1.7f;

    /// <summary>
    /// Built on first use and then shared by all jumpers, so a change to it shows on each of them.
    /// </summary>
    static AnimatorController? jumperController;

    /// <summary>The jumpers' states: standing, milling, running, the jump, the fall, the shot and four dances.</summary>
    static AnimatorController JumperController()
    {
        if (jumperController != null) return jumperController;
        var controller = new AnimatorController("Jumper");
        var layer = controller.BaseLayer;
        layer.AddState("Idle", 3f, true);
        layer.AddState("Walk", 1f, true);
        layer.AddState("Run", 0.7f, true);
        layer.AddState("Jump", 1.6f, false);
        layer.AddState("Falling", 1f, true);
        layer.AddState("Dead", 1.2f, false);
        // Makes Dance1 to Dance4; code that plays a dance must use exactly these names.
        for (var k = 1; k <= 4; k++) layer.AddState("Dance" + k, 2.5f, true);
        controller.AddParameter("Dead", AnimatorParameterType.Trigger);
        // The only transition: the Dead trigger cuts in from any state with a 0.1 blend. The other
        // states have to be played by name.
        layer.AddAnyStateTransition("Dead").When("Dead", AnimatorConditionMode.If).Over(0.1f);
        return jumperController = controller;
    }

    /// <summary>A jumper's body: tagged for the panes, kinematic while it jumps and stands, dropped when the glass gives way.</summary>
    static Rigidbody JumperBody(GameObject go)
    {
        // Glass ignores colliders without this tag, so an untagged jumper would neither break a
        // pane nor block it.
        go.Tag = BridgeLayers.JumperTag;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // Keeps the jumper upright once the body stops being kinematic and falls.
        body.FreezeRotation = true;
        // The capsule must share an object with PlayerManager or BotMoving, since Glass.Drop looks
        // for them on the collider that touched the pane.
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = jumperRadius;
        capsule.Height = jumperHeight;
        // Half the height up puts the capsule's foot at the object's origin: 1.7 tall, it spans y
        // = 0 to 1.7, so a jumper's position is where its feet are.
        capsule.Center = new Vector3(0f, jumperHeight / 2f, 0f);
        var shadow = go.AddComponent<BlobShadow>();
        shadow.Radius = 0.35f;
        return body;
    }

    static HumanoidRig Look(string name, Transform parent, HumanoidOutfit outfit)
    {
        var rig = HumanoidBuilder.Build(name, outfit, parent);
        rig.GameObject.AddComponent<Animator>().Controller = JumperController();
        return rig;
    }

    /// <summary>
    /// Fails at once while building when the slot is missing, rather than leaving a jumper without
    /// hair.
    /// </summary>
    static Transform HairSlot(HumanoidRig rig) => rig.Transform.FindDeep(HumanoidRig.HairSlotName) ?? throw new InvalidOperationException("a rig without a hair slot");

    static HumanoidOutfit Tracksuit(Color shirt, int number) => new()
    {
        Shirt = shirt,
        Trousers = shirt,
        Shoes = new Color(0.92f, 0.92f, 0.9f),
        Skin = skins[Rng.Range(0, skins.Length)],
        ShortSleeves = false,
        // The hair comes from the hair styles, worn in the rig's hair slot.
        WithHair = false,
        BackNumber = number,
        NumberColor = Color.White,
    };

    static PlayerManager BuildPlayer(Transform part, SetUpBridge bridge, BotController bots, Camera camera)
    {
        var go = Child("Player", part);
        go.Transform.LocalPosition = playerStart;
        var player = go.AddComponent<PlayerManager>();
        player.body = JumperBody(go);
        player.SetUpBridge = bridge;
        player.BotController = bots;
        player.MainCamera = camera;
        var looks = go.AddComponent<RandomCharacter>();
        HairStyles();
        var rig = Look("Look", go.Transform, Tracksuit(playerShirt, playerNumber));
        looks.Characters.Add(rig.GameObject);
        // EnemyHair reads the runner's style through HeadEquip.Instance to give bots a different
        // one.
        HairSlot(rig).GameObject.AddComponent<HeadEquip>().MatHair = new Material(Color.White, "MatHair");
        player.randomCharacter = looks;
        player.FXDeath = StageBursts.Death(go.Transform);

        var arrow = Child("Arrow", go.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        var tip = Shape(PrimitiveType.Cube, "Tip", arrow.Transform, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.14f), arrowColor, 45f);
        tip.Transform.LocalEulerAngles = new Vector3(45f, 0f, 45f);
        tip.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        // Bobs without end between 2.25 and 2.45, half a second each way, clear of the 1.7 tall
        // body.
        arrow.Transform.MoveLocalYTo(2.45f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        player.Arrow = arrow;
        return player;
    }

    static BotController BuildBots(Transform part, SetUpBridge bridge)
    {
        var go = Child("Bots", part);
        var controller = go.AddComponent<BotController>();
        controller.SetUpBridge = bridge;
        controller.Bot = new Template("Bot", BotTemplate);
        var points = Child("SpawnPoints", part);
        foreach (var p in botSpawns)
        {
            var point = Child("Spawn", points.Transform);
            // Markers keep the order of botSpawns in posSpawn.
            point.Transform.LocalPosition = p;
            controller.posSpawn.Add(point.Transform);
        }
        return controller;
    }

    // Bots wear the numbers after the player's, 2 to 98, each copy the next.
    static int nextBotNumber { get => nextBotNumberValue.Value; set => nextBotNumberValue.Value = value; }
    /// <summary>
    /// BuildBots does not reset the count, so a retry's bots carry on from the last number.
    /// </summary>
    static readonly WorldValue<int> nextBotNumberValue = new();

    static GameObject BotTemplate()
    {
        var go = new GameObject("Bot");
        var bot = go.AddComponent<BotMoving>();
        bot.body = JumperBody(go);
        bot.a = true;
        // The remainder runs from 0 to 96: count 0 gives 2, 96 gives 98 and 97 starts again at 2.
        var number = 2 + nextBotNumber++ % 97;
        var looks = go.AddComponent<RandomCharacter>();
        var rig = Look("Look", go.Transform, Tracksuit(botShirts[Rng.Range(0, botShirts.Length)], number));
        looks.Characters.Add(rig.GameObject);
        // The list must be filled before EnemyHair.Start runs, which draws a style from it.
        HairSlot(rig).GameObject.AddComponent<EnemyHair>().HairBot = HairStyles();
        bot.randomCharacter = looks;
        bot.FXDeath = StageBursts.Death(go.Transform);
        return go;
    }
}
