namespace FindTreasure;

/// <summary>An item that sets the player's health to its own value.</summary>
public sealed class HealthItem : ItemOnMap
{
    public int health = 32;

    public void Interact(PlayerObj player) => player.SetHealth(health);
}
