namespace Engine;

/// <summary>
/// Turns the engine input into pointer events on UI objects, once per frame in its own Update. Each touch is a
/// pointer (its finger id); with no touch, the mouse is pointer <see cref="MousePointerId"/> and also hovers.
/// Events go to the top-most raycast target under the pointer and bubble up to the nearest object with a handler.
/// One is created (and kept across scene loads) when the first canvas appears.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>The pointer id of the mouse.</summary>
    public const int MousePointerId = -1;

    readonly Dictionary<int, PointerEventData> pointers = new();
    readonly List<Component> receivers = new();
    bool sending;
    IReadOnlyList<UiDrawItem> frameItems = Array.Empty<UiDrawItem>();
    int? lastSignature;
    bool? targetsStill;

    // Where the mouse stood when the last touch ended: the mouse hovers again only once it moves or presses,
    // so a lifted finger (which the desktop and the simulator mirror to the mouse) leaves no hover behind.
    Vector2? mouseAtTouchEnd;

    /// <summary>Pixels a pressed pointer must move before a drag starts.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The control last pressed, or null after a press on anything else.</summary>
    public GameObject? CurrentSelectedGameObject { get; private set; }

    /// <summary>The current world's event system, created when there is none.</summary>
    public static EventSystem Current => World.Current.GetSystem<UiSystem>().EnsureEventSystem();

    public void SetSelectedGameObject(GameObject? go) => CurrentSelectedGameObject = go;

    /// <summary>True when the pointer (a finger id, or the mouse) is over a UI graphic that takes pointers.</summary>
    public static bool IsPointerOverUI(int pointerId)
    {
        var world = World.Current;
        var input = world.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == pointerId) return world.GetSystem<UiSystem>().IsOverTarget(touch.Position);
        }
        // The desktop's left button is finger 0; without a touch it is the mouse.
        if (pointerId == MousePointerId || (pointerId == 0 && input.TouchCount == 0))
            return world.GetSystem<UiSystem>().IsOverTarget(input.MousePosition);
        return false;
    }

    /// <summary>True when any touch, or the mouse when there is none, is over a UI graphic that takes pointers.</summary>
    public static bool IsPointerOverUI()
    {
        var input = World.Current.Input;
        if (input.TouchCount == 0) return IsPointerOverUI(MousePointerId);
        for (var i = 0; i < input.TouchCount; i++)
            if (IsPointerOverUI(input.GetTouch(i).FingerId)) return true;
        return false;
    }

    /// <summary>The graphics under a screen point that take pointers, top-most first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPosition) => GameObject.World.GetSystem<UiSystem>().RaycastAll(screenPosition);

    protected override void OnEnable() => GameObject.World.GetSystem<UiSystem>().Register(this);

    protected override void OnDisable()
    {
        GameObject.World.GetSystem<UiSystem>().Unregister(this);
        foreach (var data in pointers.Values.ToArray()) Cancel(data);
        pointers.Clear();
    }

    protected override void Update()
    {
        var system = GameObject.World.GetSystem<UiSystem>();
        if (system.EventSystem != this) return;
        var input = GameObject.World.Input;
        // A press or a release meets the tree as it stands now; hover and drag use what the last pass placed.
        if (PressesOrReleases(input) || input.ScrollDelta != 0f) system.UpdateLayout();
        frameItems = system.DrawList;
        targetsStill = null;
        if (input.TouchCount > 0)
        {
            if (pointers.Remove(MousePointerId, out var mouse)) Cancel(mouse);
            for (var i = 0; i < input.TouchCount; i++) ProcessTouch(input.GetTouch(i));
            mouseAtTouchEnd = input.MousePosition;
        }
        else ProcessMouse(input);
        if (input.ScrollDelta != 0f) ProcessScroll(input.MousePosition, input.ScrollDelta);
        lastSignature = targetsStill == true ? lastSignature : TargetSignature();
    }

    static bool PressesOrReleases(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled) return true;
        return input.GetMouseButtonDown(0) || input.GetMouseButtonUp(0);
    }

    // A pointer that stays where it was needs no raycast while nothing it could hit has moved, appeared or gone.
    bool TargetsStill() => targetsStill ??= TargetSignature() == lastSignature;

    int TargetSignature()
    {
        var h = new HashCode();
        h.Add(GameObject.World.GetSystem<UiSystem>().DrawListVersion);
        h.Add(UiSystem.LayoutSettingsVersion);
        for (var i = 0; i < frameItems.Count; i++)
        {
            var item = frameItems[i];
            var g = item.Graphic;
            if (!item.BlocksRaycasts || !g.RaycastTarget) continue;
            h.Add(g.Transform.Version);
            h.Add(g.IsActiveAndEnabled);
        }
        return h.ToHashCode();
    }

    PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var data)) pointers[id] = data = new PointerEventData(this, id);
        return data;
    }

    void ProcessTouch(Touch touch)
    {
        var began = touch.Phase == TouchPhase.Began;
        var ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (began && pointers.Remove(touch.FingerId, out var stale)) Cancel(stale);
        var data = Pointer(touch.FingerId);
        var still = !began && !ended && touch.Position == data.Position && TargetsStill();
        data.Delta = began ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        var over = still ? data.PointerCurrentRaycast?.GameObject : Hit(data);
        if (began)
        {
            Hover(data, over);
            Press(data, over);
        }
        else if (!ended)
        {
            Hover(data, over);
            Drag(data);
        }
        if (!ended) return;
        Release(data, over);
        Hover(data, null);
        pointers.Remove(touch.FingerId);
    }

    void ProcessMouse(InputState input)
    {
        if (mouseAtTouchEnd is Vector2 rest)
        {
            if (rest == input.MousePosition && !input.GetMouseButton(0) && !input.GetMouseButtonUp(0)) return;
            mouseAtTouchEnd = null;
        }
        var fresh = !pointers.ContainsKey(MousePointerId);
        var data = Pointer(MousePointerId);
        var still = !fresh && input.MousePosition == data.Position && !input.GetMouseButton(0) && !input.GetMouseButtonDown(0)
            && !input.GetMouseButtonUp(0) && TargetsStill();
        data.Delta = fresh ? Vector2.Zero : input.MousePosition - data.Position;
        data.Position = input.MousePosition;
        if (still) return;
        var over = Hit(data);
        if (input.GetMouseButtonDown(0)) Press(data, over);
        if (input.GetMouseButtonUp(0)) Release(data, over);
        Hover(data, over);
        if (input.GetMouseButton(0)) Drag(data);
    }

    void ProcessScroll(Vector2 position, float delta)
    {
        var data = pointers.TryGetValue(MousePointerId, out var mouse) ? mouse : new PointerEventData(this, MousePointerId) { Position = position };
        data.ScrollDelta = new Vector2(0f, delta);
        var over = HitAt(position)?.GameObject;
        var handler = Handler<IScrollHandler>(over);
        if (handler != null) Send<IScrollHandler>(handler, data, static (h, d) => h.OnScroll(d));
        data.ScrollDelta = Vector2.Zero;
    }

    GameObject? Hit(PointerEventData data)
    {
        var hit = HitAt(data.Position);
        data.PointerCurrentRaycast = hit;
        return hit?.GameObject;
    }

    RaycastResult? HitAt(Vector2 p)
    {
        for (var i = frameItems.Count - 1; i >= 0; i--)
        {
            var item = frameItems[i];
            if (UiSystem.Hits(item, p)) return new RaycastResult(item.Graphic.GameObject, item.Graphic, item.Canvas, p, 0, item.Canvas.SortingOrder);
        }
        return null;
    }

    void Press(PointerEventData data, GameObject? over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        var selectable = Handler<Selectable>(over);
        if (selectable != CurrentSelectedGameObject) CurrentSelectedGameObject = null;
        var downHandler = Handler<IPointerDownHandler>(over);
        data.PointerPress = downHandler ?? Handler<IPointerClickHandler>(over);
        data.RawPointerPress = over;
        if (downHandler != null) Send<IPointerDownHandler>(downHandler, data, static (h, d) => h.OnPointerDown(d));
        data.PointerDrag = Handler<IDragHandler>(over);
        if (data.PointerDrag != null) Send<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    void Release(PointerEventData data, GameObject? over)
    {
        var pressed = data.PointerPress;
        if (pressed.IsAlive()) Send<IPointerUpHandler>(pressed!, data, static (h, d) => h.OnPointerUp(d));
        var clickHandler = Handler<IPointerClickHandler>(over);
        if (pressed.IsAlive() && pressed == clickHandler && data.EligibleForClick) Send<IPointerClickHandler>(pressed!, data, static (h, d) => h.OnPointerClick(d));
        if (data.PointerDrag.IsAlive() && data.Dragging) Send<IEndDragHandler>(data.PointerDrag!, data, static (h, d) => h.OnEndDrag(d));
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    void Drag(PointerEventData data)
    {
        var drag = data.PointerDrag;
        if (!drag.IsAlive() || !drag!.ActiveInHierarchy) return;
        if (!data.Dragging && (!data.UseDragThreshold || Vector2.Distance(data.PressPosition, data.Position) >= PixelDragThreshold))
        {
            Send<IBeginDragHandler>(drag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
        }
        if (!data.Dragging) return;
        if (data.PointerPress != drag)
        {
            if (data.PointerPress.IsAlive()) Send<IPointerUpHandler>(data.PointerPress!, data, static (h, d) => h.OnPointerUp(d));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (data.IsPointerMoving) Send<IDragHandler>(drag, data, static (h, d) => h.OnDrag(d));
    }

    // Moves the hover from the old object to the new one: objects that stay under the pointer get neither call.
    void Hover(PointerEventData data, GameObject? target)
    {
        var old = data.PointerEnter;
        if (old == target && (target == null || old.IsAlive())) return;
        GameObject? common = null;
        if (old.IsAlive() && target != null)
            for (var t = target.Transform; t != null && common == null; t = t.Parent)
                if (data.Hovered.Contains(t.GameObject)) common = t.GameObject;
        for (var i = data.Hovered.Count - 1; i >= 0; i--)
        {
            var h = data.Hovered[i];
            if (common != null && IsAncestorOrSelf(h, common)) continue;
            data.Hovered.RemoveAt(i);
            if (h.IsAlive()) Send<IPointerExitHandler>(h, data, static (x, d) => x.OnPointerExit(d));
        }
        data.PointerEnter = target;
        if (target == null) return;
        for (var t = target.Transform; t != null && t.GameObject != common; t = t.Parent)
        {
            if (data.Hovered.Contains(t.GameObject)) continue;
            data.Hovered.Add(t.GameObject);
            Send<IPointerEnterHandler>(t.GameObject, data, static (x, d) => x.OnPointerEnter(d));
        }
    }

    static bool IsAncestorOrSelf(GameObject candidate, GameObject of) => of.Transform.IsChildOf(candidate.Transform);

    // Ends whatever a pointer was doing without a click: used when it vanishes or the system turns off.
    void Cancel(PointerEventData data)
    {
        data.EligibleForClick = false;
        Release(data, null);
        Hover(data, null);
    }

    /// <summary>The nearest object, from <paramref name="go"/> up, with an enabled component of type T.</summary>
    static GameObject? Handler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && !components[i].IsDestroyed && (components[i] is not Behaviour b || b.IsActiveAndEnabled)) return t.GameObject;
        }
        return null;
    }

    // The event goes to the handlers the object had when it was sent; one sent from inside a handler keeps a list of its own.
    void Send<T>(GameObject go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var nested = sending;
        var targets = nested ? new List<Component>() : receivers;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && !components[i].IsDestroyed) targets.Add(components[i]);
        sending = true;
        try
        {
            foreach (var c in targets)
            {
                if (c is Behaviour b && !b.IsActiveAndEnabled) continue;
                try { call((T)(object)c, data); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            sending = nested;
            targets.Clear();
        }
    }
}
