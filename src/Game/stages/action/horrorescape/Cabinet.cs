namespace AX;

/// <summary>A kitchen cabinet: part of the house's furniture, it does nothing when touched.</summary>
public sealed class Cabinet : InteractObject
{
    public override void Interact(PlayerManager? player) { }

    public override void ResetObject() { }
}
