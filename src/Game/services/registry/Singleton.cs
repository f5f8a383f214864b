using Engine;

/// <summary>
/// Gives a scene component one static instance that is found in the loaded scenes, never created.
/// Each creation of a T replaces the instance and the destruction of any T clears it; the next read searches again.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    /// <summary>The remembered T, or the first active T of the loaded scenes; null with an error line when there is none.</summary>
    public static T? Instance
    {
        get
        {
            var instance = World.Registered<T>();
            if (instance == null)
            {
                instance = FindObjectOfType<T>();
                if (instance != null) World.Current.Registry.Set(instance);
            }
            if (instance == null) Debug.LogError("Instance doesn't exist");
            return instance;
        }
    }

    /// <summary>Becomes the instance; subclasses that replace this call it.</summary>
    protected override void Awake()
    {
        if (GetComponent<T>() is { } self) World.Current.Registry.Set(self);
    }

    /// <summary>Clears the instance, whichever T is destroyed.</summary>
    protected override void OnDestroy()
    {
        if (World.Registered<T>() is { } instance) World.Current.Registry.Remove(instance);
    }
}
