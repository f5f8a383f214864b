using Engine;

namespace Hub;

/// <summary>
/// Lays out a stage's lose screen by the retry rule each time it opens: the interstitial retry (rule 1) shows the
/// first layout in the editor's places; the rewarded retry (any other rule) exchanges the two button areas and
/// shows its own buttons, so repeated showings keep the layout of the current rule.
/// </summary>
public sealed class SwitchGameLose : Behaviour
{
    public AnimationClip? anicase1;
    public AnimationClip? anicase2;

    /// <summary>The first button area (children 0..3) and the second (children 0..2), each with an image.</summary>
    public RectTransform? rectCase1;
    public RectTransform? rectCase2;

    /// <summary>The two areas stand exchanged.</summary>
    public bool isSwap;

    protected override void OnEnable()
    {
        var t = StageRetry.TypeGameLose;
        if (t == 1)
        {
            PlayCase(anicase1);
            Show(rectCase1, 0, true);
            Show(rectCase1, 1, false);
            Show(rectCase1, 2, false);
            Show(rectCase1, 3, false);
            Show(rectCase2, 0, true);
            Show(rectCase2, 1, false);
            Show(rectCase2, 2, true);
            if (isSwap)
            {
                Exchange();
                isSwap = false;
            }
            return;
        }
        PlayCase(anicase2);
        if (!isSwap)
        {
            Exchange();
            isSwap = true;
        }
        Show(rectCase1, 0, false);
        Show(rectCase1, 1, t == 0);
        Show(rectCase1, 2, t == 2);
        Show(rectCase1, 3, t != 2);
        Show(rectCase2, 0, false);
        Show(rectCase2, 1, true);
        Show(rectCase2, 2, false);
    }

    void PlayCase(AnimationClip? clip)
    {
        var player = GetComponent<Animation>();
        if (player == null || clip == null) return;
        var name = clip.Name.Length > 0 ? clip.Name : "case";
        player.AddClip(clip, name);
        player.Play(name);
    }

    static void Show(RectTransform? area, int child, bool shown)
    {
        if (area == null || child >= area.Transform.ChildCount) return;
        area.Transform.GetChild(child).GameObject.SetActive(shown);
    }

    // Swaps the areas' places and sizes; each area's image turns white at the opposite of its former alpha.
    void Exchange()
    {
        if (rectCase1 == null || rectCase2 == null) return;
        var a = rectCase1.Transform;
        var b = rectCase2.Transform;
        (a.Position, b.Position) = (b.Position, a.Position);
        (rectCase1.SizeDelta, rectCase2.SizeDelta) = (rectCase2.SizeDelta, rectCase1.SizeDelta);
        Flip(rectCase1);
        Flip(rectCase2);
    }

    static void Flip(RectTransform area)
    {
        var image = area.GameObject.GetComponent<Image>();
        if (image != null) image.Color = Color.White.WithAlpha(1f - image.Color.A);
    }
}
