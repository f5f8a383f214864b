using Engine;

namespace GamePlugins;

/// <summary>A static reference that reads as none once its object is destroyed or another world has become current.</summary>
sealed class CurrentWorldRef<T> where T : EngineObject
{
    T? value;
    World? world;

    public T? Value
    {
        get => value.IsAlive() && world == World.Current ? value : null;
        set
        {
            this.value = value;
            world = World.Current;
        }
    }
}
