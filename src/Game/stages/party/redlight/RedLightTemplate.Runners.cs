/*
 * Builds the people of the race: the racer templates and the player's own runner. Build asks
 * RacerTemplate for one template per entry in racerSpeeds and gives it to the pool and the
 * character data, and it calls BuildPlayer once for the runner that the field, manager, camera and
 * screens then share. Both kinds of runner are put together from the same steps: Body for physics,
 * two Look rigs posed by one shared animator controller, and DeathBurst for the death effect.
 * Racers draw random colours and take a number from a common counter, while the player's outfit is
 * fixed.
 */
using Engine;
using static StageScene;

namespace HideAndSeek;

public static partial class RedLightTemplate
{
    /// <summary>
    /// RacerOutfit picks from this list by its length, so entries can be added or removed freely as
    /// long as one remains. The player's gold is not among them, which keeps that shirt unique on
    /// the field.
    /// </summary>
    static readonly Color[] shirts =
    {
        new(0.85f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.9f), new(0.2f, 0.65f, 0.35f), new(0.55f, 0.3f, 0.8f),
        new(0.95f, 0.55f, 0.15f), new(0.1f, 0.65f, 0.7f), new(0.92f, 0.45f, 0.65f), new(0.93f, 0.93f, 0.9f),
        new(0.45f, 0.3f, 0.2f), new(0.45f, 0.47f, 0.52f), new(0.15f, 0.2f, 0.45f), new(0.6f, 0.75f, 0.2f),
    };

    static readonly Color[] trousers =
    {
        new(0.2f, 0.23f, 0.33f), new(0.12f, 0.12f, 0.14f), new(0.35f, 0.3f, 0.25f), new(0.25f, 0.35f, 0.55f), new(0.5f, 0.48f, 0.45f),
    };

    static readonly Color[] skins =
    {
        new(0.98f, 0.82f, 0.68f), new(0.92f, 0.72f, 0.56f), new(0.78f, 0.56f, 0.4f), new(0.58f, 0.4f, 0.28f), new(0.42f, 0.28f, 0.2f),
    };

    static readonly Color[] hairs =
    {
        new(0.12f, 0.09f, 0.07f), new(0.35f, 0.2f, 0.1f), new(0.75f, 0.55f, 0.25f), new(0.6f, 0.25f, 0.1f), new(0.85f, 0.85f, 0.8f),
    };

    static readonly Color playerShirt = new(1f, 0.82f, 0.1f);
    static readonly Color playerMark = new(1f, 0.85f, 0.15f);

    /// <summary>The player's flat copy drawn over a racer that passes in front of it: the marker's gold, half see-through.</summary>
    static readonly Color playerSeenThrough = new(1f, 0.85f, 0.15f, 0.55f);
    const int playerNumber = 1;

    // The racers wear the other numbers, 2 to 99, handed out in turn.
    const int firstRacerNumber = 2;
    const int lastRacerNumber = 99;
    /// <summary>
    /// Passes reads and writes on to nextNumberValue, so RacerTemplate can use the counter like a
    /// plain field. The racer kinds share it, so numbers run on across kinds instead of restarting
    /// for each.
    /// </summary>
    static int nextNumber { get => nextNumberValue.Value; set => nextNumberValue.Value = value; }
    static readonly WorldValue<int> nextNumberValue = new(firstRacerNumber);
    /// <summary>
    /// Null until the first RunnerController call, then kept and shared by all looks, so changing a
    /// state on it changes it for racers and player alike.
    /// </summary>
    static AnimatorController? runnerController;

    /// <summary>The runners' animator: the states the runner code plays, each posing the humanoid rig.</summary>
    static AnimatorController RunnerController()
    {
        if (runnerController != null) return runnerController;
        var controller = new AnimatorController("Runner");
        var layer = controller.BaseLayer;
        layer.AddState("Idle", 3f, true);
        // Adds Idle_1 to Idle_4 beside the plain Idle. States are found by name, so a renamed one
        // must also be renamed where it is played.
        for (var k = 1; k <= 4; k++) layer.AddState("Idle_" + k, 3f, true);
        layer.AddState("Run", 0.7f, true);
        // Rolling does not loop: when it has played to its end it blends into Run by itself. Dead
        // does not loop either and has no transition out, so a runner stays in it until code plays
        // another state.
        var roll = layer.AddState("Rolling", 0.6f, false);
        roll.AddBehaviour(new RollingState());
        roll.AddTransition("Run").AfterExitTime(1f).Over(0.1f);
        layer.AddState("Dead", 1.2f, false);
        for (var k = 1; k <= 3; k++) layer.AddState("Dance" + k, 2.5f, true);
        controller.AddParameter("Speed", AnimatorParameterType.Float);
        return runnerController = controller;
    }

