using Engine;
using GamePlugins;

namespace Game.Tests.Popups;

/// <summary>A screen that records its control switches as "on" and "off".</summary>
class RecordingScreen : BaseScreen
{
    public readonly List<string> Events = new();

    public override void onEnableControl()
    {
        base.onEnableControl();
        Events.Add("on");
    }

    public override void onDisableControl()
    {
        base.onDisableControl();
        Events.Add("off");
    }
}

/// <summary>A screen whose enable step forgets the base one.</summary>
sealed class SkippingScreen : BaseScreen
{
    protected override void OnEnable()
    {
    }
}

/// <summary>Builds screens under the screen root the way screen templates do.</summary>
static class ScreenFixture
{
    public static ScreenManager Root()
    {
        PopupTemplates.RegisterAll();
        return ScreenManager.Instance;
    }

    /// <summary>A new active screen under the root, with clips of those lengths (0: none).</summary>
    public static T Make<T>(string name, float showSeconds = 0f, float closeSeconds = 0f, bool cache = false) where T : BaseScreen, new() =>
        new Template(name, () => Build<T>(name, showSeconds, closeSeconds, cache)).Instantiate(Root().parent).GetComponent<T>()!;

    public static GameObject Build<T>(string name, float showSeconds, float closeSeconds, bool cache) where T : BaseScreen, new()
    {
        var go = new GameObject(name);
        RectTransform.Of(go).Stretch();
        go.AddComponent<CanvasGroup>();
        if (showSeconds > 0f || closeSeconds > 0f) go.AddComponent<Animation>();
        var screen = go.AddComponent<T>();
        screen.isCache = cache;
        if (showSeconds > 0f) screen.showAnimationClip = Fade("show", showSeconds, 0f, 1f);
        if (closeSeconds > 0f) screen.hideAnimationClip = Fade("close", closeSeconds, 1f, 0f);
        return go;
    }

    public static BaseScreen[] BottomUp(ScreenManager root) => root.screenStacks.Reverse().ToArray();

    static AnimationClip Fade(string name, float seconds, float from, float to)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, from, seconds, to));
        return clip;
    }
}
