using Engine;

namespace SB;

/// <summary>One arena of the cannon dodge: how many cannon slots ring it, where the first stands, and its colours.</summary>
public sealed record Arena(string Name, int Slots, float FirstSlotDegrees, Color Floor, Color Wall, Color Sky);

/// <summary>The arenas in level order, more cannons round each; past the last, each visit draws one.</summary>
public static class ShootingBattleArenas
{
    public static readonly Arena[] All =
    {
        new("Meadow", 8, 0f, new Color(0.42f, 0.66f, 0.36f), new Color(0.62f, 0.5f, 0.36f), new Color(0.55f, 0.78f, 0.95f)),
        new("Sand", 10, 18f, new Color(0.86f, 0.74f, 0.5f), new Color(0.6f, 0.42f, 0.28f), new Color(0.96f, 0.82f, 0.6f)),
        new("Frost", 9, 0f, new Color(0.8f, 0.88f, 0.95f), new Color(0.45f, 0.55f, 0.7f), new Color(0.7f, 0.82f, 0.95f)),
        new("Brick", 12, 15f, new Color(0.72f, 0.42f, 0.34f), new Color(0.4f, 0.36f, 0.38f), new Color(0.92f, 0.7f, 0.55f)),
        new("Dusk", 11, 0f, new Color(0.4f, 0.36f, 0.55f), new Color(0.22f, 0.2f, 0.3f), new Color(0.45f, 0.35f, 0.6f)),
    };
}
