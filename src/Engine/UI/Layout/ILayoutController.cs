namespace Engine;

/// <summary>A component that sets rectangles during the layout pass: its own (fitters, safe area) or its children's (layout groups).</summary>
internal interface ILayoutController
{
    /// <summary>True for controllers that size their own rectangle; these run before the ones that arrange children.</summary>
    bool SizesSelf => false;

    /// <summary>Runs top-down, before the object's own rectangle is placed and before its children are visited.</summary>
    void ApplyLayout();
}
