using Engine;

namespace GamePlugins;

/// <summary>
/// The popup root, one object kept across scene loads: the stack of open popups, their canvas, the popup camera,
/// the backdrop under the top popup, the templates popups are made from and the cache of closed popups kept for reuse.
/// </summary>
public sealed class PopupManager : Behaviour
{
    /// <summary>Resource path of the root's template.</summary>
    public const string ResourcePath = "Popup/PopupManager";

    /// <summary>The popup camera; its object is inactive unless a popup asks for it.</summary>
    public Camera? camera;

    public Canvas canvas = null!;

    /// <summary>The transform whose children are the popups and the backdrop.</summary>
    public Transform parent = null!;

    /// <summary>The backdrop, a sibling of the popups under <see cref="parent"/>.</summary>
    public GameObject? transparent;

    /// <summary>Whether the backdrop is shown under the top popup.</summary>
    public bool usingDefaultTransparent = true;

    /// <summary>The templates popups are made from, searched by component type.</summary>
    public List<ComponentTemplate> prefabs = new();

    public Transform? mTransparentTrans;

    /// <summary>The one stack of open popups, last opened on top.</summary>
    public readonly Stack<BasePopup> popupStacks = new();

    /// <summary>Closed popups kept inactive for reuse.</summary>
    public readonly List<BasePopup> cachePopup = new();

    /// <summary>The popups found under <see cref="parent"/> when the root was created.</summary>
    public readonly List<BasePopup> ExistPopup = new();

    /// <summary>The canvas sorting order at creation.</summary>
    public int defaultSortingOrder;

    /// <summary>True while a popup closes the open ones before it opens; the stack is empty only for that moment.</summary>
    internal bool replacingPopups;

    /// <summary>The root, created from its template at <see cref="ResourcePath"/> on first use.</summary>
    public static PopupManager Instance
    {
        get
        {
            var root = World.Registered<PopupManager>();
            if (root != null) return root;
            root = LoadResource<PopupManager>(ResourcePath);
            World.Current.Registry.Set(root);
            return root;
        }
    }

    /// <summary>The root as it is; never creates one.</summary>
    public static PopupManager? CheckInstance => World.Registered<PopupManager>();

