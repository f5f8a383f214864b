/*
 * Start sets the model bobbing until PlayerColliderHandle calls Trigger, which pays the gold,
 * refreshes the coin label and destroys the object.
 */
using Engine;

namespace Orvan;

/// <summary>A coin on the track: bobs until the player runs through it, then pays its gold and is gone.</summary>
public sealed class Money : Behaviour
{
    const int amount = 10;
    const float bobHeight = 0.5f;
    const float bobSeconds = 0.5f;
    const float goneDelay = 0.1f;

    public Transform? model;
    public bool isAimModel = true;

    Tween? bob;

    protected override void Start()
    {
        if (!isAimModel || model == null) return;
        bob = model.MoveLocalYTo(model.LocalPosition.Y + bobHeight, bobSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    public void Trigger()
    {
        HubLink.AddGold(amount);
        if (UIController.Instance?.coinDisplay is { } label)
        {
            label.Value = HubLink.Gold.ToString();
            var t = label.Transform;
            // Coins can come faster than the 0.3 s pulse, so the old one, found by its target, is
            // killed and the scale reset.
            Tweens.Kill(t);
            t.LocalScale = Vector3.One;
            Tweens.Sequence().Append(t.ScaleTo(1.2f, 0.2f)).Append(t.ScaleTo(1f, 0.1f)).SetTarget(t);
        }
        // The upper bound is exclusive, so this picks sound 1 or 2.
        AudioManager.Instance?.PlayOneShot("money_pickup_" + Rng.Range(1, 3), 2f);
        bob?.Kill();
        model?.GameObject.SetActive(false);
        Destroy(GameObject, goneDelay);
    }

    /// <summary>
    /// The bob loops endlessly, so a coin destroyed uncollected must end it here.
    /// </summary>
    protected override void OnDestroy() => bob?.Kill();
}
