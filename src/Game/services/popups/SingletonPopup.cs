using Engine;

namespace GamePlugins;

/// <summary>A popup class with one instance: found among the popup root's children, else made from the root's templates on first use.</summary>
public abstract class SingletonPopup<T> : BasePopup where T : BasePopup
{
    /// <summary>The popup of type T: the remembered one, one under the root, or a new closed copy; null when no template is a T.</summary>
    public static T? Instance
    {
        get
        {
            var popup = Remembered;
            if (popup != null) return popup;
            var root = PopupManager.Instance;
            popup = root.CheckExistPopup<T>() ?? root.CheckInstancePopupPrebab<T>();
            World.Current.Registry.Set(popup);
            return popup;
        }
    }

    /// <summary>The remembered popup or one under the root; never makes one.</summary>
    public static T? CheckInstance
    {
        get
        {
            var popup = Remembered;
            if (popup != null) return popup;
            popup = PopupManager.Instance.CheckExistPopup<T>();
            World.Current.Registry.Set(popup);
            return popup;
        }
    }

    static T? Remembered => World.Registered<T>() is { discarded: false } popup ? popup : null;
}
