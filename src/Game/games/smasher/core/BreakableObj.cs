using System.Collections;
using Engine;

namespace tolvex.smasher;

/// <summary>A crate of the map: a blow bursts it into flying pieces that shrink away, and out of it come coins and now and then a rune.</summary>
public sealed class BreakableObj : Behaviour
{
    public const float HideDelay = 2f;

    public Rigidbody[] arrPhysic = [];

    protected override void Awake() => arrPhysic = GameObject.GetComponentsInChildren<Rigidbody>(true);

    public void BeBreak()
    {
        if (SmasherSoundManager.Instance is { IsEnableEffect: true } && GetComponent<AudioSource>() is { } source) source.Play();
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
        foreach (var piece in arrPhysic)
        {
            if (piece.GetComponent<Collider>() is { } c) c.Enabled = true;
            piece.IsKinematic = false;
            piece.Drag = 1.5f;
            var x = Rng.Range(-10, 10);
            var y = Rng.Range(15, 30);
            var z = Rng.Range(-10, 10);
            piece.Velocity = new Vector3(x, y, z);
        }
        createItem();
        StartCoroutine(Hide(HideDelay));
    }

    IEnumerator Hide(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (arrPhysic.Length > 0 && arrPhysic[0].GetComponent<Collider>() is { Enabled: true })
            foreach (var piece in arrPhysic) piece.Transform.ScaleTo(0f, 0.25f).SetEase(Ease.OutBack).SetTarget(piece.Transform);
        yield return new WaitForSeconds(3f);
        GameObject.SetActive(false);
    }

    /// <summary>Four to seven coins spread round the crate, and a rune when the game allows one.</summary>
    public void createItem()
    {
        var flow = GameplayCtrl.Instance;
        if (flow?.templateCoin == null) return;
        var n = Rng.Range(4, 8);
        for (var i = 0; i < n; i++)
            PoolingObject.GetObjectFree<ItemCoin>(flow.templateCoin).init(Transform.Parent, Transform.Position, 360 / n * i);
        if (flow.isRandCreateItem()) flow.createItemGame(Transform.Position);
    }
}
