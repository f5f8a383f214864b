namespace Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider; it stretches its fill
/// rectangle (or fills a filled fill image) and moves its handle to match.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler, ILayoutController
{
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start to the value (or, with a filled image, filled to it).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Moved to the value along the slider.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }

    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }

    /// <summary>When set the value is always a whole number.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    /// <summary>The value, always between the minimum and maximum (rounded with whole numbers).</summary>
    public float Value { get => Clamp(value); set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, Value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float Clamp(float v)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Mathf.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        var clamped = Clamp(v);
        var changed = clamped != value;
        value = clamped;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(clamped);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    void FollowPointer(Vector2 screenPoint)
    {
        var area = HandleRect?.Parent ?? FillRect?.Parent ?? RectTransform.Of(GameObject);
        if (!area.ScreenPointToLocalPoint(screenPoint, out var local)) return;
        var r = area.Rect;
        var t = Vertical
            ? (r.Height > 0f ? (local.Y - r.YMin) / r.Height : 0f)
            : (r.Width > 0f ? (local.X - r.XMin) / r.Width : 0f);
        t = Mathf.Clamp01(t);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    void ILayoutController.ApplyLayout() => ShowValue();

    void ShowValue()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect.IsAlive())
        {
            var fillImage = FillRect!.GameObject.GetComponent<Image>();
            if (fillImage != null && fillImage.Type == ImageType.Filled)
            {
                fillImage.FillAmount = n;
                SetAxis(FillRect, axis, 0f, 1f);
            }
            else SetAxis(FillRect, axis, Reversed ? 1f - n : 0f, Reversed ? 1f : n);
        }
        if (HandleRect.IsAlive())
        {
            var at = Reversed ? 1f - n : n;
            SetAxis(HandleRect!, axis, at, at);
        }
    }

    static void SetAxis(RectTransform rt, int axis, float min, float max)
    {
        var aMin = rt.AnchorMin;
        var aMax = rt.AnchorMax;
        var newMin = axis == 0 ? aMin with { X = min } : aMin with { Y = min };
        var newMax = axis == 0 ? aMax with { X = max } : aMax with { Y = max };
        if (newMin != aMin) rt.AnchorMin = newMin;
        if (newMax != aMax) rt.AnchorMax = newMax;
    }
}
