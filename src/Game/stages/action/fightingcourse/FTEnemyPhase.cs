namespace FT;

/// <summary>What the arena opponent is doing between blows: guarding, winding up a blow, or open after a counter.</summary>
public enum FTEnemyPhase { Guard, WindUp, Open }
