using Engine;

namespace HideAndSeek;

/// <summary>The racer templates the field draws its crowd from.</summary>
public sealed class CharacterData
{
    public List<CharacterModel> baseChar = new();

    /// <summary>The template of a uniformly drawn entry; null when the list holds none.</summary>
    public Template? GetRandomChar()
    {
        if (baseChar.Count == 0) return null;
        return baseChar[Rng.Range(0, baseChar.Count)].character;
    }
}
