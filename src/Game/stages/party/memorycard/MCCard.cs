using Engine;

namespace MC;

/// <summary>One card on the board: pressed through its collider it opens its lid; a matched card loses its lid.</summary>
public sealed class MCCard : Behaviour, IPressable
{
    const float turnSeconds = 0.3f;
    const float shakeSeconds = 0.35f;
    static readonly Vector3 shakeStrength = new(0f, 12f, 0f);
    static readonly Vector3 openAngles = new(0f, 0f, -100f);

    /// <summary>The pair id: two cards with the same id match.</summary>
    public int cardID;

    /// <summary>The part that turns to show the face.</summary>
    public Transform? lid;

    public MemoryCard? memoryCard;

    /// <summary>Played when the card turns open.</summary>
    public AudioClip? move;

    public bool isOpen;

    Tween? shaking;
    public bool isMatched;

    public void Initialize(MemoryCard manager) => memoryCard = manager;

    /// <summary>Turns the card, unless it is open, closing, matched or the play is not on.</summary>
    public void OnPress()
    {
        if (memoryCard is { IsPreviewing: true })
        {
            memoryCard.RefusePress(this);
            return;
        }
        if (isOpen || isMatched || memoryCard == null || memoryCard.gameState != 1) return;
        var manager = memoryCard;
        Open(() => manager.OnOpenCard(this));
    }

    public void Open(Action? onComplete)
    {
        memoryCard?.PlaySound(move, 1f);
        isOpen = true;
        if (lid == null)
        {
            onComplete?.Invoke();
            return;
        }
        Tweens.Kill(lid);
        var tween = lid.RotateLocalTo(openAngles, turnSeconds);
        if (onComplete != null) tween.OnComplete(onComplete);
    }

    /// <summary>Shuts an unmatched card; it counts as open until the lid is down.</summary>
    public void Close()
    {
        if (isMatched) return;
        if (lid == null)
        {
            isOpen = false;
            return;
        }
        Tweens.Kill(lid);
        lid.RotateLocalTo(Vector3.Zero, turnSeconds).OnComplete(() => isOpen = false);
    }

    /// <summary>Two cards that do not match: the card shakes and shuts after <paramref name="seconds"/>; it stays open till then.</summary>
    public void Mismatch(float seconds)
    {
        Shake();
        if (lid == null)
        {
            Close();
            return;
        }
        var shut = lid;
        Tweens.Kill(shut);
        shut.RotateLocalTo(Vector3.Zero, turnSeconds).SetDelay(seconds).OnComplete(() => isOpen = false);
    }

    /// <summary>A quick turn to and fro about the card's upright: an answer that changes nothing.</summary>
    public void Shake()
    {
        // A shake still running ends first, so the next one starts from the card's rest and not from a turned card.
        shaking?.Complete();
        shaking = Transform.ShakeRotation(shakeSeconds, shakeStrength);
    }

    /// <summary>Opens a card still in play without a sound, so the board shows what was left when the time ran out.</summary>
    public void Reveal()
    {
        if (isMatched) return;
        isOpen = true;
        if (lid == null) return;
        Tweens.Kill(lid);
        lid.RotateLocalTo(openAngles, turnSeconds);
    }

    public void Matched()
    {
        isMatched = true;
        lid?.GameObject.SetActive(false);
    }
}
