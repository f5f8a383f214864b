using Engine;

namespace mygame.sdk;

/// <summary>
/// The look of the ad cover: a dark veil over the whole screen that catches every touch (first child), and the wait
/// indicator (second child), a rounded card with a turning ring and "Please wait".
/// </summary>
public static class AdCoverLook
{
    static readonly Color veil = new(0.05f, 0.03f, 0.12f, 0.72f);
    static readonly Color card = new(0.16f, 0.12f, 0.3f, 0.96f);
    static readonly Color ringTrack = new(1f, 1f, 1f, 0.15f);
    static readonly Color ringArc = new(1f, 0.7f, 0.22f);
    static readonly Vector2 cardSize = new(460f, 420f);
    static readonly Vector2 ringSize = new(170f, 170f);
    const float turnSeconds = 1.1f;

    /// <summary>Builds the veil and the wait indicator under <paramref name="cover"/>, in that order.</summary>
    public static void Build(Transform cover)
    {
        var veilObject = Child("Veil", cover, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        veilObject.AddComponent<Image>().Color = veil;

        var centre = new Vector2(0.5f, 0.5f);
        var wait = Child("Wait", cover, centre, centre, Vector2.Zero, cardSize);
        var cardImage = wait.AddComponent<Image>();
        cardImage.Sprite = SpriteLibrary.RoundedRect(48);
        cardImage.Type = ImageType.Sliced;
        cardImage.Color = card;
        cardImage.RaycastTarget = false;

        var track = Child("Track", wait.Transform, centre, centre, new Vector2(0f, 50f), ringSize);
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = SpriteLibrary.Ring(14);
        trackImage.Color = ringTrack;
        trackImage.RaycastTarget = false;

        var arc = Child("Arc", wait.Transform, centre, centre, new Vector2(0f, 50f), ringSize);
        var arcImage = arc.AddComponent<Image>();
        arcImage.Sprite = SpriteLibrary.Ring(14);
        arcImage.Type = ImageType.Filled;
        arcImage.FillMethod = FillMethod.Radial360;
        arcImage.FillAmount = 0.3f;
        arcImage.Color = ringArc;
        arcImage.RaycastTarget = false;
        // The cover is up while game time is stopped, so the ring turns on real time.
        arc.Transform.RotateLocalBy(new Vector3(0f, 0f, -360f), turnSeconds).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();

        var label = Child("Text", wait.Transform, centre, centre, new Vector2(0f, -115f), new Vector2(420f, 80f)).AddComponent<Text>();
        label.Value = "Please wait";
        label.FontSize = 52;
        label.Bold = true;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
    }

    static GameObject Child(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = RectTransform.Of(go);
        rect.SetParent(parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }
}
