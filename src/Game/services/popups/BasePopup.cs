using Engine;

namespace GamePlugins;

/// <summary>
/// The base of every popup. Opening pushes it on the one popup stack above the current top and pulls the backdrop
/// under it; closing plays its closing clip, then takes it off the stack and destroys it or keeps it inactive for
/// reuse. A popup is closed after creation.
/// </summary>
public class BasePopup : Behaviour
{
    /// <summary>The popup's clip player, looked up when the popup is created; may be absent.</summary>
    public Animation? animation;

    /// <summary>The opening clip (template setting); may be absent.</summary>
    public AnimationClip? showAnimationClip;

    /// <summary>The closing clip (template setting); may be absent.</summary>
    public AnimationClip? hideAnimationClip;

    /// <summary>Template setting: a closed popup stays inactive in the root's cache instead of being destroyed.</summary>
    public bool isCache;

    /// <summary>The popup is open: set by <see cref="Show"/>, cleared by <see cref="Hide"/>.</summary>
    public bool isShowed;

    /// <summary>The popup's sort order: its sibling index among the popup root's children.</summary>
    public int mSortOrder;

    public Transform mTransform = null!;

    /// <summary>The root's popup stack.</summary>
    public Stack<BasePopup> refStacks = null!;

    public Action? hideCompletedCallback;
    public Action? showCompletedCallback;

    bool initialised;

    /// <summary>Set once a close has destroyed the object: it is gone at the end of the frame and must not be handed out again.</summary>
    internal bool discarded;

    /// <summary>The creation step; a subclass that replaces it calls this one.</summary>
    protected override void Awake() => InitPopup();

    // Show may reach a popup whose object has never been active, so the creation step also runs on first use.
    void InitPopup()
    {
        if (initialised) return;
        initialised = true;
        isShowed = false;
        animation = GameObject.GetComponent<Animation>();
        mTransform = Transform;
        mSortOrder = Transform.GetSiblingIndex();
        refStacks = PopupManager.Instance.popupStacks;
        if (animation == null) return;
        if (showAnimationClip != null) animation.AddClip(showAnimationClip, showAnimationClip.Name);
        if (hideAnimationClip != null) animation.AddClip(hideAnimationClip, hideAnimationClip.Name);
    }

    /// <summary>
    /// Opens the popup on top of the stack. With <paramref name="overlay"/> false the popups already open are closed
    /// first and the opening waits for their closing clips. <paramref name="isRenderCamera"/> draws the popups
    /// through the popup camera. Showing an open popup replays its opening and brings it to the top, keeping its callbacks.
    /// </summary>
    public void Show(Action? showCompletedCallback = null, Action? hideCompletedCallback = null, bool overlay = true, bool isRenderCamera = false)
    {
        InitPopup();
        Debug.Log("mysdk: popup Show " + Name);
        var stack = refStacks;
        if (stack.Count == 0) ScreenManager.CheckInstance?.showPopup();
        SetCamera(isRenderCamera);
        if (isShowed)
        {
            if (stack.Count >= 2 && stack.Peek() != this) MoveElementToTopStack(stack, mSortOrder);
            Reshow();
            return;
        }

        // Re-opened during its closing clip: the end of that clip must not take it away.
        CancelInvoke(nameof(Destroy));
        this.showCompletedCallback = showCompletedCallback;
        this.hideCompletedCallback = hideCompletedCallback;
        isShowed = true;
        var wait = 0f;
        if (!overlay && stack.Count > 0)
        {
            ForceHideAllCurrent(ref wait);
            // Every hide above switched the camera off; this popup decides.
            SetCamera(isRenderCamera);
        }

        // A popup re-opened during its closing clip is still on the stack: it moves to the top like a new one.
        LayerStack.Remove(stack, this);
        checkListCache();
        var below = stack.Count > 0 ? stack.Peek() : null;
        stack.Push(this);
        // Above whatever was on top, even when this popup's own order is older than the top's.
        var order = mSortOrder + 1;
        if (below != null) order = Math.Max(order, LayerStack.OrderAbove(below.mSortOrder, below.mTransform));
        ChangeSortOrder(order);

        // With time stopped the displaced popups are already gone, so there is nothing to wait for.
        if (wait <= 0f || Time.TimeScale == 0f) AnimateShow();
        else Invoke(nameof(AnimateShow), wait);
    }

    /// <summary>
    /// Closes the popup: its closing clip plays, then it leaves the stack. A callback given here replaces the one given
    /// to <see cref="Show"/>; without one, that one runs. A closed popup only takes the camera setting and the callback.
    /// </summary>
    public void Hide(Action? hideCompletedCallback = null, bool isRenderCamera = false)
    {
        InitPopup();
        Debug.Log("mysdk: popup hide " + Name);
        // Close buttons hide without a callback; the opener's callback must still hear of the close.
        if (hideCompletedCallback != null) this.hideCompletedCallback = hideCompletedCallback;
        SetCamera(isRenderCamera);
        if (!isShowed) return;
        isShowed = false;
        AnimateHide();
    }

