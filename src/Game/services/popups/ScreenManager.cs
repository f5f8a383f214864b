using Engine;

namespace GamePlugins;

/// <summary>
/// The screen root, kept across scene loads: the one stack of screens, the current screen, the templates screens
/// are made from and the cache of finished screens. The popup stack tells it when popups open and close.
/// </summary>
public sealed class ScreenManager : Behaviour
{
    /// <summary>Resource path of the root's template.</summary>
    public const string ResourcePath = "Prefabs/ScreenManager";

    public Canvas canvas = null!;

    /// <summary>The transform whose children are the screens.</summary>
    public Transform parent = null!;

    /// <summary>The screen shown last, or null.</summary>
    public BaseScreen? currentScreen;

    /// <summary>The templates screens are made from, searched by component type.</summary>
    public List<ComponentTemplate> prefabs = new();

    /// <summary>The one stack of screens, last shown on top.</summary>
    public readonly Stack<BaseScreen> screenStacks = new();

    /// <summary>Finished screens kept inactive for reuse.</summary>
    public readonly List<BaseScreen> cacheScreen = new();

    /// <summary>The screens found under <see cref="parent"/> when the root was created and not yet taken.</summary>
    public readonly List<BaseScreen> ExistScreen = new();

    /// <summary>The canvas sorting order at creation.</summary>
    public int defaultSortingOrder;

    /// <summary>The root, created from its template at <see cref="ResourcePath"/> on first use.</summary>
    public static ScreenManager Instance
    {
        get
        {
            var root = World.Registered<ScreenManager>();
            if (root != null) return root;
            root = LoadResource<ScreenManager>(ResourcePath);
            World.Current.Registry.Set(root);
            return root;
        }
    }

    /// <summary>The root as it is; never creates one.</summary>
    public static ScreenManager? CheckInstance => World.Registered<ScreenManager>();

    /// <summary>As the popup root's: builds the template at <paramref name="name"/>, named "[" + name + "]" and kept across scene loads.</summary>
    public static T LoadResource<T>(string name) where T : Component => PopupManager.LoadResource<T>(name);

    /// <summary>A new screen of type T from the root's templates, or null with an error line.</summary>
    public static T? CreateNewInstance<T>() where T : BaseScreen => Instance.CheckInstanceScreenPrebab<T>();

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        defaultSortingOrder = canvas.SortingOrder;
        ExistScreen.Clear();
        Transform? firstActive = null;
        foreach (var child in parent.Children.ToArray())
        {
            var screen = child.GameObject.GetComponent<BaseScreen>();
            if (screen != null) ExistScreen.Add(screen);
            // At most the first active screen stays active.
            if (firstActive != null) child.GameObject.SetActive(false);
            else if (child.GameObject.ActiveInHierarchy) firstActive = child;
        }
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>The first T among the screens found at creation, else among the cached ones; it is taken from its list. Null when neither has one.</summary>
    public T? CheckExistScreen<T>() where T : BaseScreen
    {
        return Take(ExistScreen) ?? Take(cacheScreen);

        static T? Take(List<BaseScreen> list)
        {
            var i = list.FindIndex(static s => s is T && s.IsAlive());
            if (i < 0) return null;
            var found = (T)list[i];
            list.RemoveAt(i);
            return found;
        }
    }

    /// <summary>A copy of the first template in <see cref="prefabs"/> that is a T, made under <see cref="parent"/>; null with an error line when none is.</summary>
    public T? CheckInstanceScreenPrebab<T>() where T : BaseScreen
    {
        foreach (var entry in prefabs)
        {
            if (!entry.Is<T>()) continue;
            var go = entry.Template.Instantiate(parent);
            var screen = go.GetComponent<T>();
            if (screen != null) return screen;
            Debug.LogError($"mysdk: Screen template '{entry.Template.Name}' has no {typeof(T).Name}");
            Destroy(go);
            return null;
        }
        Debug.LogError($"mysdk: Screen no template of type {typeof(T).Name}");
        return null;
    }

    /// <summary>True when some template in <see cref="prefabs"/> is a T.</summary>
    public bool Contains<T>() where T : BaseScreen => prefabs.Any(static p => p.Is<T>());

    public bool IsOfType<T>(object? value) => value is T;

    /// <summary>True when the stack's top screen is exactly of class <paramref name="type"/>.</summary>
    public bool CheckStack(Type type) => screenStacks.Count > 0 && screenStacks.Peek().GetType() == type;

    /// <summary>A popup opened on an empty popup stack: the current screen's controls go off.</summary>
    public void showPopup()
    {
        if (currentScreen.IsAlive()) currentScreen!.onDisableControl();
    }

    /// <summary>The popup stack became empty: the current screen's controls come back.</summary>
    public void hidePopup()
    {
        if (currentScreen.IsAlive()) currentScreen!.onEnableControl();
    }

    public void SetSortingOrder(int order) => canvas.SortingOrder = order;

    public void ResetOrder() => canvas.SortingOrder = defaultSortingOrder;
}
