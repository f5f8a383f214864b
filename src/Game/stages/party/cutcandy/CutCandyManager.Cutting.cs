using Engine;
using mygame.sdk;

namespace CutCandy;

/// <summary>
/// The cutting: a press speeds the needle up and holding keeps speeding it up, a release lets it coast and stop;
/// past the warning mark the candy is close to breaking, past the break mark it breaks. The moving needle follows
/// the outline, laying a trail of dots, and the outline pieces behind it show as cut.
/// </summary>
public sealed partial class CutCandyManager
{
    /// <summary>Distance between two dots of the trail, and the height the trail lies at (world units).</summary>
    public const float DotSpacing = 0.014f, DotHeight = 1.34f;

    /// <summary>The needle covers speed / 80 units a second.</summary>
    public const float SpeedDivisor = 80f;

    /// <summary>The speed marks as fractions of the top speed: the needle moves above the first, warns above the second, breaks above the third.</summary>
    public const float MovingMark = 26f / 240f, WarningMark = 196f / 240f, BreakMark = 206f / 240f;

    /// <summary>What a press adds at once, and what holding adds every 60 fps frame from 0.1 s after the press.</summary>
    public const float PressBoost = 0.2f, HoldBoost = 0.02f, HoldDelay = 0.1f;

    /// <summary>A release brakes by this much a 60 fps frame at first, the braking growing towards the last value.</summary>
    public const float FirstBrake = 0.005f, LastBrake = 0.08f, BrakeGrowth = 0.08f;

    /// <summary>Nothing is cut before the needle has gone this far in the play.</summary>
    public const float MinCutLength = 0.2f;

    /// <summary>The y of a dot position that says no dot has been laid yet.</summary>
    public const float NoDot = 1000f;

    const float speedBarHalf = 120f;
    const float markerFollow = 0.2f;
    const float vibratePeriod = 0.1f;
    const float sugarRate = 50f;
    const float samePoint = 0.00001f;
    const string dotName = "Dot";

    public GameObject? needleObMove;
    public GameObject? needleOb;
    public Animator? NeedleAnimator;
    public ParticleSystem? needleSugar;
    public RectTransform? RowSpeed;

    public float MaxSpeedMove = 10f;
    public float speedMove;
    public float subSpeed = FirstBrake;
    public float tIncreaseSpeed;
    public bool isHoldNeedle;
    public float timeVibrateHodlNeedle;
    public int statePlayAniNeedle;
    public int isWarningHoldNeedle;
    public float xNeedleMove;

    public List<Vector3> listPointMove = new();
    public int idxPoint = 1;
    public Vector3 dirMove;
    public Vector3 posBegin;
    public float lentMove;

    /// <summary>The dot the trail is made of; the pool makes its copies.</summary>
    public Template? dotPoint;
    public ObjectPool? dotPool;
    public List<GameObject> listDotUse = new();
    public Vector3 posCurrDot = new(0f, NoDot, 0f);
    public float total4Dotpoint;

    /// <summary>Dots enough for the longest outline, made before the first play.</summary>
    public int dotsInAdvance = 200;

    void SeedDots()
    {
        if (dotPool != null && dotPoint != null) dotPool.Add(dotPoint, dotsInAdvance);
    }

    void ResetNeedle()
    {
        isHoldNeedle = false;
        lentMove = 0f;
        speedMove = 0f;
        subSpeed = FirstBrake;
        tIncreaseSpeed = 0f;
        isWarningHoldNeedle = 0;
        timeVibrateHodlNeedle = 0f;
        idxPoint = 1;
        if (statePlayAniNeedle == 1) StopNeedleAnimation();
    }

