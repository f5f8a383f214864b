using Engine;

/// <summary>
/// Shows that a character was hit: its body glows for a moment and is knocked back a little and springs into place.
/// Only the look moves; the character's own position and logic are untouched.
/// </summary>
public sealed class HitFlash : Behaviour
{
    /// <summary>The visible body that glows and is knocked back.</summary>
    public Transform? body;
    public Color glow = new(0.7f, 0.7f, 0.7f);
    public float seconds = 0.12f;

    /// <summary>Units of the body's parent the body is pushed back along its own backward axis.</summary>
    public float knockBack = 0.25f;

    readonly List<Material> materials = new();
    readonly List<Color> rest = new();
    Vector3 restPosition;
    float left;

    protected override void Start()
    {
        if (body == null) return;
        restPosition = body.LocalPosition;
        foreach (var renderer in body.GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var material = renderer.Material;
            materials.Add(material);
            rest.Add(material.EmissionColor);
        }
    }

    public void Flash()
    {
        if (body == null) return;
        if (left <= 0f)
            for (var i = 0; i < materials.Count; i++) materials[i].EmissionColor = glow;
        left = seconds;
        Tweens.Kill(body);
        body.LocalPosition = restPosition;
        body.PunchPosition(Vector3.Transform(-Vector3.UnitZ, body.LocalRotation) * knockBack, seconds * 2.5f, 4, 0.5f);
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.DeltaTime;
        if (left > 0f) return;
        for (var i = 0; i < materials.Count; i++) materials[i].EmissionColor = rest[i];
    }
}
