using Engine;

namespace GamePlugins;

/// <summary>A screen class with one instance: taken from the screens the root found or cached, else made from the root's templates.</summary>
public abstract class SingletonScreen<T> : BaseScreen where T : BaseScreen
{
    /// <summary>The screen of type T: the remembered one, a found or cached one, or a new copy; null when no template is a T.</summary>
    public static T? Instance
    {
        get
        {
            var screen = World.Registered<T>();
            if (screen != null) return screen;
            var root = ScreenManager.Instance;
            screen = root.CheckExistScreen<T>() ?? root.CheckInstanceScreenPrebab<T>();
            World.Current.Registry.Set(screen);
            return screen;
        }
    }

    /// <summary>The remembered screen or a found or cached one; never makes one.</summary>
    public static T? CheckInstance
    {
        get
        {
            var screen = World.Registered<T>();
            if (screen != null) return screen;
            screen = ScreenManager.Instance.CheckExistScreen<T>();
            World.Current.Registry.Set(screen);
            return screen;
        }
    }
}
