using Engine;

/// <summary>The buy lesson: a hand bobbing over the buy button until the player's purchase hides it.</summary>
public sealed class BuyAllyTutorial : Behaviour
{
    const float bob = 10f;
    const float bobSeconds = 0.5f;

    public Transform? hand;
    float? rest;

    public void ShowTutorial()
    {
        GameObject.SetActive(true);
        if (hand == null) return;
        var rect = RectTransform.Of(hand.GameObject);
        Tweens.Kill(rect);
        // Each showing bobs from the same rest height, wherever the last bob stopped.
        rest ??= rect.AnchoredPosition.Y;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = rest.Value };
        rect.MoveAnchoredYTo(rest.Value - bob, bobSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    public void HideObj() => GameObject.SetActive(false);
}
