using Engine;

namespace GamePlugins;

/// <summary>
/// The base of every screen. Showing one makes it current and sends the previous current screen to the background
/// (its closing clip, then inactive, still on the stack); finishing one takes it off the stack and shows the screen
/// below it again. A screen that nobody has shown by its start step shows itself then.
/// </summary>
public class BaseScreen : Behaviour
{
    const string FlowError = "Screen flow incorrect please check override Awake, OnEnable";

    /// <summary>The screen's clip player; may be absent.</summary>
    public Animation? screenanimation;

    public AnimationClip? showAnimationClip;
    public AnimationClip? hideAnimationClip;

    /// <summary>Template setting: a finished screen stays inactive in the root's cache instead of being destroyed.</summary>
    public bool isCache;

    public ScreenStatus screenStatus;

    /// <summary>Foreground while the object is active, Background while it is not.</summary>
    public ScreenStatus screenStatusInLifecycle;

    /// <summary><see cref="Show"/> ran and no hide or finish since.</summary>
    public bool isCallShow;

    /// <summary>The screen's sort order: its sibling index among the screen root's children.</summary>
    public int mSortOrder;

    public Transform? mTransform;

    /// <summary>The root's screen stack.</summary>
    public Stack<BaseScreen>? refStacks;

    public Action? hideCompletedCallback;
    public Action? showCompletedCallback;

    /// <summary>The last show was animated.</summary>
    public bool isAniShow;

    /// <summary>The last hide started a closing clip.</summary>
    public bool isAniHide;

    /// <summary>Counts the base steps that ran (creation, every enabling, start); below 3 at start a subclass skipped one.</summary>
    public int flagCheckFollow;

    bool showRequested;

    /// <summary>The creation step; a subclass that replaces it calls this one.</summary>
    protected override void Awake()
    {
        flagCheckFollow++;
        initScreen();
    }

    /// <summary>The enable step; a subclass that replaces it calls this one.</summary>
    protected override void OnEnable()
    {
        screenStatusInLifecycle = ScreenStatus.Foreground;
        flagCheckFollow++;
    }

    /// <summary>The start step; a subclass that replaces it calls this one.</summary>
    protected override void Start()
    {
        flagCheckFollow++;
        checkFlowScreen();
        refStacks = ScreenManager.Instance.screenStacks;
        // Only a screen nobody has shown yet: one hidden or finished before its first frame stays where it was sent.
        if (!showRequested) Show(false, null, null);
    }

    protected override void OnDisable() => screenStatusInLifecycle = ScreenStatus.Background;

    void initScreen()
    {
        if (mTransform != null && refStacks != null) return;
        screenanimation = GameObject.GetComponent<Animation>();
        mTransform = Transform;
        mSortOrder = Transform.GetSiblingIndex();
        var root = ScreenManager.CheckInstance;
        if (root != null) refStacks = root.screenStacks;
        if (screenanimation == null) return;
        if (showAnimationClip != null) screenanimation.AddClip(showAnimationClip, showAnimationClip.Name);
        if (hideAnimationClip != null) screenanimation.AddClip(hideAnimationClip, hideAnimationClip.Name);
    }

