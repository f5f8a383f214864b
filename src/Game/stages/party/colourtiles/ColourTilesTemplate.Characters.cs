/*
 * Builds the player and the bots for the stage's template, with the parts their scripts rely on.
 * Both kinds take the same path: Character makes a tagged capsule with an animated body, the
 * script is added, and Effects hangs the dust and hit bursts on it. The player also carries the
 * tutorial arrow, which goes to the manager, while bots join the list that BotsManager moves. All
 * characters share one animator controller, kept in a static field.
 */
using Engine;
using IG;
using static StageScene;

namespace Bumblerun;

public static partial class ColourTilesTemplate
{
    public const int BotCount = 5;

    // ---- the characters (metres) ----
    const float capsuleRadius = 0.3f;
    const float capsuleHeight = 1.8f;
    /// <summary>
    /// Goes to yOffSet: as it isn't 0, a knocked bot's body slides to yOrigin - 0.1 during the
    /// tumble and back up with the kip-up.
    /// </summary>
    const float botSink = 0.1f;

    /// <summary>Characters stand a little over a metre tall, so a tile holds a few of them.</summary>
    const float characterScale = 0.65f;

    static readonly Color[] botShirts =
    {
        new(0.9f, 0.35f, 0.25f), new(0.3f, 0.7f, 0.35f), new(0.6f, 0.35f, 0.85f), new(0.95f, 0.7f, 0.2f), new(0.25f, 0.65f, 0.85f),
    };
    static readonly Color[] skins = { new(0.96f, 0.76f, 0.6f), new(0.78f, 0.55f, 0.38f), new(0.5f, 0.33f, 0.22f) };

    static AnimatorController? controller;

    /// <summary>The characters' states: idle and run by "IsRun", the victory, the two falls and the kip-up.</summary>
    static AnimatorController Controller()
    {
        if (controller != null) return controller;
        var c = new AnimatorController("Bumblerun");
        var layer = c.BaseLayer;
        // The character scripts start states and set "IsRun" by these exact strings, so a rename
        // here must be made there too.
        layer.AddState("Idle", 3f, true).AddTransition("Run").When("IsRun", AnimatorConditionMode.If).Over(0.1f);
        layer.AddState("Run", 0.7f, true).AddTransition("Idle").When("IsRun", AnimatorConditionMode.IfNot).Over(0.1f);
        layer.AddState("Victory", 2.5f, true);
        // Neither fall has a transition out: a knocked bot stays down until its coroutine fades to
        // "KipUp", 1.2 seconds after the knock.
        layer.AddState("SweepFall", 1f, false);
        layer.AddState("Fall_forward", 1f, false);
        layer.AddState("KipUp", 0.8f, false).AddTransition("Idle").AfterExitTime(1f).Over(0.1f);
        c.AddParameter("IsRun", AnimatorParameterType.Bool);
        return controller = c;
    }

    static GameObject Character(string name, Transform root, string tag, HumanoidOutfit outfit)
    {
        var go = Child(name, root);
        go.Tag = tag;
        go.Transform.LocalScale = new Vector3(characterScale);
        var capsule = go.AddComponent<CharacterController>();
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        // Half the height up, the capsule's bottom lies at the object's origin, so the character's
        // position is that of its feet. Scaled by 0.65, the 1.8 capsule stands 1.17 m tall.
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        var rig = HumanoidBuilder.Build("Body", outfit, go.Transform);
        // BaseCharacter takes the animator's transform as bodyTransform; with the animator on this
        // child, turning or sinking the body leaves the capsule as it is.
        rig.AddComponent<Animator>().Controller = Controller();
        go.AddComponent<BlobShadow>();
        return go;
    }

    static void Effects(BaseCharacter character)
    {
        character.fxDust = StageBursts.Burst(character.Transform, "Dust", new Color(0.9f, 0.88f, 0.8f), new Color(0.7f, 0.68f, 0.6f), 14, 0.6f, 1.5f, 0.2f, 0f, 0.3f);
        character.fx_Hit = StageBursts.Burst(character.Transform, "Hit", new Color(1f, 0.9f, 0.4f), new Color(1f, 0.5f, 0.2f), 20, 0.5f, 3f, 0.15f, 0f, 0.2f, true);
        // Counted in the character's scaled space, so 1 here is 0.65 m above the feet.
        character.fx_Hit.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
    }