    /// <summary>The chosen candy's outline, in the needle's plane, and the needle at its start at rest.</summary>
    public void SetUpPath()
    {
        listPointMove.Clear();
        if (paths == null || needleObMove == null) return;
        var y = needleObMove.Transform.Position.Y;
        var shift = currCandyCut?.delPaths ?? Vector3.Zero;
        foreach (var w in paths.points) listPointMove.Add(new Vector3(w.Position.X + shift.X, y, w.Position.Z + shift.Z));
        Debug.Log(string.Format("check cut candy add point listPointMove={0}, listp={1}", listPointMove.Count, paths.points.Count));
        if (listPointMove.Count < 2)
        {
            Debug.LogError("cut candy: an outline needs two waypoints or more");
            return;
        }
        posBegin = listPointMove[0];
        if (RowSpeed != null) xNeedleMove = RowSpeed.AnchoredPosition.X;
        needleObMove.Transform.Position = posBegin;
        LeanNeedleInward();
        speedMove = 0f;
        idxPoint = 1;
        dirMove = Direction(listPointMove[0], listPointMove[1]);
    }

    /// <summary>Turns the moving needle so that its grip leans over the candy's middle, never out past its edge.</summary>
    void LeanNeedleInward()
    {
        if (needleObMove == null || currCandyCut == null) return;
        var toMiddle = currCandyCut.Transform.Position - needleObMove.Transform.Position;
        toMiddle.Y = 0f;
        if (toMiddle.Length() <= samePoint) return;
        needleObMove.Transform.Forward = toMiddle;
    }

