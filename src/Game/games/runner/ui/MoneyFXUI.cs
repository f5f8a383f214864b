using Engine;

namespace Orvan;

/// <summary>One coin that flies from a picked-up coin on the track to the gold counter.</summary>
public sealed class MoneyFXUI : BaseActionFXUI
{
    const float life = 1.25f;

    /// <summary>The effect created last.</summary>
    public static MoneyFXUI? Instance => World.Registered<MoneyFXUI>();

    protected override void Awake() => World.Current.Registry.Set(this);

    public override void PlayFx3(Vector3 position) => FlyOne(position, life, moveTime + 0.2f);

    public override void IconScale(Transform arrived) => Pop(arrived, 0.75f, 0.125f, 0.5f, 0.1f);
}
