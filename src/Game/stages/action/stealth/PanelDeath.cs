using Engine;

/// <summary>The death overlay: each time it is shown its animator plays "Death".</summary>
public sealed class PanelDeath : Behaviour
{
    public Animator? ani;

    protected override void OnEnable() => ani?.SetTrigger("Death");
}
