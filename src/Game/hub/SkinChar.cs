using Engine;

namespace Hub;

/// <summary>
/// The looks of an avatar built on the humanoid rig: the outfit textures on its clothing, the hair and hat pieces in
/// the rig's slots, and body proportions from muscle and weight (0..100). With <see cref="setInEnable"/> it starts in
/// a random outfit.
/// </summary>
public sealed class SkinChar : Behaviour
{
    /// <summary>One texture per outfit id.</summary>
    public List<Texture2D> colors = new();

    public bool setInEnable = true;

    /// <summary>The clothing surfaces an outfit dresses.</summary>
    public List<Renderer> clothes = new();

    /// <summary>One piece per hair id and per hat id.</summary>
    public List<Template> hairs = new();
    public List<Template> hats = new();

    public HumanoidRig? rig;

    /// <summary>Muscle widens the arms and shoulders; weight widens the trunk and legs.</summary>
    const float muscleArms = 0.6f, muscleShoulders = 0.2f, weightTrunk = 0.5f, weightLegs = 0.35f;

    readonly Dictionary<Transform, Vector3> restScales = new();

    protected override void Start()
    {
        if (!setInEnable || colors.Count == 0) return;
        var a = Rng.Range(0, colors.Count);
        foreach (var r in clothes) Dress(r, colors[a]);
    }

    /// <summary>Dresses the visible clothing in outfit <paramref name="id"/>; an unknown id changes nothing.</summary>
    public void EquipOutfit(int id)
    {
        if (id < 0 || id >= colors.Count) return;
        foreach (var r in clothes)
            if (r.IsAlive() && r.GameObject.ActiveInHierarchy) Dress(r, colors[id]);
    }

    /// <summary>Puts hair piece <paramref name="id"/> on the head; an unknown id changes nothing.</summary>
    public void EquipHair(int id)
    {
        if (id < 0 || id >= hairs.Count || !Bound()) return;
        rig!.AttachHair(hairs[id].Instantiate());
    }

    /// <summary>Puts hat <paramref name="id"/> on the head; an unknown id takes any hat off.</summary>
    public void EquipHat(int id)
    {
        if (!Bound()) return;
        if (id < 0 || id >= hats.Count)
        {
            foreach (var old in rig!.HatSlot!.Children.ToArray()) EngineObject.Destroy(old.GameObject);
            return;
        }
        rig!.AttachHat(hats[id].Instantiate());
    }

    /// <summary>Shapes the body from muscle and weight, each clamped to 0..100.</summary>
    public void SetBody(int muscle, int weight)
    {
        if (!Bound()) return;
        var m = Math.Clamp(muscle, 0, 100) / 100f;
        var w = Math.Clamp(weight, 0, 100) / 100f;
        var arms = 1f + muscleArms * m;
        var trunk = 1f + weightTrunk * w;
        var legs = 1f + weightLegs * w;
        Shape(rig!.Torso, new Vector3(trunk + muscleShoulders * m, 1f, trunk));
        Shape(rig.Hips, new Vector3(trunk, 1f, trunk));
        foreach (var joint in new[] { rig.UpperArmL, rig.UpperArmR, rig.LowerArmL, rig.LowerArmR }) Shape(joint, new Vector3(arms, 1f, arms));
        foreach (var joint in new[] { rig.UpperLegL, rig.UpperLegR, rig.LowerLegL, rig.LowerLegR }) Shape(joint, new Vector3(legs, 1f, legs));
    }

    // Scales the joint's own mesh parts, not the joint, so what hangs below it keeps its size.
    void Shape(Transform? joint, Vector3 factor)
    {
        if (joint == null) return;
        foreach (var child in joint.Children)
        {
            if (child.GameObject.GetComponent<Renderer>() == null) continue;
            if (!restScales.TryGetValue(child, out var rest)) restScales[child] = rest = child.LocalScale;
            child.LocalScale = rest * factor;
        }
    }

    bool Bound()
    {
        if (rig == null) return false;
        if (rig.HatSlot == null || rig.HairSlot == null) rig.BindJoints();
        return rig.HatSlot != null && rig.HairSlot != null;
    }

    static void Dress(Renderer r, Texture2D texture)
    {
        var m = r.Material;
        m.Texture = texture;
        m.Color = Color.White;
    }
}
