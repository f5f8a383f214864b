namespace Engine;

/// <summary>Draws its graphic four times around itself in the effect colour, so text stays readable on any background.</summary>
public sealed class Outline : Shadow
{
    public override int Copies => 4;

    public override Vector2 Offset(int copy)
    {
        var d = EffectDistance;
        return copy switch
        {
            0 => new Vector2(d.X, d.Y),
            1 => new Vector2(-d.X, d.Y),
            2 => new Vector2(d.X, -d.Y),
            _ => new Vector2(-d.X, -d.Y),
        };
    }
}
