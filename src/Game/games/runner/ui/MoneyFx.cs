using Engine;

namespace Orvan;

/// <summary>The burst of ten coins from the reward panel's earned gold to the gold counter.</summary>
public sealed class MoneyFx : BaseActionFXUI
{
    /// <summary>The effect created last.</summary>
    public static MoneyFx? Instance => World.Registered<MoneyFx>();

    protected override void Awake() => World.Current.Registry.Set(this);
}
