/*
 * Builds the runners that dodge: one for the player and a ring of bots facing the centre. Runner
 * assembles what both kinds share, namely capsule, rig, animator and shadow, and wires them into
 * the Character fields that movement and the knock-down use. BuildPlayer and BuildBot then add
 * outfit, speed and their own extras.
 */
using Engine;
using static StageScene;

namespace SB;

public static partial class ShootingBattleTemplate
{
    /// <summary>
    /// Shirt and skin are picked by bot index modulo the array's length, so more bots than colours
    /// repeat them.
    /// </summary>
    static readonly Color[] botShirts = { new(0.9f, 0.3f, 0.25f), new(0.95f, 0.75f, 0.2f), new(0.55f, 0.35f, 0.85f), new(0.25f, 0.7f, 0.4f) };
    static readonly Color[] botSkins = { new(0.96f, 0.76f, 0.6f), new(0.5f, 0.33f, 0.22f), new(0.78f, 0.55f, 0.38f), new(0.9f, 0.7f, 0.55f) };

    // ---- the player's mark, in the runner's own units (it is scaled with the runner) ----
    const float markerDiameter = 1.3f;
    /// <summary>
    /// Scaled by 2.5 with the runner this is 5.75 units up, clear of the 4.5-unit capsule.
    /// </summary>
    const float markLabelHeight = 2.3f;
    const float markLetterSize = 0.3f;
    static readonly Color markerColor = new(0.3f, 0.95f, 1f);

    /// <summary>
    /// Made on the first call and shared by every runner after that.
    /// </summary>
    static AnimatorController? controller;

    /// <summary>The runners' states: standing or running by "Speed", and the dance of a win.</summary>
    static AnimatorController Controller()
    {
        if (controller != null) return controller;
        var c = new AnimatorController("ShootingBattleRunner");
        // The names are looked up as strings: PlayerCtrl sets "Speed" to 0 or 1, the two ends of
        // this blend, and a win cross-fades to "Dance". Rename them in both places.
        c.BaseLayer.AddState("Locomotion", 0.7f, true).BlendBy("Speed").Add("Idle", 0f).Add("Run", 1f);
        c.BaseLayer.AddState("Dance", 2.5f, true);
        c.AddParameter("Speed", AnimatorParameterType.Float);
        return controller = c;
    }

    static T Runner<T>(string name, Transform root, Vector3 position, HumanoidOutfit outfit, float speed) where T : Character, new()
    {
        var go = Child(name, root);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = new Vector3(runnerScale);
        var capsule = go.AddComponent<CharacterController>();
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        // Half the height up, so the capsule's foot is at the runner's origin, the point
        // PlayerCtrl holds at y = 0.
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        var rig = HumanoidBuilder.Build("Body", outfit, go.Transform);
        // The animator sits on the rig, not on the runner's root, so GetRagdoll adds the ragdoll
        // to the rig too.
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Controller();
        var runner = go.AddComponent<T>();
        runner.character = capsule;
        runner.m_Animator = animator;
        runner.speed = speed;
        runner.shadow = go.AddComponent<BlobShadow>();
        return runner;
    }

    /// <summary>The player's runner, with a bright ring and "YOU" that tell it from the bots at a glance.</summary>
    static PlayerCtrl BuildPlayer(Transform root)
    {
        var player = Runner<PlayerCtrl>("Player", root, Vector3.Zero, new HumanoidOutfit
        {
            Shirt = new Color(0.1f, 0.55f, 0.85f), Trousers = new Color(0.15f, 0.2f, 0.3f), BackNumber = 1, NumberColor = Color.White,
        }, playerSpeed);
        PlayerMark(player.Transform, markerColor, 0.02f, markerDiameter, markLabelHeight, markLetterSize);
        return player;
    }

    static BotCtrl BuildBot(Transform root, int index)
    {
        // Four bots stand at 22.5, 112.5, 202.5 and 292.5 degrees; a fifth would land on the
        // first.
        var angle = 22.5f + 90f * index;
        var bot = Runner<BotCtrl>("Bot" + index, root, Ring(angle, botStartRadius), new HumanoidOutfit
        {
            Shirt = botShirts[index % botShirts.Length], Skin = botSkins[index % botSkins.Length], BackNumber = 2 + index, NumberColor = Color.White,
            WithHair = index % 3 != 2, ShortSleeves = index % 2 == 0,
        }, botSpeed);
        bot.refreshTime = botRefresh;
        bot.Transform.LookAt(Vector3.Zero);
        return bot;
    }
}