    /// <summary>
    /// Makes the screen current and puts it on top of the stack; the previous current screen goes to the background.
    /// The opening clip plays when <paramref name="isAni"/> is set or the last hide started a closing clip.
    /// </summary>
    public void Show(bool isAni = false, Action? showCompletedCallback = null, Action? hideCompletedCallback = null)
    {
        Debug.Log("mysdk: Screen show " + Name);
        initScreen();
        var root = ScreenManager.Instance;
        var stack = refStacks ??= root.screenStacks;
        // Shown again during its closing clip: the end of that clip must not hide or remove it.
        CancelInvoke(nameof(gotoBackground));
        CancelInvoke(nameof(Destroy));
        isCallShow = true;
        showRequested = true;
        isAniShow = isAni || isAniHide;
        GameObject.SetActive(true);
        screenStatus = ScreenStatus.Foreground;
        this.showCompletedCallback = showCompletedCallback;
        this.hideCompletedCallback = hideCompletedCallback;
        if (stack.Count > 0) pushCurrScreenToBg(root);
        root.currentScreen = this;
        if (stack.Contains(this))
        {
            if (stack.Count > 1 && stack.Peek() != this) MoveElementToTopStack(stack, mSortOrder);
        }
        else
        {
            root.cacheScreen.Remove(this);
            stack.Push(this);
        }
        // Above the screen below it, even when this screen's own order is older than that one's.
        var below = stack.Skip(1).FirstOrDefault();
        var order = mSortOrder + 1;
        if (below?.mTransform != null) order = Math.Max(order, LayerStack.OrderAbove(below.mSortOrder, below.mTransform));
        ChangeSortOrder(order);
        AnimateShow(isAniShow);
    }

    /// <summary>Sends the screen to the background: controls off, closing clip when it was shown animated, then inactive. It stays on the stack.</summary>
    public void Hide(Action? hideCompletedCallback = null)
    {
        Debug.Log("mysdk: Screen hide " + Name);
        this.hideCompletedCallback = hideCompletedCallback;
        screenStatus = ScreenStatus.Background;
        onDisableControl();
        if (!isCallShow && !GameObject.ActiveInHierarchy) return;
        isCallShow = false;
        AnimateHide(false, false);
    }

    /// <summary>
    /// Removes the screen: closing clip (when it was shown animated), then off the stack and destroyed or cached. A
    /// screen already in the background leaves at once. <paramref name="isAni"/> only shows in the trace.
    /// </summary>
    public void Finish(bool isAni = false, Action? hideCompletedCallback = null)
    {
        Debug.Log("mysdk: Screen finish " + Name);
        this.hideCompletedCallback = hideCompletedCallback;
        screenStatus = ScreenStatus.Destroy;
        onDisableControl();
        if (isCallShow)
        {
            isCallShow = false;
            AnimateHide(isAni, true);
        }
        else if (refStacks?.Contains(this) == true)
        {
            // A background screen left on the stack would be shown again when the screen above it finishes.
            CancelInvoke(nameof(gotoBackground));
            Destroy();
        }
    }

    /// <summary>Plays the opening clip again and finishes the opening after its length; nothing without a player or clip.</summary>
    public void GotoForeground()
    {
        if (screenanimation == null || showAnimationClip == null) return;
        screenanimation.Play(showAnimationClip.Name);
        Invoke(nameof(OnShowFinish), GetAnimationClipDuration(showAnimationClip.Name));
    }

    /// <summary>Called when the screen becomes usable (end of its opening, last popup closed); subclasses switch their controls on here.</summary>
    public virtual void onEnableControl() => Debug.Log("mysdk: Screen onEnableControl of " + Name);

    /// <summary>Called when the screen stops being usable (hidden, finished, a popup opened); subclasses switch their controls off here.</summary>
    public virtual void onDisableControl() => Debug.Log("mysdk: Screen onDisableControl of " + Name);

    /// <summary>The end of the opening: controls on, the show callback, and the flow check half a second later.</summary>
    public virtual void OnShowFinish()
    {
        Debug.Log("mysdk: Screen " + Name + " OnShowFinish");
        onEnableControl();
        showCompletedCallback?.Invoke();
        Invoke(nameof(checkFlowScreen), 0.5f);
    }

    public int SortOrder() => mSortOrder;

    /// <summary>Moves the screen to that sibling index and records it as its sort order; -1 changes nothing.</summary>
    public void ChangeSortOrder(int newSortOrder)
    {
        if (newSortOrder == -1) return;
        Transform.SetSiblingIndex(newSortOrder);
        mSortOrder = newSortOrder;
    }