    static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length <= samePoint ? Vector3.Zero : d / length;
    }

    /// <summary>One frame of cutting: the press or release, the speed, the needle's run, the speed bar, then the clock.</summary>
    void CuttingStep()
    {
        if (PressedOnStage())
        {
            isHoldNeedle = true;
            tIncreaseSpeed = 0f;
            speedMove = MathF.Min(speedMove + PressBoost, MaxSpeedMove);
            isWarningHoldNeedle = 0;
            timeVibrateHodlNeedle = 0f;
            needleObMove?.SetActive(true);
            needleOb?.SetActive(false);
            UIWarning?.SetActive(false);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            isHoldNeedle = false;
            subSpeed = FirstBrake;
            isWarningHoldNeedle = 0;
            UIWarning?.SetActive(false);
        }

        // The rates are per 60 fps frame; taken over the frame's time a steady hold cuts as fast at any frame rate.
        var dt = Time.DeltaTime;
        tIncreaseSpeed += dt;
        if (tIncreaseSpeed >= HoldDelay)
        {
            if (isHoldNeedle) speedMove = MathF.Min(speedMove + PerFrame.Step(HoldBoost, dt), MaxSpeedMove);
            else
            {
                speedMove -= PerFrame.Step(subSpeed, dt);
                subSpeed += (LastBrake - subSpeed) * PerFrame.Share(BrakeGrowth, dt);
                if (speedMove < 0f) speedMove = 0f;
            }
        }

        if (speedMove > MaxSpeedMove * MovingMark)
        {
            if (statePlayAniNeedle == 0)
            {
                statePlayAniNeedle = 1;
                NeedleAnimator?.Play("NeedleNewMove");
                if (needleSugar != null) needleSugar.RateOverTime = sugarRate;
            }
            timeVibrateHodlNeedle += Time.DeltaTime;
            if (timeVibrateHodlNeedle >= vibratePeriod)
            {
                timeVibrateHodlNeedle -= vibratePeriod;
                HubLink.Vibrate(Type_vibreate.Vib_Light);
            }
            if (speedMove > MaxSpeedMove * WarningMark)
            {
                if (isWarningHoldNeedle == 0)
                {
                    isWarningHoldNeedle = 1;
                    UIWarning?.SetActive(true);
                }
                if (speedMove > MaxSpeedMove * BreakMark)
                {
                    stateGame = StateLost;
                    gameLose();
                    return;
                }
            }
            else if (isWarningHoldNeedle == 1)
            {
                isWarningHoldNeedle = 0;
                UIWarning?.SetActive(false);
            }
            MoveNeedle();
        }
        else if (statePlayAniNeedle == 1) StopNeedleAnimation();

        xNeedleMove = speedMove * 2f * speedBarHalf / MaxSpeedMove - speedBarHalf;
        if (RowSpeed != null)
        {
            var at = RowSpeed.AnchoredPosition;
            RowSpeed.AnchoredPosition = new Vector2(at.X + (xNeedleMove - at.X) * PerFrame.Share(markerFollow, dt), at.Y);
        }
        CountTime();
    }

    void StopNeedleAnimation()
    {
        statePlayAniNeedle = 0;
        NeedleAnimator?.Play("New State");
        if (needleSugar != null) needleSugar.RateOverTime = 0f;
    }

    /// <summary>One frame's run of the needle along the outline, at most one corner a frame; past the last point the play is won.</summary>
    public void MoveNeedle()
    {
        if (needleObMove == null || idxPoint >= listPointMove.Count) return;
        if (posCurrDot.Y >= NoDot)
        {
            var p0 = listPointMove[0];
            posCurrDot = new Vector3(p0.X, DotHeight, p0.Z);
            gen1Dot(posCurrDot);
        }
        var step = speedMove * Time.DeltaTime / SpeedDivisor;
        lentMove += step;
        var needle = needleObMove.Transform;
        var d = Vector3.Distance(needle.Position, listPointMove[idxPoint]);
        if (step < d)
        {
            posCurrDot = genDotMove(posCurrDot, dirMove, step);
            needle.Position += step * dirMove;
            LeanNeedleInward();
            return;
        }

        idxPoint += 1;
        if (idxPoint < listPointMove.Count)
        {
            Debug.Log(string.Format("check cut candy next idx={0}, to={1}", idxPoint, listPointMove.Count));
            genDotMove(posCurrDot, dirMove, d);
            var corner = listPointMove[idxPoint - 1];
            dirMove = Direction(corner, listPointMove[idxPoint]);
            total4Dotpoint = 0f;
            posCurrDot = new Vector3(corner.X, DotHeight, corner.Z);
            gen1Dot(posCurrDot);
            var rest = step - d;
            posCurrDot = genDotMove(posCurrDot, dirMove, rest);
            needle.Position = corner + rest * dirMove;
            LeanNeedleInward();
            return;
        }

        Debug.Log(string.Format("check cut candy finish idx={0}, to={1}", idxPoint, listPointMove.Count));
        needle.Position = listPointMove[^1];
        stateGame = StateWon;
        stateSub = 0;
        gameWin();
    }

    /// <summary>Lays one dot of the trail at <paramref name="pos"/>.</summary>
    public void gen1Dot(Vector3 pos)
    {
        if (dotPool == null || dotPoint == null) return;
        var dot = dotPool.Spawn(dotPoint, pos, Rotation.Euler(new Vector3(90f, 0f, 0f)));
        listDotUse.Add(dot);
    }

    /// <summary>Lays a dot every 0.014 units along a stretch, the leftover carried to the next stretch; returns where the last dot lies.</summary>
    public Vector3 genDotMove(Vector3 from, Vector3 dirm, float len)
    {
        total4Dotpoint += len;
        while (total4Dotpoint >= DotSpacing)
        {
            total4Dotpoint -= DotSpacing;
            from = new Vector3(from.X + dirm.X * DotSpacing, from.Y, from.Z + dirm.Z * DotSpacing);
            gen1Dot(from);
        }
        return from;
    }

    /// <summary>Takes the whole trail back into the pool.</summary>
    public void closeDot()
    {
        dotPool?.DespawnAll();
        listDotUse.Clear();
    }

    /// <summary>The needle's tip met a collider: the outline before it shows as cut.</summary>
    public void triggerEnter(Transform pice) => CutUpTo(pice, false);

    /// <summary>The needle's tip left a collider: the outline up to and with it shows as cut.</summary>
    public void triggerExit(Transform pice) => CutUpTo(pice, true);

    /// <summary>Walks the outline to its second-to-last piece and cuts the whole ones before the named piece (and the piece itself when it is being left).</summary>
    void CutUpTo(Transform pice, bool withPiece)
    {
        if (!isHoldNeedle || lentMove < MinCutLength || currCandyCut == null) return;
        var bounds = currCandyCut.listBounds;
        for (var i = 0; i < bounds.Count - 1; i++)
        {
            var item = bounds[i];
            var reached = item.Name == pice.Name;
            if (reached && !withPiece) break;
            if (CandyOrigin.IsWhole(item))
            {
                HubLink.Vibrate(Type_vibreate.Vib_Heavy);
                CandyOrigin.Cut(item);
            }
            if (reached) break;
        }
    }
}
