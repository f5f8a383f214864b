using Engine;

namespace FP;

/// <summary>The bot's duellist: throws as soon as its tile is in hand, at a spot it picks inside part of the target area.</summary>
public sealed class BotCtrl : Character
{
    /// <summary>Divisor of the bot's aim spread: 2 aims within a rectangle half the size of the area.</summary>
    public int intelligence = 2;

    /// <summary>The slap's damage is 10 times a draw from 3 to 5.</summary>
    public const int DamageStep = 10;

    /// <summary>The random source of the bot's aim (uniform floats).</summary>
    public Func<float, float, float> randomFloat = Rng.Range;

    protected override float WalkDirection => -1f;

    protected override void OnTileInHand()
    {
        myTurn = true;
        HandleThrow();
    }

    public override void HandleThrow()
    {
        myTurn = false;
        RandomPosPointer();
        m_Animator?.CrossFadeInFixedTime("Throw", 0.2f);
    }

    /// <summary>The bot's aim: its marker somewhere in the middle of the target area.</summary>
    public void RandomPosPointer()
    {
        if (pointer == null) return;
        var p = pointer;
        var spread = Math.Max(1, intelligence);
        p.Transform.LocalPosition = new Vector3(randomFloat(-p.offsetX / spread, p.offsetX / spread), p.offsetY, randomFloat(-p.offsetZ / spread, p.offsetZ / spread));
    }

    public override void HandleSlap()
    {
        var camera = CameraCtrl.instance;
        if (camera == null) StartSlap();
        else camera.Move2Slap(StartSlap);
    }

    void StartSlap()
    {
        UICtrl.instance?.UpdateHpBar();
        WalkToSlap();
    }

    public override void Slap()
    {
        dame = DamageStep * randomInt(3, 6);
        other?.TakeDame(dame);
    }

    protected override void OnKnockedOut()
    {
        Duel?.PlaySound("win");
        Duel?.OnGameWin();
    }
}