    static PlayerBMMovement BuildPlayer(Transform root, Transform camera, PerfectMatchManager manager)
    {
        var go = Character("Player", root, PerfectMatchManager.PlayerTag, new HumanoidOutfit
        {
            Shirt = new Color(0.1f, 0.55f, 0.5f), Trousers = new Color(0.15f, 0.2f, 0.3f), BackNumber = 1, NumberColor = Color.White,
        });
        var player = go.AddComponent<PlayerBMMovement>();
        player.m_Camera = camera;
        Effects(player);
        manager.m_Arrow = BuildArrow(go.Transform);
        PlayerMark(go.Transform, playerMark, 0.1f, 1.4f, 2.5f, 0.2f);
        return player;
    }

    // ---- the tutorial arrow (metres, in the player's unscaled space): raised over the tiles, pointing along its forward axis ----
    const float arrowHeight = 0.9f;
    const float arrowStart = 0.5f;
    const float arrowShaft = 1f;
    const float arrowHead = 0.55f;
    const float arrowSwing = 0.35f;
    const float arrowSwingSeconds = 0.45f;

    /// <summary>The tutorial's arrow over the tiles by the player, swinging towards the tile it points at.</summary>
    static Transform BuildArrow(Transform player)
    {
        var arrow = Child("Arrow", player);
        arrow.Transform.LocalPosition = new Vector3(0f, arrowHeight, 0f);
        // Cancels the player's scale for the parts below, so their sizes are true metres. The
        // height above is still scaled: 0.9 * 0.65 = 0.585 m.
        arrow.Transform.LocalScale = new Vector3(1f / characterScale);
        // The swing runs along its holder's x, turned to lie along the arrow.
        var swing = Child("Swing", arrow.Transform);
        swing.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var bob = swing.AddComponent<ObjectMove>();
        bob.moving = true;
        bob.moveFromLeft = true;
        bob.movementRange = arrowSwing;
        bob.speed = arrowSwingSeconds;
        bob.delay = 0f;
        foreach (var (colour, grow, lift) in new[] { (arrowRim, 0.08f, -0.01f), (arrowColour, 0f, 0f) })
        {
            // The shaft spans 0.5 to 1.5 along x, and the head, a square turned 45 degrees, is
            // centred on its far end. The dark pass is 0.08 larger and 0.01 lower, so it shows as
            // a rim round the white one.
            Shape(PrimitiveType.Cube, "Shaft", swing.Transform, new Vector3(arrowStart + arrowShaft / 2f, lift, 0f), new Vector3(arrowShaft + grow, 0.06f, 0.22f + grow), colour);
            Shape(PrimitiveType.Cube, "Head", swing.Transform, new Vector3(arrowStart + arrowShaft, lift, 0f), new Vector3(arrowHead + grow, 0.06f, arrowHead + grow), colour, 45f);
        }
        foreach (var r in arrow.GetComponentsInChildren<MeshRenderer>(true)) r.SharedMaterial!.Unlit = true;
        arrow.SetActive(false);
        return arrow.Transform;
    }

    static void BuildBots(Transform root, BotsManager bots)
    {
        for (var i = 0; i < BotCount; i++)
        {
            // Bots wear the numbers 2 to 6, after the player's 1; skins repeat after three bots,
            // and only the third goes without hair.
            var go = Character("Bot" + i, root, PerfectMatchManager.EnemyTag, new HumanoidOutfit
            {
                Shirt = botShirts[i % botShirts.Length], Skin = skins[i % skins.Length], BackNumber = 2 + i, NumberColor = Color.White,
                WithHair = i % 3 != 2, ShortSleeves = i % 2 == 0,
            });
            var bot = go.AddComponent<BotCharacter>();
            bot.yOffSet = botSink;
            Effects(bot);
            bots.m_ListBot.Add(bot);
        }
    }
}
