using Engine;

/// <summary>
/// Gives a scene component one static instance that is found in the loaded scenes, never created.
/// Each creation of a T replaces the instance and the destruction of any T clears it; the next read searches again.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    static T? instance;
    static World? instanceWorld;

    /// <summary>The remembered T, or the first active T of the loaded scenes; null with an error line when there is none.</summary>
    public static T? Instance
    {
        get
        {
            // A T of a world that has been replaced is gone with it.
            if (instance != null && (instance.IsDestroyed || instanceWorld != World.Current)) instance = null;
            if (instance == null)
            {
                instance = FindObjectOfType<T>();
                instanceWorld = World.Current;
            }
            if (instance == null) Debug.LogError("Instance doesn't exist");
            return instance;
        }
    }

    /// <summary>Becomes the instance; subclasses that replace this call it.</summary>
    protected override void Awake()
    {
        instance = GetComponent<T>();
        instanceWorld = World.Current;
    }

    /// <summary>Clears the instance, whichever T is destroyed.</summary>
    protected override void OnDestroy()
    {
        instance = null;
    }
}
