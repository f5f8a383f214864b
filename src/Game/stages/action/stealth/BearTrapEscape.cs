using Engine;

/// <summary>A bear trap of the stealth maps: the player stepping in fires its animator's "On".</summary>
public sealed class BearTrapEscape : Behaviour
{
    public Animator? ani;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) ani?.SetTrigger("On");
    }
}
