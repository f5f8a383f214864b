namespace Engine;

/// <summary>
/// The base of the controls: interactable or not (also through canvas groups), and a state shown by tinting the
/// target graphic (normal, highlighted, pressed, disabled) and optionally by shrinking while pressed.
/// State changes fade in real time, so they show while the game is paused.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    Graphic? targetGraphic;
    bool pointerInside;
    bool pointerDown;
    bool freshlyEnabled = true;
    Color fadeFrom = Color.White;
    Color fadeTo = Color.White;
    float fadeT = 1f;
    float scaleNow = 1f;
    Vector3 restScale;
    bool scaling;

    /// <summary>When false the control ignores pointers and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by the state; the graphic on the control's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic.IsAlive() ? targetGraphic : GameObject.GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>Scale of the control while pressed (1: no scale feedback).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Interactable, and no canvas group above forbids interaction.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>A pointer went down on the control and is still over it.</summary>
    public bool IsPressed => pointerDown && pointerInside;

    /// <summary>A pointer is over the control.</summary>
    public bool IsHighlighted => pointerInside && !pointerDown;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
        eventData.EventSystem.SetSelectedGameObject(GameObject);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    protected override void OnEnable() => freshlyEnabled = true;

    protected override void OnDisable()
    {
        pointerInside = false;
        pointerDown = false;
        if (scaling) Transform.LocalScale = restScale;
        scaling = false;
        scaleNow = 1f;
        var g = TargetGraphic;
        if (g != null) g.StateTint = Color.White;
        fadeFrom = fadeTo = Color.White;
        fadeT = 1f;
    }

    protected override void Update()
    {
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        UpdateTint(dt);
        UpdateScale(dt);
        freshlyEnabled = false;
    }

    Color StateColor()
    {
        var c = Colors;
        var tint = !IsInteractable() ? c.DisabledColor : IsPressed ? c.PressedColor : pointerInside ? c.HighlightedColor : c.NormalColor;
        return tint * c.ColorMultiplier;
    }

    void UpdateTint(float dt)
    {
        var g = TargetGraphic;
        if (g == null) return;
        var target = Transition == SelectionTransition.ColorTint ? StateColor() : Color.White;
        if (target != fadeTo)
        {
            fadeFrom = g.StateTint;
            fadeTo = target;
            fadeT = freshlyEnabled || Colors.FadeDuration <= 0f ? 1f : 0f;
        }
        if (fadeT < 1f) fadeT = MathF.Min(1f, fadeT + dt / Colors.FadeDuration);
        g.StateTint = Color.Lerp(fadeFrom, fadeTo, fadeT);
    }

    void UpdateScale(float dt)
    {
        var target = IsPressed && IsInteractable() ? PressedScale : 1f;
        if (!scaling && target == 1f) return;
        if (!scaling)
        {
            restScale = Transform.LocalScale;
            scaling = true;
        }
        var step = MathF.Abs(1f - PressedScale) * dt / MathF.Max(0.01f, Colors.FadeDuration);
        scaleNow = Mathf.MoveTowards(scaleNow, target, MathF.Max(step, 1e-4f));
        Transform.LocalScale = restScale * scaleNow;
        if (scaleNow == 1f && target == 1f)
        {
            Transform.LocalScale = restScale;
            scaling = false;
        }
    }
}
