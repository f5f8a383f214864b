/*
 * Builds the figures of both teams for the stage template, which calls Team once per side and
 * keeps the returned group. Team works out place, facing and outfit for each index and hands them
 * to Member, which assembles the physics body, the humanoid and the Character component that
 * refers to both. The members share one AnimatorController, made on first use. Only the hero, last
 * in the player's line, goes on to get an aura and a MainCharacter.
 */
using Engine;
using static StageScene;

namespace TW;

public static partial class TugWarTemplate
{
    static readonly Color playerShirt = new(0.15f, 0.5f, 0.9f);
    static readonly Color enemyShirt = new(0.88f, 0.22f, 0.2f);
    static readonly Color heroShirt = new(1f, 0.82f, 0.15f);
    static readonly Color[] skins = { new(0.98f, 0.82f, 0.68f), new(0.85f, 0.65f, 0.5f), new(0.6f, 0.42f, 0.3f) };
    static readonly Color[] hairs = { new(0.12f, 0.09f, 0.07f), new(0.45f, 0.25f, 0.1f), new(0.8f, 0.6f, 0.3f) };

    /// <summary>
    /// Kept after the first build and handed to every member, so a change to its states or
    /// parameters reaches all of them.
    /// </summary>
    static AnimatorController? controller;

    /// <summary>The members' states: standing, pulling, sulking, cheering and falling; the two flags switch from any state.</summary>
    static AnimatorController Controller()
    {
        if (controller != null) return controller;
        var c = new AnimatorController("TugMember");
        var layer = c.BaseLayer;
        layer.AddState("Idle", 3f, true);
        // None of the transitions below leads to Pull or Sad, so setting the two flags never
        // brings a member into them.
        layer.AddState("Pull", 0.8f, true);
        layer.AddState("Sad", 2f, true);
        layer.AddState("Victory", 1.5f, true);
        layer.AddState("Falling", 1f, true);
        c.AddParameter("Victory", AnimatorParameterType.Bool);
        c.AddParameter("IsFalling", AnimatorParameterType.Bool);
        layer.AddAnyStateTransition("Victory").When("Victory", AnimatorConditionMode.If).Over(0.2f);
        layer.AddAnyStateTransition("Falling").When("IsFalling", AnimatorConditionMode.If).Over(0.1f);
        return controller = c;
    }

    /// <summary>A team of ten in a staggered line, facing the pit; side -1 is the player's (the last in line is the hero).</summary>
    static Transform Team(Transform root, string name, float side)
    {
        var group = Child(name, root);
        for (var i = 0; i < TugWarBoard.TeamSize; i++)
        {
            var hero = side < 0f && i == TugWarBoard.TeamSize - 1;
            var shirt = hero ? heroShirt : side < 0f ? playerShirt : enemyShirt;
            // Even indices stand at x -0.35 and odd ones at 0.35, either side of the rope. With
            // side -1, index 0 lands at z -3.6 and index 9 at -12.15, still inside the rope's half
            // length of 13.
            var position = new Vector3((i % 2 == 0 ? -1f : 1f) * memberSideStep, 0f, side * (firstMember + i * memberStep));
            Member(group.Transform, name + i, position, side < 0f ? 0f : 180f, new HumanoidOutfit
            {
                Shirt = shirt,
                Trousers = new Color(0.18f, 0.2f, 0.26f),
                Skin = skins[i % skins.Length],
                Hair = hairs[(i + (side < 0f ? 0 : 1)) % hairs.Length],
                BackNumber = i + 1,
                NumberColor = Color.White,
            }, hero);
        }
        return group.Transform;
    }

    static void Member(Transform group, string name, Vector3 position, float yaw, HumanoidOutfit outfit, bool hero)
    {
        var go = Child(name, group);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = go.AddComponent<Rigidbody>();
        // Gravity and contacts can't move a kinematic body, so the member holds its place in line
        // until this is switched off.
        body.IsKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        // Half the height of 1.8, which puts the capsule's bottom at the feet; change the two
        // together.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Radius = 0.25f;
        capsule.Height = 1.8f;

        var rig = HumanoidBuilder.Build("Body", outfit, go.Transform);
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();

        var member = go.AddComponent<Character>();
        member.body = body;
        member.m_Animtor = animator;
        member.m_GroundCheck = rig.Transform.FindDeep(HumanoidRig.HipsName) ?? rig.Transform;
        // A layer mask, not a layer number: only bit 12 is set, so the pit floor counts as ground
        // and the platforms do not.
        member.m_WhatIsGround = 1 << PitLayer;
        member.FxDead = StageBursts.Death(go.Transform);
        if (!hero) return;
        var aura = StageBursts.Burst(go.Transform, "Aura", heroShirt, new Color(1f, 1f, 0.6f), 0, 0.8f, 0.6f, 0.2f, -0.3f, 0.5f, true);
        aura.Looping = true;
        aura.RateOverTime = 24f;
        aura.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        go.AddComponent<MainCharacter>().aura = aura;
    }
}
