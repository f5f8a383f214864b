/*
 * Shows one sprite of a list by index, on a sprite renderer or on a UI image, and can pass the
 * index or a tint on to direct children. The two targets have separate paths, and blinking uses
 * the renderer path alone. The blink has no loop: two methods schedule each other until the
 * pending call is cancelled.
 */
using Engine;

/// <summary>Switches the sprite of a sprite renderer or an image (for itself and its children) and blinks between two sprites.</summary>
public sealed class ImageChange : Behaviour
{
    const float blinkSeconds = 0.3f;

    public Sprite?[] listSprite = Array.Empty<Sprite?>();
    public Action<int>? changeCallBack;
    public SpriteRenderer? mSpriteRenderer;
    public Image? tmp;

    protected override void Awake()
    {
        tmp ??= GameObject.GetComponent<Image>();
        mSpriteRenderer ??= GameObject.GetComponent<SpriteRenderer>();
    }

    /// <summary>Shows sprite <paramref name="index"/>; an index past the end shows the last sprite.</summary>
    public void ChangeImage(int index)
    {
        if (mSpriteRenderer == null || listSprite.Length == 0) return;
        // With 3 sprites, index 5 becomes 2, and the callback receives 2 as well.
        if (index >= listSprite.Length) index = listSprite.Length - 1;
        mSpriteRenderer.Sprite = listSprite[index];
        changeCallBack?.Invoke(index);
    }

    public void ChangeImageUI(int ind, bool navetiveSize)
    {
        tmp ??= GameObject.GetComponent<Image>();
        if (tmp == null) return;
        // Not clamped, so the index must lie inside the list; an empty slot hides the image and
        // skips the callback.
        var sprite = listSprite[ind];
        if (sprite == null)
        {
            tmp.Enabled = false;
            return;
        }
        tmp.Enabled = true;
        tmp.Sprite = sprite;
        changeCallBack?.Invoke(ind);
        if (navetiveSize) RectTransform.Of(GameObject).SizeDelta = tmp.NativeSize;
    }

    public void ChangeAll(int index, bool UI)
    {
        if (UI) ChangeImageUI(index, false);
        else ChangeImage(index);
        foreach (var child in Transform.Children)
        {
            // Each child applies the index to its own list, which may differ in length.
            var other = child.GameObject.GetComponent<ImageChange>();
            if (other == null) continue;
            if (UI) other.ChangeImageUI(index, false);
            else other.ChangeImage(index);
        }
    }

    public void SetDefautColor() => SetColorAll(Color.White);

    public void SetColorAll(Color color)
    {
        if (mSpriteRenderer != null) mSpriteRenderer.Color = color;
        foreach (var child in Transform.Children)
        {
            var r = child.GameObject.GetComponent<SpriteRenderer>();
            if (r != null) r.Color = color;
        }
    }

    public void Fade() => FadeIn();

    /// <summary>
    /// With a single sprite the clamp turns index 1 into 0, so nothing visibly blinks.
    /// </summary>
    public void FadeIn()
    {
        ChangeImage(1);
        Invoke(nameof(FadeOut), blinkSeconds);
    }

    public void FadeOut()
    {
        ChangeImage(0);
        Invoke(nameof(FadeIn), blinkSeconds);
    }

    /// <summary>
    /// The sprite shown at that moment stays.
    /// </summary>
    public void StopFade() => CancelInvoke();
}
