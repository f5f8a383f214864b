namespace Engine;

/// <summary>Draws its graphic four times around itself in the effect colour, so text stays readable on any background.</summary>
public sealed class Outline : Shadow
{
    public override IReadOnlyList<Vector2> Offsets
    {
        get
        {
            var d = EffectDistance;
            return new[] { new Vector2(d.X, d.Y), new Vector2(-d.X, d.Y), new Vector2(d.X, -d.Y), new Vector2(-d.X, -d.Y) };
        }
    }
}
