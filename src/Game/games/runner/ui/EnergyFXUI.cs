using Engine;

namespace Orvan;

/// <summary>One energy drop that flies from a picked-up energy item on the track to the HP-plus meter.</summary>
public sealed class EnergyFXUI : BaseActionFXUI
{
    const float life = 1f;

    /// <summary>The effect created last.</summary>
    public static EnergyFXUI? Instance => World.Registered<EnergyFXUI>();

    protected override void Awake() => World.Current.Registry.Set(this);

    // A test key for the effect, only with the debug option.
    protected override void Update()
    {
        if (Application.IsDebugBuild && Input.GetKeyDown(KeyCode.A) && PlayerManager.Instance is { } player) PlayFx3(player.Transform.Position);
    }

    public override void PlayFx3(Vector3 position) => FlyOne(position, life, moveTime);

    public override void IconScale(Transform arrived) => Pop(arrived, 0.5f, 0.125f, 1f, 0.4f);
}
