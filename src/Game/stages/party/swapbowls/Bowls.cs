using System.Collections;
using Engine;

namespace SwapBowl;

/// <summary>One bowl: upside down on the table, it holds the marbles as its children; pressed, it opens and glides away.</summary>
public sealed class Bowls : Behaviour, IPressable
{
    const float openSeconds = 0.35f;
    const float glideSpeed = 2f;
    static readonly Vector3 upsideDown = new(-180f, 0f, 0f);

    /// <summary>Where an opened bowl glides to.</summary>
    public Transform? positonOpenBowls;

    /// <summary>The bowl has been opened.</summary>
    public bool IsCheckBowls;

    public Collider? press;
    public BowlsController? controller;
    public Routine? Cor_Moving;

    Vector3 startPosition;

    protected override void Awake() => startPosition = Transform.Position;

    /// <summary>Back on its place upside down, its routines and turns stopped.</summary>
    public void ResetData()
    {
        StopAllCoroutines();
        Cor_Moving = null;
        Tweens.Kill(Transform);
        IsCheckBowls = false;
        Transform.Position = startPosition;
        Transform.EulerAngles = upsideDown;
    }

    public void OnPress()
    {
        if (press == null || !press.Enabled || controller == null) return;
        var marbles = controller.listMarbles.Where(m => m.Parent == Transform).ToList();
        var holdsMarbles = marbles.Count > 0 && !IsCheckBowls;
        IsCheckBowls = true;
        Debug.Log(holdsMarbles ? "Win" : "Lose");
        RotWhenOpenBowl();
        // The marbles stay on the table while the bowl lifts away.
        if (holdsMarbles)
            foreach (var marble in marbles) marble.SetParent(controller.StageRoot, true);
        if (positonOpenBowls != null) Cor_Moving = StartCoroutine(IE_Moving(positonOpenBowls));
        if (holdsMarbles) controller.Win();
        else controller.Lose();
    }

    /// <summary>Turns from upside down to nearly upright: (350, a, b) with a and b the y and z parts of its rotation, taken as degrees.</summary>
    public void RotWhenOpenBowl()
    {
        var q = Transform.WorldRotation;
        Transform.RotateTo(Rotation.Euler(350f, q.Y, q.Z), openSeconds);
    }

    public IEnumerator IE_Moving(Transform target)
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            Transform.Position = Mathf.MoveTowards(Transform.Position, target.Position, glideSpeed * Time.DeltaTime);
        }
    }
}
