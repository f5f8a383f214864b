using Engine;

/// <summary>
/// Turns a finger's touch-down (the mouse button on the desktop) on a collider into a press of that object: every
/// <see cref="IPressable"/> on the collider's object hears it. A touch over the UI stays with the UI, and a
/// disabled collider takes no press.
/// </summary>
public sealed class ColliderPress : Behaviour
{
    /// <summary>The camera the touch is seen through; the main camera when unset.</summary>
    public Camera? view;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || EventSystem.IsPointerOverUI(0)) return;
        var camera = view ?? Camera.Main;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit)) return;
        foreach (var target in hit.GameObject.GetComponents<IPressable>()) target.OnPress();
    }
}
