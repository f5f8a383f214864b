using Engine;

namespace HideAndSeek;

/// <summary>Holds the stage's racer list for the field.</summary>
public sealed class ResourceData : Behaviour
{
    public static ResourceData? Instance => World.Registered<ResourceData>();

    public CharacterData characterData = new();

    protected override void Awake() => World.Current.Registry.Set(this);
}