    /// <summary>Brings the screen whose sort order is <paramref name="order"/> to the top, renumbering the others from the lowest one's order.</summary>
    public void MoveElementToTopStack(Stack<BaseScreen> stack, int order)
    {
        Debug.Log("mysdk: Screen MoveElementToTopStack " + Name + ", order=" + order);
        LayerStack.MoveToTop(stack, order, this, static s => s.mSortOrder, static (s, n) => s.ChangeSortOrder(n));
    }

    /// <summary>Seconds of the clip of that name on the screen's player; 0 when the player or the clip is absent.</summary>
    public float GetAnimationClipDuration(string? clipName)
    {
        if (clipName == null || screenanimation == null) return 0f;
        return screenanimation.GetClip(clipName)?.Length ?? 0f;
    }

    /// <summary>Takes the screen out of the root's cache list.</summary>
    public void checkListCache() => ScreenManager.CheckInstance?.cacheScreen.Remove(this);

    /// <summary>Throws when a subclass replaced the creation, enable or start step without running the base one.</summary>
    public void checkFlowScreen()
    {
        if (flagCheckFollow < 3) throw new InvalidOperationException(FlowError);
    }

    void pushCurrScreenToBg(ScreenManager root)
    {
        Debug.Log("mysdk: Screen pushCurrScreenToBg " + Name);
        var current = root.currentScreen;
        // Re-showing the current screen does not hide it first.
        if (!current.IsAlive() || current == this) return;
        Debug.Log("mysdk: Screen pushCurrScreenToBg " + current!.Name);
        current.Hide(null);
    }

    void AnimateShow(bool isAni)
    {
        Debug.Log("mysdk: Screen " + Name + " isAni=" + (isAni ? "True" : "False"));
        if (!isAni || screenanimation == null || showAnimationClip == null)
        {
            OnShowFinish();
            return;
        }
        // With time stopped the clip would hold its first pose and the controls would never come on.
        if (Time.TimeScale == 0f)
        {
            screenanimation.Stop();
            showAnimationClip.SampleAnimation(GameObject, showAnimationClip.Length);
            OnShowFinish();
            return;
        }
        Invoke(nameof(OnShowFinish), GetAnimationClipDuration(showAnimationClip.Name) + 0.1f);
        screenanimation.Play(showAnimationClip.Name);
    }

    void AnimateHide(bool isAni, bool isFinish)
    {
        Debug.Log("mysdk: Screen " + Name + " AnimateHide, isAni=" + (isAni ? "True" : "False") + ", isFinish=" + (isFinish ? "True" : "False"));
        isAniHide = false;
        if (isAniShow && screenanimation != null && hideAnimationClip != null)
        {
            screenanimation.Play(hideAnimationClip.Name);
            isAniHide = true;
            if (Time.TimeScale != 0f)
            {
                Invoke(isFinish ? nameof(Destroy) : nameof(gotoBackground), GetAnimationClipDuration(hideAnimationClip.Name));
                return;
            }
        }
        if (isFinish) Destroy();
        else gotoBackground();
    }

    void gotoBackground()
    {
        Debug.Log("mysdk: Screen gotoBackground " + Name);
        GameObject.SetActive(false);
        hideCompletedCallback?.Invoke();
        ScreenManager.Instance.ResetOrder();
    }

    void Destroy()
    {
        Debug.Log("mysdk: Screen Destroy " + Name);
        var root = ScreenManager.Instance;
        var stack = refStacks ??= root.screenStacks;
        LayerStack.Remove(stack, this);
        if (root.currentScreen == this && stack.Count > 0)
        {
            root.currentScreen = null;
            stack.Peek().Show(false, null, null);
        }
        if (isCache)
        {
            if (root.cacheScreen.Contains(this)) Debug.Log("mysdk: Screen Destroy " + Name + ", cache follow err");
            else
            {
                GameObject.SetActive(false);
                root.cacheScreen.Add(this);
            }
        }
        else if (GameObject.ActiveSelf) Destroy(GameObject);
        hideCompletedCallback?.Invoke();
        root.ResetOrder();
    }
}
