using Engine;
using static StageScene;

namespace BR;

public static partial class BankRobberyTemplate
{
    // ---- the racers (units, seconds) ----
    const float playerSpeed = 7f;
    /// <summary>Under half the player's run: a careful player who waits at the kerb for the road to clear still outruns them.</summary>
    const float robberSpeed = 2.9f;
    const float bagCapacity = 100f;

    /// <summary>The figures stand larger than life, so that a racer reads from the camera high over the street.</summary>
    const float figureScale = 1.4f;

    /// <summary>The disc under the player, so that the player's own racer is found at a glance.</summary>
    const float markerDiameter = 1.9f;
    /// <summary>Over the bank's floor, which stands a little higher than the street.</summary>
    const float markerLift = 0.09f;
    static readonly Color markerColor = new(0.35f, 0.9f, 1f, 0.75f);
    const float capsuleRadius = 0.35f, capsuleHeight = 1.8f;

    /// <summary>
    /// A robber's eye on the road: how far ahead of it, near enough that a robber stopped by a car in the far lane
    /// stands on the strip between the lanes, and how far either way it looks for cars.
    /// </summary>
    const float sensorAhead = 1.4f, sensorHalfLength = 8f;

    /// <summary>Seconds between a robber's draws of whether it looks at the road at all.</summary>
    const float carelessCheck = 3f;

    public const int PlayerId = 0;
    static readonly (int Id, string Name)[] rows = { (PlayerId, "You"), (1, "Rusty"), (2, "Goldie") };
    static readonly HumanoidOutfit playerOutfit = new()
    {
        Shirt = new Color(0.15f, 0.15f, 0.18f), Trousers = new Color(0.2f, 0.3f, 0.55f), BackNumber = 1, NumberColor = Color.White,
    };
    static readonly HumanoidOutfit[][] robberLooks =
    {
        new HumanoidOutfit[]
        {
            new() { Shirt = new Color(0.85f, 0.25f, 0.2f), Trousers = new Color(0.2f, 0.2f, 0.25f), Skin = new Color(0.96f, 0.76f, 0.6f), WithHair = true },
            new() { Shirt = new Color(0.7f, 0.15f, 0.15f), Trousers = new Color(0.3f, 0.25f, 0.2f), Skin = new Color(0.5f, 0.33f, 0.22f), ShortSleeves = true },
        },
        new HumanoidOutfit[]
        {
            new() { Shirt = new Color(0.95f, 0.75f, 0.2f), Trousers = new Color(0.25f, 0.25f, 0.3f), Skin = new Color(0.78f, 0.55f, 0.38f) },
            new() { Shirt = new Color(0.9f, 0.65f, 0.1f), Trousers = new Color(0.15f, 0.2f, 0.3f), Skin = new Color(0.9f, 0.7f, 0.55f), WithHair = true },
        },
    };
    static readonly Color bagColor = new(0.78f, 0.66f, 0.45f);

    static AnimatorController? playerController, robberController;

    /// <summary>The player's states: standing or running by "speedC" (carrying or not), and the dance of a win.</summary>
    static AnimatorController PlayerController()
    {
        if (playerController != null) return playerController;
        var c = new AnimatorController("BankPlayer");
        c.BaseLayer.AddState("Locomotion", 0.7f, true).BlendBy("speedC").Add("Idle", 0f).Add("Run", 1f).Add("Idle", 2f).Add("Run", 3f);
        c.BaseLayer.AddState("Dance", 2.5f, true);
        c.AddParameter("speedC", AnimatorParameterType.Float);
        return playerController = c;
    }

    /// <summary>The robbers' states: standing, and running while "isRun" holds.</summary>
    static AnimatorController RobberController()
    {
        if (robberController != null) return robberController;
        var c = new AnimatorController("BankRobber");
        c.BaseLayer.AddState("Idle", 3f, true).AddTransition("Run").When("isRun", AnimatorConditionMode.If).Over(0.1f);
        c.BaseLayer.AddState("Run", 0.7f, true).AddTransition("Idle").When("isRun", AnimatorConditionMode.IfNot).Over(0.1f);
        c.AddParameter("isRun", AnimatorParameterType.Bool);
        c.AddParameter("Carry", AnimatorParameterType.Float);
        return robberController = c;
    }