    /// <summary>One look of a runner: a humanoid in an outfit, animated by the runner controller.</summary>
    static GameObject Look(string name, Transform parent, HumanoidOutfit outfit)
    {
        var rig = HumanoidBuilder.Build(name, outfit, parent);
        // The animator sits on the rig's own object, not on the runner's root, so callers fetch it
        // from an entry of their characters list.
        rig.AddComponent<Animator>().Controller = RunnerController();
        return rig.GameObject;
    }

    /// <summary>
    /// Draws new colours on every call, so the two looks of one racer differ in clothes, skin and
    /// hair and share only the number. The hair draw gives 0 to 5 and only 0 means bald, about one
    /// racer in six.
    /// </summary>
    static HumanoidOutfit RacerOutfit(int number, bool longSleeves)
    {
        var shirt = shirts[Rng.Range(0, shirts.Length)];
        // Weighs the channels by how bright they look to the eye, to choose a number colour that
        // stands out. Orange gives 0.285 + 0.325 + 0.017 = 0.626, above 0.6, so its number is
        // dark; teal gives about 0.49 and gets white.
        var bright = 0.3f * shirt.R + 0.59f * shirt.G + 0.11f * shirt.B > 0.6f;
        return new HumanoidOutfit
        {
            Shirt = shirt,
            Trousers = trousers[Rng.Range(0, trousers.Length)],
            Skin = skins[Rng.Range(0, skins.Length)],
            Hair = hairs[Rng.Range(0, hairs.Length)],
            ShortSleeves = !longSleeves,
            WithHair = Rng.Range(0, 6) != 0,
            BackNumber = number,
            NumberColor = bright ? new Color(0.1f, 0.1f, 0.12f) : Color.White,
        };
    }

    static void Body(GameObject go, out Rigidbody body)
    {
        body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // With gravity off and height and rotation frozen, physics can shift a runner only across
        // the ground: collisions cannot tip, spin or lift it.
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var capsule = go.AddComponent<CapsuleCollider>();
        // Half the height of 1.8, so the capsule reaches from the feet at 0 up to 1.8. Change the
        // two together.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
    }

    static ParticleSystem DeathBurst(Transform runner) =>
        Burst(runner, "DeadFx", new Color(0.75f, 0.05f, 0.05f), new Color(0.45f, 0f, 0f), 26, 0.7f, 3f, 0.16f, 1.2f);

    /// <summary>A racer kind: every copy draws its colours and the next back number; the pool keeps copies by kind.</summary>
    static Template RacerTemplate(int kind, float speed) => new("Racer" + kind, () =>
    {
        var go = new GameObject("Racer" + kind);
        // Must match the number in the template's name; Build counts kinds from 1, not 0.
        go.AddComponent<Character>().PoolId = kind;
        Body(go, out var body);
        var racer = go.AddComponent<AICharacter>();
        racer.body = body;
        racer.speedMove = speed;
        racer.speedRotation = racerTurn;
        racer.minX = -racerWeave;
        racer.MaxX = racerWeave;
        var number = nextNumber;
        // Runs after this copy's number is taken, so the racer that gets 99 sends the next one
        // back to 2. That gives 98 different numbers before one repeats.
        nextNumber = nextNumber >= lastRacerNumber ? firstRacerNumber : nextNumber + 1;
        racer.characters.Add(Look("LookA", go.Transform, RacerOutfit(number, false)));
        racer.characters.Add(Look("LookB", go.Transform, RacerOutfit(number, true)));
        // Starts with look A's animator. Each look has its own, so this reference drives only the
        // first one.
        racer.animator = racer.characters[0].GetComponent<Animator>();
        racer.deadFx = DeathBurst(go.Transform);

        var label = Child("Name", go.Transform);
        var text = label.AddComponent<TextMesh>();
        text.FontSize = 20;
        text.CharacterSize = 0.09f;
        text.Anchor = TextAnchor.MiddleLeft;
        text.Color = Color.White;
        racer.textMeshPro = text;
        // The name starts at the label's origin and runs right. The flag is 0.24 wide and centred
        // at -0.17, so it ends at -0.05 and leaves a small gap before the text.
        var flag = Shape(PrimitiveType.Quad, "Flag", label.Transform, new Vector3(-0.17f, 0f, 0f), new Vector3(0.24f, 0.16f, 1f), Color.White);
        var flagMaterial = flag.GetComponent<MeshRenderer>()!;
        flagMaterial.SharedMaterial!.Unlit = true;
        racer.flags = flagMaterial;
        return go;
    });

