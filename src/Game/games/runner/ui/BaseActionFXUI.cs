using Engine;

namespace Orvan;

/// <summary>
/// Base of the runner's screen effects that fly icons to a point of the screen: the tuning, the burst of ten coins
/// that scatter and then fly, and the pop of an icon that has arrived. Each call puts its icons in a container of its
/// own, so several flights may run at once; the container goes with its icons when its time is up. An effect never
/// changes a counter, it only animates.
/// </summary>
public abstract class BaseActionFXUI : Behaviour
{
    const int burstCount = 10;
    const float burstLife = 4f;
    const float burstGap = 0.075f;
    const float soundDelay = 1.18f;

    public Transform? endPos;
    public float moveTime = 0.35f;
    public float maxDistance = 0.35f;
    public float moveUpDelayTime = 1f;
    public Ease easeMove = Ease.InOutCubic;

    /// <summary>The icon that flies, and the container one call's icons are put in.</summary>
    public Template? icon;
    public Template? container;

    /// <summary>Reference pixels one unit of the scatter spans on the effect's canvas.</summary>
    public float unitPixels = 400f;

    /// <summary>Callers pass points of the 3D scene, shown where the main camera sees them; otherwise screen points.</summary>
    public bool fromWorld;

    /// <summary>The icons fly from <paramref name="position"/> to <see cref="endPos"/>.</summary>
    public virtual void PlayFx3(Vector3 position)
    {
        if (Flight(position, burstLife, burstCount) is not { } box) return;
        AudioManager.Instance?.PlayOneShot("OpenVali", 1f);
        var spread = maxDistance * unitPixels * CanvasScale;
        var i = 0;
        foreach (var coin in box.Transform.Children.ToList())
        {
            var scatter = coin.Position + new Vector3(Rng.Range(-spread, spread), Rng.Range(-spread, spread), 0f);
            coin.MoveTo(scatter, moveTime * 0.5f).SetDelay(burstGap * i++).SetEase(easeMove).OnComplete(() =>
            {
                if (endPos == null) return;
                coin.MoveTo(endPos.Position, moveTime + 0.2f).SetDelay(moveUpDelayTime).SetEase(easeMove).OnComplete(() => IconScale(coin));
            });
        }
        Invoke(nameof(CallSound), soundDelay);
    }

    public virtual void CallSound() => AudioManager.Instance?.PlayOneShot("CoinsAdd", 1f);

    /// <summary>The pop of an icon that has arrived.</summary>
    public virtual void IconScale(Transform arrived) => Pop(arrived, 1.5f, 0.15f, 1f, 0.1f);

    /// <summary>From unit scale to <paramref name="peak"/>, then to <paramref name="rest"/>.</summary>
    protected static void Pop(Transform icon, float peak, float up, float rest, float down)
    {
        icon.LocalScale = Vector3.One;
        Tweens.Sequence().Append(icon.ScaleTo(peak, up)).Append(icon.ScaleTo(rest, down)).SetTarget(icon);
    }

    /// <summary>One icon straight from <paramref name="position"/> to <see cref="endPos"/>, with no scatter and no sound.</summary>
    protected void FlyOne(Vector3 position, float life, float seconds)
    {
        if (Flight(position, life, 1) is not { } box || endPos == null) return;
        var target = box.Transform.InverseTransformPoint(endPos.Position);
        foreach (var flying in box.Transform.Children.ToList())
            flying.MoveLocalTo(target, seconds).SetEase(easeMove).OnComplete(() => IconScale(flying));
    }

    /// <summary>A container of <paramref name="count"/> icons at the screen point of <paramref name="position"/>, gone after <paramref name="life"/> seconds.</summary>
    protected GameObject? Flight(Vector3 position, float life, int count)
    {
        if (icon == null || container == null) return null;
        var box = container.Instantiate(Transform);
        Destroy(box, life);
        var at = ScreenPoint(position);
        for (var i = 0; i < count; i++) icon.Instantiate(box.Transform).Transform.Position = at;
        return box;
    }

    Vector3 ScreenPoint(Vector3 position)
    {
        if (!fromWorld) return position;
        if (Camera.Main is not { } camera) return Transform.Position;
        var p = camera.WorldToScreenPoint(position);
        return new Vector3(p.X, p.Y, 0f);
    }

    float CanvasScale => GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
}
