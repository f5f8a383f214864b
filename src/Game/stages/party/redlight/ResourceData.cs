using Engine;

namespace HideAndSeek;

/// <summary>Holds the stage's racer list for the field.</summary>
public sealed class ResourceData : Behaviour
{
    public static ResourceData? Instance { get; private set; }

    public CharacterData characterData = new();

    protected override void Awake() => Instance = this;
}
