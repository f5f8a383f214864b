using Engine;

namespace HideAndSeek;

/// <summary>One racer template of the stage's racer list; its root carries a <see cref="PoolBase"/>.</summary>
public sealed class CharacterModel
{
    public Template? character;
}