    /// <summary>
    /// Builds the template at resource path <paramref name="name"/>, names the object "[" + name + "]", keeps it across
    /// scene loads and returns its T. A path without a template, or a root without a T, is a programming error and throws.
    /// </summary>
    public static T LoadResource<T>(string name) where T : Component
    {
        var template = Resources.LoadTemplate(name) ?? throw new InvalidOperationException($"no object template at resource path '{name}'");
        var go = template.Instantiate();
        go.Name = "[" + name + "]";
        DontDestroyOnLoad(go);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"the template at '{name}' has no {typeof(T).Name}");
    }

    /// <summary>A new popup of type T from the root's templates, or null with an error line.</summary>
    public static T? CreateNewInstance<T>() where T : BasePopup => Instance.CheckInstancePopupPrebab<T>();

    /// <summary>Turns the popup camera on and draws the popup canvas through it.</summary>
    public static void ActiveCamera()
    {
        var root = CheckInstance;
        if (root?.camera == null) return;
        root.camera.GameObject.SetActive(true);
        root.canvas.WorldCamera = root.camera;
    }

    /// <summary>Turns the popup camera off; the popup canvas draws over the screen on its own.</summary>
    public static void DisableCamera()
    {
        var root = CheckInstance;
        if (root == null) return;
        root.camera?.GameObject.SetActive(false);
        root.canvas.WorldCamera = null;
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        mTransparentTrans = transparent?.Transform;
        defaultSortingOrder = canvas.SortingOrder;
        if (camera != null)
        {
            camera.GameObject.SetActive(false);
            var main = Camera.Main;
            if (main != null) camera.OrthographicSize = main.OrthographicSize;
        }
        ExistPopup.Clear();
        foreach (var child in parent.Children)
        {
            var popup = child.GameObject.GetComponent<BasePopup>();
            if (popup != null) ExistPopup.Add(popup);
        }
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>The T of the first child of <see cref="parent"/> that carries one (open, closed or cached), else null.</summary>
    public T? CheckExistPopup<T>() where T : BasePopup
    {
        foreach (var child in parent.Children)
            if (child.GameObject.GetComponent<T>() is { discarded: false } popup) return popup;
        return null;
    }

    /// <summary>
    /// A copy of the first template in <see cref="prefabs"/> that is a T, made under <see cref="parent"/> and closed
    /// (inactive until shown). Null with an error line when no template is a T.
    /// </summary>
    public T? CheckInstancePopupPrebab<T>() where T : BasePopup
    {
        foreach (var entry in prefabs)
        {
            if (!entry.Is<T>()) continue;
            return Closed<T>(entry.Template.Instantiate(parent), entry.Template.Name);
        }
        Debug.LogError($"mysdk: popup no template of type {typeof(T).Name}");
        return null;
    }

    /// <summary>
    /// The popup made from the template at resource path <paramref name="path"/>: the one made earlier (open, closed or
    /// cached) when it is still under the root, else a new closed copy under <see cref="parent"/> named "[" + path + "]".
    /// Null with an error line when the path has no template or the template's root carries no T.
    /// </summary>
    public T? LoadPopup<T>(string path) where T : BasePopup
    {
        var name = "[" + path + "]";
        foreach (var child in parent.Children)
            if (child.Name == name && child.GameObject.GetComponent<T>() is { discarded: false } known) return known;
        var template = Resources.LoadTemplate(path);
        if (template == null)
        {
            Debug.LogError($"mysdk: popup no template at resource path '{path}'");
            return null;
        }
        var go = template.Instantiate(parent);
        go.Name = name;
        return Closed<T>(go, path);
    }

    // A new copy stays inactive until it is shown, so it does not appear before its opening (which may wait).
    static T? Closed<T>(GameObject go, string source) where T : BasePopup
    {
        var popup = go.GetComponent<T>();
        if (popup == null)
        {
            Debug.LogError($"mysdk: popup template '{source}' has no {typeof(T).Name}");
            Destroy(go);
            return null;
        }
        go.SetActive(false);
        return popup;
    }

    /// <summary>True when some template in <see cref="prefabs"/> is a T.</summary>
    public bool Contains<T>() where T : BasePopup => prefabs.Any(static p => p.Is<T>());

    public bool IsOfType<T>(object? value) => value is T;

    /// <summary>
    /// Places the backdrop. Opening: directly under <paramref name="topPopupTransform"/>, shown when
    /// <see cref="usingDefaultTransparent"/> is set. Closing: under the next open popup of the stack, or hidden when no
    /// other popup is open.
    /// </summary>
    public void ChangeTransparentOrder(Transform topPopupTransform, bool active)
    {
        if (mTransparentTrans == null) return;
        if (active)
        {
            mTransparentTrans.SetSiblingIndex(topPopupTransform.GetSiblingIndex() - 1);
            mTransparentTrans.GameObject.SetActive(usingDefaultTransparent);
            return;
        }
        // The next open popup decides: counting siblings would keep the backdrop up over cached popups and leave
        // the popups under a closing middle one uncovered.
        var next = popupStacks.FirstOrDefault(p => p.IsAlive() && p.isShowed && p.mTransform != topPopupTransform);
        if (next != null) mTransparentTrans.SetSiblingIndex(next.mTransform.GetSiblingIndex() - 1);
        else mTransparentTrans.GameObject.SetActive(false);
    }

    /// <summary>Closes the top popup with <paramref name="cb"/> as its close callback; true when a popup is still on the stack afterwards.</summary>
    public bool SequenceHidePopup(Action? cb)
    {
        if (popupStacks.Count == 0)
        {
            transparent?.SetActive(false);
            return false;
        }
        popupStacks.Peek().Hide(cb, false);
        return popupStacks.Count > 0;
    }

    /// <summary>True when the stack's top popup is exactly of class <paramref name="type"/>.</summary>
    public bool CheckStack(Type type) => popupStacks.Count > 0 && popupStacks.Peek().GetType() == type;

    public void SetSortingOrder(int order) => canvas.SortingOrder = order;

    public void ResetOrder() => canvas.SortingOrder = defaultSortingOrder;
}