    /// <summary>The handler of a close button.</summary>
    public virtual void OnCloseClick() => Hide(null, false);

    /// <summary>The end of the opening: runs the show callback.</summary>
    public virtual void OnShowFinish()
    {
        Debug.Log("mysdk: popup OnShowFinish " + Name);
        showCompletedCallback?.Invoke();
    }

    public int SortOrder() => mSortOrder;

    /// <summary>Moves the popup to that sibling index and records it as its sort order; -1 changes nothing.</summary>
    public void ChangeSortOrder(int newSortOrder)
    {
        if (newSortOrder == -1) return;
        Transform.SetSiblingIndex(newSortOrder);
        mSortOrder = newSortOrder;
    }

    /// <summary>Brings the popup whose sort order is <paramref name="order"/> to the top, renumbering the others from the lowest one's order.</summary>
    public void MoveElementToTopStack(Stack<BasePopup> stack, int order)
    {
        Debug.Log("mysdk: popup MoveElementToTopStack " + Name + ", order=" + order);
        LayerStack.MoveToTop(stack, order, this, static p => p.mSortOrder, static (p, n) => p.ChangeSortOrder(n));
    }

    /// <summary>Seconds of the clip of that name on the popup's player; 0 when the player or the clip is absent.</summary>
    public float GetAnimationClipDuration(string? clipName)
    {
        if (clipName == null || animation == null) return 0f;
        return animation.GetClip(clipName)?.Length ?? 0f;
    }

    /// <summary>Takes the popup out of the root's cache list.</summary>
    public void checkListCache() => PopupManager.CheckInstance?.cachePopup.Remove(this);

    static void SetCamera(bool isRenderCamera)
    {
        if (isRenderCamera) PopupManager.ActiveCamera();
        else PopupManager.DisableCamera();
    }

    void Reshow()
    {
        Debug.Log("mysdk: popup Reshow " + Name);
        if (animation != null && showAnimationClip != null) PlayShowClip(0f);
        PopupManager.Instance.ChangeTransparentOrder(mTransform, true);
    }

    void AnimateShow()
    {
        Debug.Log("mysdk: popup AnimateShow " + Name);
        GameObject.SetActive(true);
        if (animation != null && showAnimationClip != null) PlayShowClip(0.1f);
        else OnShowFinish();
        PopupManager.Instance.ChangeTransparentOrder(mTransform, true);
    }

    // With time stopped the clip would hold its first pose (shrunk, transparent) and the finish would never come:
    // the popup is posed as opened and finished at once.
    void PlayShowClip(float extraDelay)
    {
        var clip = showAnimationClip!;
        if (Time.TimeScale == 0f)
        {
            animation!.Stop();
            clip.SampleAnimation(GameObject, clip.Length);
            OnShowFinish();
            return;
        }
        Invoke(nameof(OnShowFinish), GetAnimationClipDuration(clip.Name) + extraDelay);
        animation!.Play(clip.Name);
    }

    void AnimateHide()
    {
        Debug.Log("mysdk: popup AnimateHide " + Name);
        // An opening still waiting for the displaced popups must not bring a closed popup back.
        CancelInvoke(nameof(AnimateShow));
        PopupManager.Instance.ChangeTransparentOrder(mTransform, false);
        if (animation != null && hideAnimationClip != null)
        {
            animation.Play(hideAnimationClip.Name);
            if (Time.TimeScale != 0f)
            {
                Invoke(nameof(Destroy), GetAnimationClipDuration(hideAnimationClip.Name));
                return;
            }
        }
        Destroy();
    }

    void ForceHideAllCurrent(ref float waitTime)
    {
        Debug.Log("mysdk: popup ForceHideAllCurrent " + Name);
        var root = PopupManager.Instance;
        var stack = refStacks;
        root.replacingPopups = true;
        try
        {
            while (stack.Count > 0)
            {
                var popup = stack.Pop();
                if (popup == this || !popup.IsAlive()) continue;
                waitTime += popup.GetAnimationClipDuration(popup.hideAnimationClip?.Name);
                popup.Hide(null, false);
            }
        }
        finally { root.replacingPopups = false; }
    }

    void Destroy()
    {
        Debug.Log("mysdk: popup Destroy " + Name);
        var root = PopupManager.Instance;
        var stack = refStacks;
        LayerStack.Remove(stack, this);
        if (isCache)
        {
            if (root.cachePopup.Contains(this)) Debug.Log("mysdk: popup Destroy " + Name + ", cache follow err");
            else
            {
                GameObject.SetActive(false);
                root.cachePopup.Add(this);
            }
        }
        else if (GameObject.ActiveSelf)
        {
            discarded = true;
            Destroy(GameObject);
        }
        hideCompletedCallback?.Invoke();
        root.ResetOrder();
        // While a popup replaces the open ones the stack is empty only for a moment: the screen stays disabled.
        if (stack.Count == 0 && !root.replacingPopups) ScreenManager.CheckInstance?.hidePopup();
    }
}
