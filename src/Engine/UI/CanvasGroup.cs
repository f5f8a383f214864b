namespace Engine;

/// <summary>Fades, disables or makes click-through a whole subtree of UI at once; nested groups multiply unless one ignores its parents.</summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;
    bool blocksRaycasts = true;
    bool ignoreParentGroups;

    /// <summary>Opacity multiplied into every graphic below, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            var clamped = Mathf.Clamp01(value);
            if (clamped == alpha) return;
            alpha = clamped;
            UiSystem.DrawSettingsChanged();
        }
    }

    /// <summary>When false, controls below take no input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, graphics below are not hit by pointers: touches pass through to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (value == blocksRaycasts) return;
            blocksRaycasts = value;
            UiSystem.DrawSettingsChanged();
        }
    }

    /// <summary>When set, the groups above this one have no effect on the subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (value == ignoreParentGroups) return;
            ignoreParentGroups = value;
            UiSystem.DrawSettingsChanged();
        }
    }

    /// <summary>Whether the groups on and above the object let its controls take input.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is not { IsActiveAndEnabled: true }) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }

    /// <summary>Alpha and raycast blocking that the groups above <paramref name="go"/> (not its own) pass down to it.</summary>
    internal static (float Alpha, bool Blocks) InheritedFrom(Transform? parent)
    {
        var a = 1f;
        var blocks = true;
        for (var t = parent; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is not { IsActiveAndEnabled: true }) continue;
            a *= g.Alpha;
            blocks &= g.BlocksRaycasts;
            if (g.IgnoreParentGroups) return (a, blocks);
        }
        return (a, blocks);
    }
}