    static void BuildRacers(Transform root, BRGameController gc, Hud hud)
    {
        var player = Child("Player", root);
        var capsule = player.AddComponent<CharacterController>();
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        var rig = HumanoidBuilder.Build("Body", playerOutfit, player.Transform);
        rig.Transform.LocalScale = Vector3.One * figureScale;
        var figure = rig.GameObject.AddComponent<Animator>();
        var marker = Shape(PrimitiveType.Cylinder, "Marker", player.Transform, new Vector3(0f, markerLift, 0f), new Vector3(markerDiameter, 0.01f, markerDiameter), markerColor);
        marker.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
        figure.Controller = PlayerController();
        var pc = player.AddComponent<BRCharacterController>();
        pc.id = PlayerId;
        pc.characterName = rows[0].Name;
        pc.speed = playerSpeed;
        pc.characterController = capsule;
        pc.swerve = new Swerve { blockers = 1 << StageLayers.Named(TableLayer), bodyRadius = capsuleRadius, lookAhead = swerveLookAhead };
        pc.animator = figure;
        pc.joystick = hud.Joystick;
        pc.moneyController = Bag(player, isPlayer: true);
        pc.moneyController.plCV = hud.Canvas;
        player.AddComponent<BlobShadow>();
        gc.player = pc;
        hud.Canvas.plrMoney = pc.moneyController;
        var textPos = Child("TextPos", player.Transform);
        textPos.Transform.LocalPosition = new Vector3(0f, 2.6f * figureScale, 0f);
        hud.Follow.textPos = textPos.Transform;

        gc.enemys = robberLooks.Select((looks, i) => BuildRobber(root, i, looks)).ToArray();
    }

    static BREnemyAI BuildRobber(Transform root, int i, HumanoidOutfit[] looks)
    {
        var go = Child("Robber" + i, root);
        var trigger = go.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = capsuleRadius;
        trigger.Height = capsuleHeight;
        trigger.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        var picker = go.AddComponent<RandomCharacter>();
        foreach (var look in looks)
        {
            var rig = HumanoidBuilder.Build("Body", look, go.Transform);
            rig.Transform.LocalScale = Vector3.One * figureScale;
            rig.GameObject.AddComponent<Animator>().Controller = RobberController();
            picker.Characters.Add(rig.GameObject);
        }
        var ai = go.AddComponent<BREnemyAI>();
        ai.id = rows[i + 1].Id;
        ai.characterName = rows[i + 1].Name;
        ai.speed = robberSpeed;
        ai.bankPos = bankEntrance;
        ai.randomCharacter = picker;
        ai.runtimeAnimator = RobberController();
        ai.moneyController = Bag(go, isPlayer: false);
        ai.moneyController.EAI = ai;
        go.AddComponent<BlobShadow>();

        var eye = Child("RoadSensor", go.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 0.8f, sensorAhead);
        var aware = eye.AddComponent<BREnemyAware>();
        aware.ai = ai;
        aware.distance = sensorHalfLength;
        aware.obsLayer = 1 << StageLayers.Named(CarLayer);
        aware.timeCheckNoob = carelessCheck;
        return ai;
    }

    /// <summary>The sack on a racer's back, which grows with the money in it.</summary>
    static BRMoneyController Bag(GameObject racer, bool isPlayer)
    {
        var holder = Child("BagHolder", racer.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 1.2f * figureScale, -0.4f * figureScale);
        var bag = Child("MoneyBag", holder.Transform);
        Shape(PrimitiveType.Sphere, "Sack", bag.Transform, Vector3.Zero, new Vector3(0.75f, 0.8f, 0.6f), bagColor);
        Shape(PrimitiveType.Cube, "Dollar", bag.Transform, new Vector3(0f, 0f, -0.3f), new Vector3(0.22f, 0.3f, 0.02f), noteColor);
        var money = racer.AddComponent<BRMoneyController>();
        money.maxAmountMoney = bagCapacity;
        money.moneyBag = bag;
        money.isPlayer = isPlayer;
        money.isEnemy = !isPlayer;
        return money;
    }
}