    /// <summary>The player's runner at the start line: gold shirt, number 1, a marker ring and a "YOU" label.</summary>
    static Player BuildPlayer(Transform root)
    {
        var go = Child("Player", root);
        // Two units behind the start line at -47. SpawnPoints leaves the grid places around this
        // point empty, so moving it moves that gap too.
        go.Transform.LocalPosition = playerStart;
        Body(go, out var body);
        var player = go.AddComponent<Player>();
        player.rb = body;
        // Base and current speed must start equal. At 2.6 the player outruns only the slowest
        // racer kind, which runs at 2.55.
        player.speedMove = player.curSpeedMove = playerSpeed;
        player.speedRotation = playerTurn;
        // Order matters: LookA must come first, because the animator is taken from characters[0]
        // below.
        foreach (var (look, sleeves) in new[] { ("LookA", false), ("LookB", true) })
        {
            var outfit = new HumanoidOutfit
            {
                Shirt = playerShirt,
                Trousers = new Color(0.15f, 0.25f, 0.55f),
                ShortSleeves = !sleeves,
                BackNumber = playerNumber,
                NumberColor = new Color(0.1f, 0.1f, 0.12f),
            };
            player.characters.Add(Look(look, go.Transform, outfit));
        }
        player.animator = player.characters[0].GetComponent<Animator>();
        player.deadFx = DeathBurst(go.Transform);

        player.nameTxt = PlayerMark(go.Transform, playerMark, 0.02f, 1.1f, 2.25f, 0.16f);
        var seen = go.AddComponent<SeenThrough>();
        // Needs both looks already in the list, so it has to stay after the loop above.
        seen.bodies.AddRange(player.characters.Select(c => c.Transform));
        seen.colour = playerSeenThrough;

        var cheer = go.AddComponent<AudioSource>();
        cheer.PlayOnAwake = false;
        cheer.Clip = AudioLibrary.Get("cheer_crowd");
        player.source = cheer;

        // Centred at 0.95 and 2.1 high, the bubble runs from -0.1 to 2.0 and so encloses the whole
        // 1.8 capsule.
        var shield = Shape(PrimitiveType.Sphere, "Shield", go.Transform, new Vector3(0f, 0.95f, 0f), new Vector3(1.6f, 2.1f, 1.6f), new Color(0.35f, 0.65f, 1f, 0.35f));
        shield.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
        shield.SetActive(false);
        player.shield = shield;
        player.explosionShield = Burst(go.Transform, "ShieldBurst", new Color(0.5f, 0.8f, 1f), new Color(0.2f, 0.45f, 1f), 40, 0.6f, 4f, 0.2f, 0f);
        player.explosionShield.Transform.LocalPosition = new Vector3(0f, 1f, 0f);

        var speed = Child("SpeedFx", go.Transform);
        speed.Transform.LocalPosition = new Vector3(0f, 0.2f, -0.3f);
        var streaks = speed.AddComponent<ParticleSystem>();
        streaks.RateOverTime = 40f;
        streaks.StartLifetime = new ParticleRange(0.25f, 0.4f);
        streaks.StartSpeed = new ParticleRange(0.5f, 1.2f);
        streaks.StartSize = new ParticleRange(0.08f, 0.16f);
        streaks.StartColor = new ParticleColorRange(new Color(1f, 0.9f, 0.3f), new Color(1f, 0.6f, 0.1f));
        streaks.Shape = ParticleShape.Sphere;
        streaks.ShapeRadius = 0.3f;
        // Particles stay where they were emitted while the runner moves on, which draws the
        // streaks out behind. In local space they would travel along with the runner.
        streaks.SimulationSpace = ParticleSimulationSpace.World;
        // White keeps the start colour unchanged; only the alpha falls to zero, so streaks fade
        // out instead of vanishing.
        streaks.ColorOverLifetime = new LifetimeGradient(Color.White, Color.White.WithAlpha(0f));
        speed.SetActive(false);
        player.speedFX = speed;

        player.invisibleMaterial = new Material(new Color(1f, 1f, 1f, 0.3f), "Invisible") { Transparent = true };
        return player;
    }
}
