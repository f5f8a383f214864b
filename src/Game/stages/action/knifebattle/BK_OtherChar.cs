using Engine;

namespace BK;

/// <summary>The anchors of one knife-battle map: its spawn points (one per fighter) and the places of its in-world boards.</summary>
public sealed class BK_OtherChar : Behaviour
{
    public Transform[] posSpawn = [];
    public Transform[] admixPos = [];
}
