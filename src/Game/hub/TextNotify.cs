using Engine;

namespace Hub;

/// <summary>A floating notice: it drifts down a little and fades after two seconds, then hides where it started.</summary>
public sealed class TextNotify : Behaviour
{
    public const float DriftDown = 50f;
    public const float DriftSeconds = 3f;
    public const float HoldSeconds = 2f;
    public const float FadeSeconds = 1f;

    public Text? text;

    /// <summary>The local position before the drift.</summary>
    public Vector3 oriPos;

    CanvasGroup? group;
    bool showing;

    public void Display(string notif)
    {
        group ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        GameObject.SetActive(true);
        Tweens.Kill(Transform);
        Tweens.Kill(group);
        // A notice over one still drifting starts from where the first began, so notices never creep down the screen.
        if (showing) Transform.LocalPosition = oriPos;
        oriPos = Transform.LocalPosition;
        showing = true;
        if (text != null) text.Value = notif;
        Transform.MoveLocalYTo(oriPos.Y - DriftDown, DriftSeconds);
        group.Alpha = 1f;
        group.FadeTo(0f, FadeSeconds).SetDelay(HoldSeconds).OnComplete(() =>
        {
            showing = false;
            GameObject.SetActive(false);
            Transform.LocalPosition = oriPos;
        });
    }
}
