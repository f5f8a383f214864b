using Engine;

namespace Orvan;

/// <summary>
/// What the running player touches on the track, sorted by layer and tag: obstacles, coins, energy and speed zones.
/// It also keeps the HP-plus meter, filled by energy and cut by obstacle hits.
/// </summary>
public sealed class PlayerColliderHandle : Behaviour
{
    public const string ObstacleLayerName = "Obstacle";
    public const string ObstacleTag = "Obstacle";
    public const string MoneyTag = "Money";
    public const string EnergyTag = "ItemEnergy";
    public const string StartSpeedTag = "StartSpeed";
    public const string EndSpeedTag = "EndSpeed";

    const int obstacleMeterCut = 5;
    const float meterTop = 50f;
    const float boostSpeed = 40f;
    const float runSpeed = 20f;
    static readonly Color flashRed = new(1f, 0f, 0f);
    static readonly Color flashGreen = new(0f, 1f, 0f);

    public PlayerManager? playerManager;
    public ParticleSystem? fxMoney;
    public ParticleSystem? fxEnergy;

    /// <summary>The HP-plus meter: one point per energy pickup, at most 51.</summary>
    public float amountBarPower;

    /// <summary>The label that shows what an obstacle hit cost.</summary>
    public Text? textDecreasePower;

    /// <summary>The speed lines shown inside a speed zone.</summary>
    public GameObject? fxSpeed;

    Sequence? flash;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameManager.Instance?.gameStates != GAMESTATES.INGAME || playerManager == null) return;
        var go = other.GameObject;
        if (go.Layer == StageLayers.Named(ObstacleLayerName) && !playerManager.isInvulnerable)
        {
            if (go.GetComponent<Obstacle>() is { } obstacle)
            {
                TriggerObstacle(obstacleMeterCut);
                playerManager.AddPower(obstacle.decreasePoint, true);
            }
            else
            {
                playerManager.playerAnimationHandle?.PlayAnimation("Die", true);
                AudioManager.Instance?.PlayOneShot("DeadSound", 1f);
                playerManager.Die(go.GetComponentInParent<Hazard>()?.deathTitle ?? PlayerManager.HitTitle);
            }
        }
        if (go.CompareTag(ObstacleTag)) TriggerObstacle(obstacleMeterCut);
        if (go.CompareTag(MoneyTag))
        {
            fxMoney?.Play();
            MoneyFXUI.Instance?.PlayFx3(Transform.Position);
            go.GetComponent<Money>()?.Trigger();
        }
        if (go.CompareTag(EnergyTag))
        {
            fxEnergy?.Play();
            EnergyFXUI.Instance?.PlayFx3(Transform.Position);
            go.GetComponent<Energy>()?.Trigger();
            SetFillPower();
        }
        if (go.CompareTag(StartSpeedTag))
        {
            fxSpeed?.SetActive(true);
            go.SetActive(false);
            AudioManager.Instance?.PlayOneShot("Boost", 1f);
            SetSpeed(boostSpeed);
        }
        else if (go.CompareTag(EndSpeedTag))
        {
            fxSpeed?.SetActive(false);
            go.SetActive(false);
            SetSpeed(runSpeed);
        }
    }

    void SetSpeed(float speed)
    {
        if (playerManager?.playerMovementX is { } steering) steering.SpeedZ = speed;
    }

    /// <summary>An obstacle hit: the HP-plus meter drops by <paramref name="d"/> (not below 0), the loss shows and the bar flashes.</summary>
    public void TriggerObstacle(int d)
    {
        amountBarPower = amountBarPower >= d ? amountBarPower - d : 0f;
        if (textDecreasePower != null)
        {
            textDecreasePower.Value = "-" + d + "HP";
            var label = textDecreasePower.Transform;
            label.GameObject.SetActive(true);
            Tweens.Kill(label);
            label.LocalScale = Vector3.One;
            label.PunchScale(new Vector3(0.4f), 0.4f).SetTarget(label).OnComplete(() => label.GameObject.SetActive(false));
        }
        if (UIController.Instance?.ingameUI?.fillBarHPPlus is not { } bar) return;
        flash?.Kill();
        flash = Tweens.Sequence()
            .Append(bar.ColorTo(flashRed, 0.15f))
            .Append(bar.ColorTo(flashGreen, 0.15f))
            .Append(bar.ColorTo(flashRed, 0.15f))
            .Append(bar.ColorTo(flashGreen, 0.1f));
    }

    /// <summary>One energy point up to 51; from then on the full bar shows.</summary>
    public void SetFillPower()
    {
        var hud = UIController.Instance?.ingameUI;
        if (amountBarPower <= meterTop)
        {
            amountBarPower += 1f;
            hud?.powerBarHPPlus?.SetActive(false);
        }
        else hud?.powerBarHPPlus?.SetActive(true);
        if (hud?.fillBarHPPlus is { } bar) bar.FillAmount = amountBarPower / meterTop;
    }

    public void ResetFillPower()
    {
        amountBarPower = 0f;
        var hud = UIController.Instance?.ingameUI;
        hud?.powerBarHPPlus?.SetActive(false);
        if (hud?.fillBarHPPlus is { } bar) bar.FillAmount = 0f;
    }

    public void ResetFxSpeed()
    {
        fxSpeed?.SetActive(false);
        SetSpeed(runSpeed);
    }
}
