using Engine;
using GamePlugins;

namespace Game.Tests.Popups;

/// <summary>A popup that counts what reaches it.</summary>
class ProbePopup : BasePopup
{
    public int ShowFinished;

    public override void OnShowFinish()
    {
        base.OnShowFinish();
        ShowFinished++;
    }
}

/// <summary>A popup in the standard frame with one extra button in its body, counting its clicks.</summary>
sealed class ButtonPopup : BasePopup
{
    public Button Action = null!;
    public int Clicks;
}

/// <summary>Builds the popups the tests need, the way popup templates do, and registers them by resource path.</summary>
static class PopupFixture
{
    /// <summary>The popup root of the current world, from the registered root template.</summary>
    public static PopupManager Root()
    {
        PopupTemplates.RegisterAll();
        return PopupManager.Instance;
    }

    /// <summary>A closed probe popup loaded from a template registered at "Popup/" + name, with clips of those lengths (0: none).</summary>
    public static T Probe<T>(string name, float showSeconds = 0f, float closeSeconds = 0f, bool cache = false) where T : BasePopup, new()
    {
        var path = Register<T>(name, showSeconds, closeSeconds, cache);
        return Root().LoadPopup<T>(path)!;
    }

    public static ProbePopup Probe(string name, float showSeconds = 0f, float closeSeconds = 0f, bool cache = false) =>
        Probe<ProbePopup>(name, showSeconds, closeSeconds, cache);

    public static string Register<T>(string name, float showSeconds = 0f, float closeSeconds = 0f, bool cache = false) where T : BasePopup, new()
    {
        var path = "Popup/" + name;
        Resources.RegisterTemplate(path, new Template(name, () => Build<T>(name, showSeconds, closeSeconds, cache)));
        return path;
    }

    public static GameObject Build<T>(string name, float showSeconds, float closeSeconds, bool cache) where T : BasePopup, new()
    {
        var go = new GameObject(name);
        RectTransform.Of(go).Stretch();
        go.AddComponent<CanvasGroup>();
        if (showSeconds > 0f || closeSeconds > 0f) go.AddComponent<Animation>();
        var popup = go.AddComponent<T>();
        popup.isCache = cache;
        if (showSeconds > 0f) popup.showAnimationClip = Hold("show", showSeconds);
        if (closeSeconds > 0f) popup.hideAnimationClip = Hold("close", closeSeconds);
        return go;
    }

    /// <summary>A framed popup whose body holds a button of <paramref name="buttonSize"/> at <paramref name="buttonPosition"/> from the body's centre.</summary>
    public static ButtonPopup Framed(string name, Vector2 panelSize, Vector2 buttonPosition, Vector2 buttonSize)
    {
        var path = "Popup/" + name;
        Resources.RegisterTemplate(path, new Template(name, () =>
        {
            var frame = PopupFrame.Create<ButtonPopup>(name, name, panelSize);
            var button = RectTransform.Of(new GameObject("Action"));
            button.SetParent(frame.Body.Transform);
            button.AnchoredPosition = buttonPosition;
            button.SizeDelta = buttonSize;
            button.GameObject.AddComponent<Image>();
            var popup = (ButtonPopup)frame.Popup;
            popup.Action = button.GameObject.AddComponent<Button>();
            popup.Action.OnClick.AddListener(() => popup.Clicks++);
            return frame.Root;
        }));
        return Root().LoadPopup<ButtonPopup>(path)!;
    }

    /// <summary>The stack from bottom to top.</summary>
    public static BasePopup[] BottomUp(PopupManager root) => root.popupStacks.Reverse().ToArray();

    public static int Index(Component c) => c.Transform.GetSiblingIndex();

    public static Vector2 Centre(Component c) => RectTransform.Of(c.GameObject).ScreenRect.Center;

    // A clip that only takes time: the probes' looks do not matter.
    static AnimationClip Hold(string name, float seconds)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 1f, seconds, 1f));
        return clip;
    }
}
