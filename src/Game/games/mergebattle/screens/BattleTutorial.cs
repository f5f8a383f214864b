using Engine;

/// <summary>
/// The merge lesson over the grid: a hand that drags from one fighter to another, with an arrow between them. Step 1
/// shows the first pair that could merge; step 2, after the first merge, a drag of the new ally ahead.
/// </summary>
public sealed class BattleTutorial : Behaviour
{
    public const float ToFirstSeconds = 1f;
    public const float ToSecondSeconds = 0.5f;

    public Camera? mainCamera;
    public RectTransform? area;
    public Image? hand;
    public Image? arrowR;
    public Image? arrowT;

    /// <summary>Added to both points of step 1, so that the finger, not the hand's middle, rests on the fighters.</summary>
    public Vector3 offsetHand;
    public Vector3 pos1;
    public Vector3 pos2;
    public Tween? tween;

    public void Show(int step, Vector3 worldPos1, Vector3 worldPos2)
    {
        tween?.Kill();
        if (hand == null || area == null) return;
        var camera = mainCamera ?? Camera.Main;
        if (step == 1)
        {
            arrowR?.GameObject.SetActive(true);
            arrowT?.GameObject.SetActive(false);
            pos1 = WorldToScreenSpace(worldPos1, camera, area) + offsetHand;
            pos2 = WorldToScreenSpace(worldPos2, camera, area) + offsetHand;
            Place(arrowR, (pos1 + pos2) / 2f - offsetHand);
            Hand().AnchoredPosition = new Vector2(pos2.X, pos2.Y);
            MoveToFirst();
        }
        else if (step == 2)
        {
            arrowT?.GameObject.SetActive(true);
            arrowR?.GameObject.SetActive(false);
            pos1 = WorldToScreenSpace(worldPos1, camera, area);
            pos2 = WorldToScreenSpace(worldPos2, camera, area);
            Place(arrowT, (pos1 + pos2) / 2f);
            Hand().AnchoredPosition = new Vector2(pos1.X, pos1.Y);
            MoveToSecond();
        }
    }

    /// <summary>A world point as a local point of <paramref name="area"/>; its screen point when it cannot be placed there.</summary>
    public static Vector3 WorldToScreenSpace(Vector3 worldPos, Camera? cam, RectTransform area)
    {
        var screen = cam?.WorldToScreenPoint(worldPos) ?? worldPos;
        var point = new Vector2(screen.X, screen.Y);
        return area.ScreenPointToLocalPoint(point, out var local) ? new Vector3(local, 0f) : new Vector3(point, 0f);
    }

    RectTransform Hand() => RectTransform.Of(hand!.GameObject);

    void MoveToFirst() => tween = Hand().MoveAnchoredTo(new Vector2(pos1.X, pos1.Y), ToFirstSeconds).OnComplete(MoveToSecond);

    void MoveToSecond() => tween = Hand().MoveAnchoredTo(new Vector2(pos2.X, pos2.Y), ToSecondSeconds).OnComplete(MoveToFirst);

    static void Place(Image? arrow, Vector3 at)
    {
        if (arrow != null) RectTransform.Of(arrow.GameObject).AnchoredPosition = new Vector2(at.X, at.Y);
    }
}
