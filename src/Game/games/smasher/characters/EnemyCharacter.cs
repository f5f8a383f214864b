/*
 * Steers one bot by feeding moves, turns and strikes to the BaseCharacter on the same object.
 * InitBot resets the state and dresses the character, and StartPlay lets decisions begin. Each
 * Update then weighs the counts reported by the range triggers against wait timers, and either
 * strikes, picks a new goal or walks through autoMove. Goals go through findNewTargetPos, which
 * refills the waypoint queue and adds detours. Collisions and the ends of strikes, jumps and
 * shields replace the queue from outside that loop.
 */
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// A bot's controller on a pooled character: a short queue of waypoints (a snapshot of a character it chases, or a
/// place near one of the arena's ring points, with detours round a central obstacle), and a decision each frame
/// between striking, re-targeting and walking. Stupid bots wait long, smart ones strike quickly.
/// </summary>
public sealed class EnemyCharacter : Behaviour
{
    public BaseCharacter? baseChar;
    /// <summary>
    /// Index 0 is the waypoint being walked to; detours go in ahead of the final goal, which stays
    /// last.
    /// </summary>
    public List<Vector3> listTargetMove = new();
    // Filled afresh at each choice of a rival to walk at, every few seconds a bot.
    readonly List<BaseCharacter> targetBuffer = new();
    /// <summary>
    /// Raised and lowered one by one through the methods below, then overwritten by a real count in
    /// AtkDone.
    /// </summary>
    public int mCountCharInRange;
    public int mCountCharNear;
    public bool mIsObjInRange;
    /// <summary>
    /// Seconds waited toward the next strike, shared by the character rule and the object rule. It
    /// is not cleared when the range empties, so earlier waiting counts toward the next strike.
    /// </summary>
    public float timeWaitAction;
    public float timeWaitTargetNear;
    public float timeWaitMove;
    public bool mIsStartPlay;
    public bool mIsTutorial;
    public bool mIsBotStupid;
    public IconDirectBot? directBot;
    public float limitWaitAtk;
    public float limitWaitFindNear;
    /// <summary>
    /// 0 is free, 1 follows a bump into an ordinary obstacle, and 2 a bump into one tagged as a
    /// bound. While it is 2, new goals after a walk or a strike are places picked with corner code
    /// 1.
    /// </summary>
    public int stateCollision;

    /// <summary>From this level on, one bot in three brings a pet.</summary>
    const int petFromLevel = 5;

    /// <summary>Below this many fighters alive, bots go for characters more often.</summary>
    const int fewAlive = 4;

    protected override void Awake()
    {
        baseChar = GetComponent<BaseCharacter>();
        listTargetMove = new List<Vector3>();
    }

    static GameplayCtrl? Flow => GameplayCtrl.Instance;

    static GameMap? Map => GameplayCtrl.Instance?.mMapGame;

    static int Alive => Flow?.countLiving() ?? 0;

    Vector3 LocalPos => baseChar?.Transform.LocalPosition ?? Transform.LocalPosition;

    /// <summary>
    /// Counters, timers and the queue are reset before the null check, so a reused controller
    /// carries nothing over. The bot stays passive until StartPlay sets mIsStartPlay.
    /// </summary>
    public void InitBot(bool isStupid, string name, TYPE_MAP typeMap)
    {
        directBot = null;
        mIsBotStupid = isStupid;
        mIsTutorial = typeMap == TYPE_MAP.TUTORIAL;
        stateCollision = 0;
        mCountCharInRange = 0;
        mCountCharNear = 0;
        mIsObjInRange = false;
        timeWaitAction = timeWaitTargetNear = timeWaitMove = 0f;
        mIsStartPlay = false;
        listTargetMove.Clear();
        if (baseChar == null) return;
        baseChar.InitChar();
        baseChar.SelectWeapon(Type_Job.None);
        baseChar.setBotChar(this, true);
        baseChar.changeTexture(SkinTextureManager.Instance?.getRandomSkinTexture());
        baseChar.changeName(name);
        if (!mIsTutorial)
        {
            baseChar.setItemHat(HatManager.Instance?.getRandomHat());
            if (Rng.Range(0, 3) == 0 && PlayerPrefsSmasher.LevelGame >= petFromLevel) baseChar.setItemPet(PetManager.Instance?.getRandomPet()?.getFreePet(StageLayers.Named(Constant.layerPet)));
        }
        limitWaitAtk = Constant.timeWaitAtkChar + Rng.Range(-0.3f, 0.2f);
        limitWaitFindNear = Constant.timeWaitChangeTarget + Rng.Range(-0.5f, 0.5f);
        if (!isStupid) return;
        // Replaces both limits set above. The strike wait is scaled to 2.5 to 4.5 times its
        // constant, while the search wait has 3 to 4 seconds added.
        limitWaitAtk = Constant.timeWaitAtkChar * Rng.Range(2.5f, 4.5f);
        limitWaitFindNear = Constant.timeWaitChangeTarget + Rng.Range(3f, 4f);
    }

    public void StartPlay()
    {
        mIsStartPlay = true;
        directBot = GameplayCtrl.Instance?.layoutPlay?.ParentBotDirect?.getDirectFree(0);
        // A tutorial bot gets its flag and icon but no first goal; Update also leaves it alone.
        if (mIsTutorial || baseChar == null) return;
        baseChar.StartPlay();
        findNewTargetPos(2, -1);
    }

    /// <summary>Quicker delays; quickest when few fighters are left.</summary>
    public void setBotSmart(bool isLessChar)
    {
        mIsBotStupid = false;
        limitWaitAtk = Constant.timeWaitAtkChar + Rng.Range(-0.5f, 0.3f);
        limitWaitFindNear = Constant.timeWaitChangeTarget + Rng.Range(-0.5f, 0.5f);
        if (!isLessChar) return;
        // Both offsets are now wholly negative, so each wait ends up below its constant, whereas
        // the ranges above can also lengthen it.
        limitWaitAtk = Constant.timeWaitAtkChar + Rng.Range(-0.5f, -0.1f);
        limitWaitFindNear = Constant.timeWaitChangeTarget + Rng.Range(-0.8f, -0.3f);
    }

    public void IncreaseCharInAtkRange() => mCountCharInRange++;

    /// <summary>
    /// Clamped, so a decrease that follows a recount to 0 leaves 0 and not -1.
    /// </summary>
    public void DecreaseCharInAtkRange() => mCountCharInRange = Math.Max(0, mCountCharInRange - 1);

    public void IncreaseCharNear() => mCountCharNear++;

    public void DecreaseCharNear() => mCountCharNear = Math.Max(0, mCountCharNear - 1);

    /// <summary>
    /// Stays set until AtkDone or InitBot clears it, since no exit lowers it.
    /// </summary>
    public void checkObjInAtkRange() => mIsObjInRange = true;

    protected override void Update()
    {
        if (!mIsStartPlay || mIsTutorial || baseChar == null) return;
        var state = GameBase.Instance?.getStateGame();
        // Bots keep fighting while the player waits for a revive and after the game is over.
        if (state is not (GAME_STATE.GS_PLAYING or GAME_STATE.GS_WAIT_REVIVE or GAME_STATE.GS_GAMEOVER)) return;
        var t = Time.DeltaTime;
        var mayWalk = true;
        // A character in reach comes first, then an object, then a nearby character. With both a
        // character and an object in reach, the object rule runs until the character wait is full,
        // so whichever limit is met first triggers the strike.
        if (mCountCharInRange > 0)
        {
            if (timeWaitAction >= limitWaitAtk)
            {
                // The timer restarts even if autoAtk does nothing because a strike is already
                // running.
                timeWaitAction = 0f;
                autoAtk();
                mayWalk = false;
            }
            else if (mIsObjInRange) mayWalk = ObjectRule(t);
            else timeWaitAction += t;
        }
        else if (mIsObjInRange) mayWalk = ObjectRule(t);
        else if (mCountCharNear > 0)
        {
            // This timer advances only while nothing is in reach, and it redirects the bot to the
            // nearest character.
            if (timeWaitTargetNear >= limitWaitFindNear)
            {
                findNewTargetPos(1, -1);
                timeWaitTargetNear = 0f;
            }
            else timeWaitTargetNear += t;
        }
        // The pause runs down even in a frame that struck; walking resumes only once it is used
        // up.
        if (timeWaitMove > 0f) timeWaitMove -= t;
        else if (mayWalk) autoMove();
    }

    /// <summary>
    /// Returns whether the bot may still walk this frame: true while the wait builds up, false in
    /// the frame that strikes.
    /// </summary>
    bool ObjectRule(float t)
    {
        if (timeWaitAction > Constant.timeWaitAtkObj)
        {
            autoAtk();
            timeWaitAction = 0f;
            return false;
        }
        timeWaitAction += t;
        return true;
    }

    public void autoAtk()
    {
        if (baseChar != null && !baseChar.IsAttacking) baseChar.setAttack();
    }

    /// <summary>
    /// Follows the queue one waypoint at a time and asks for a new goal whenever the queue runs
    /// out.
    /// </summary>
    public void autoMove()
    {
        if (baseChar == null) return;
        if (listTargetMove.Count == 0) findNewTargetPos(-1, -1);
        // Half the collider's width serves as the arrival distance, with 0.4 when there is no
        // collider.
        var r = GetComponent<Collider>()?.Bounds.Extents.X ?? 0.4f;
        if (listTargetMove.Count > 0 && Vector3.Distance(LocalPos, listTargetMove[0]) < r)
        {
            listTargetMove.RemoveAt(0);
            // Only the last waypoint triggers a new search. After a detour point the next one is
            // taken up at once.
            if (listTargetMove.Count == 0)
            {
                delayBeforeFindNew();
                if (stateCollision == 2) findNewTargetPos(2, 1);
                else if (mIsBotStupid) findNewTargetPos(2, -1);
                else if (Alive < fewAlive) findNewTargetPos(-1, -1);
                else findNewTargetPos(0, -1);
            }
        }
        // Negated as in the player's steering, so both controllers hand setMove angles of the same
        // sense.
        if (listTargetMove.Count > 0) baseChar.setMove(-getAngleByTarget(listTargetMove[0]));
    }

    public float getAngleByTarget(Vector3 targetPos)
    {
        var d = targetPos - LocalPos;
        return ArenaMath.AngleOf(d.X, d.Z);
    }

    public void delayBeforeFindNew()
    {
        baseChar?.stopMove();
        timeWaitMove = Rng.Range(0.3f, 0.6f);
    }

    /// <summary>A new goal: -1 a random mix, 0 a random character, 1 the nearest, 2 a place only; the corner code picks the place.</summary>
    public void findNewTargetPos(int typeFind, int typeCorner)
    {
        if (!mIsStartPlay || mIsTutorial) return;
        listTargetMove.Clear();
        if (typeFind < 0)
        {
            // Draws 0 and 1 chase a character. Draws 2 and 3 leave the queue empty, so half of
            // them fall through to a place below.
            var r = Rng.Range(0, 4);
            if (r == 0) findTargetChar(false);
            else if (r == 1) findTargetChar(true);
        }
        else if (typeFind == 0) findTargetChar(false);
        else if (typeFind == 1) findTargetChar(true);
        // Also the fallback when a character was wanted but no living rival was found.
        if (listTargetMove.Count == 0) findTargetCorner(typeCorner);
        // Must come last, because the detour is worked out from the goal already at index 0.
        checkAddSubPath();
    }

    public void findTargetChar(bool isNearest)
    {
        if (baseChar == null || Flow == null) return;
        var candidates = targetBuffer;
        Flow.fillLiving(candidates);
        // Runs backwards so that removing an entry does not shift those still to be checked.
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (candidates[i].IdCharacter == baseChar.IdCharacter) candidates.RemoveAt(i);
        if (candidates.Count == 0) return;
        var pick = candidates[0];
        if (isNearest)
        {
            var best = Vector3.Distance(LocalPos, pick.Transform.LocalPosition);
            for (var i = 1; i < candidates.Count; i++)
            {
                var c = candidates[i];
                var d = Vector3.Distance(LocalPos, c.Transform.LocalPosition);
                // On a tie the earlier candidate stays.
                if (d >= best) continue;
                best = d;
                pick = c;
            }
        }
        else pick = candidates[Rng.Range(0, candidates.Count)];
        // Emptied so the shared buffer holds no references to characters between searches; pick is
        // already held separately.
        candidates.Clear();
        listTargetMove.Insert(0, pick.Transform.LocalPosition);
    }

    public void findTargetCorner(int type)
    {
        // Without a map the queue stays empty, and autoMove asks again on a later frame.
        if (Map != null) listTargetMove.Insert(0, Map.getRandPosInMap(LocalPos, type));
    }

    /// <summary>Walks back from what it bumped into, a little to one side.</summary>
    public void findTargetBack(Vector3 posObsMid)
    {
        if (!mIsStartPlay || mIsTutorial || baseChar == null) return;
        listTargetMove.Clear();
        var k = Rng.Range(1.5f, 2.2f);
        var jx = Rng.Range(-3f, 3f);
        var jz = Rng.Range(-3f, 3f);
        // k - 1 lies between 0.5 and 1.2, the share of the present gap to add. Standing 2 units
        // from the obstacle's middle with k = 2 adds 2 more units straight away from it, before
        // the sideways jitter of up to 3 on each axis.
        var away = (baseChar.Transform.Position - posObsMid) * (k - 1f);
        listTargetMove.Add(new Vector3(LocalPos.X + away.X + jx, 0f, LocalPos.Z + away.Z + jz));
    }

    /// <summary>A way through the middle of a map with a central obstacle goes round it by the ring points beside it.</summary>
    public void checkAddSubPath()
    {
        var map = Map;
        if (map == null || !map.isObstacleCenter || listTargetMove.Count == 0) return;
        var goal = listTargetMove[0];
        var way = map.checkComparePos(LocalPos, goal);
        if (way is not (CORNER_DIRECT.ROW_CENTER or CORNER_DIRECT.COLUMN_CENTER or CORNER_DIRECT.CROSS_CENTER)) return;
        var (a, b) = map.getNextCorner(LocalPos);
        // Of the two ring points next to the bot, the one closer to the goal starts the detour.
        var head = Vector3.Distance(a, goal) < Vector3.Distance(b, goal) ? a : b;
        listTargetMove.Insert(0, map.getRandPosNearCorner(head));
        // A crossing from corner to corner needs one point between, so the queue is now head,
        // goal.
        if (way == CORNER_DIRECT.CROSS_CENTER) return;
        var (c, d) = map.getNextCorner(head);
        // Takes the neighbour of head that lies in the same row or column. The test is exact, so
        // it relies on aligned ring points having equal coordinates. The queue becomes head,
        // second, goal.
        var second = c.X == head.X || c.Z == head.Z ? c : d;
        listTargetMove.Insert(1, map.getRandPosNearCorner(second));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!mIsStartPlay || baseChar == null || baseChar.IsDead) return;
        var go = collision.GameObject;
        if (go.Layer == StageLayers.Named(Constant.layerObstacle))
        {
            if (go.Tag == Constant.tagObstacleBound)
            {
                // Set before the search so that later goals also use corner code 1 while the
                // contact lasts.
                stateCollision = 2;
                delayBeforeFindNew();
                findNewTargetPos(2, 1);
            }
            else
            {
                stateCollision = 1;
                delayBeforeFindNew();
                findTargetBack(go.Transform.Position);
            }
        }
        else if (go.Layer == StageLayers.Named(Constant.layerBreakableObj))
        {
            // The queue is kept here; the bot only pauses and turns, then walks on toward its old
            // goal.
            delayBeforeFindNew();
            autoBreakObj(go.Transform.Position);
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (stateCollision == 0) return;
        var go = collision.GameObject;
        if ((go.Layer == StageLayers.Named(Constant.layerObstacle) && go.Tag == Constant.tagObstacleBound) || go.Layer == StageLayers.Named(Constant.layerBreakableObj))
            stateCollision = 0;
    }

    /// <summary>Turns to face a breakable object it bumped into; the strike follows once the reach reports it.</summary>
    public void autoBreakObj(Vector3 posObj)
    {
        if (baseChar == null) return;
        var d = posObj - baseChar.Transform.Position;
        baseChar.setAngle(-ArenaMath.AngleOf(d.X, d.Z));
    }

    /// <summary>
    /// After each strike the counts are taken again from who really stands in the reach and nearby, so a fighter
    /// that stays inside is struck again and one that died inside no longer counts.
    /// </summary>
    public void AtkDone()
    {
        // Both waits start afresh from the end of the strike, not from its beginning.
        timeWaitAction = 0f;
        timeWaitTargetNear = 0f;
        mCountCharInRange = baseChar?.mRangeAttackCtrl?.recountCharInRange() ?? 0;
        mCountCharNear = baseChar?.mNearRangeCtrl?.recountCharNear() ?? 0;
        mIsObjInRange = false;
        // Few survivors outrank stupidity here, unlike in autoMove. With three alive, even a
        // stupid bot gets the random mix and may chase a character.
        if (stateCollision == 2) findNewTargetPos(2, 1);
        else if (Alive < fewAlive) findNewTargetPos(-1, -1);
        else if (mIsBotStupid) findNewTargetPos(2, -1);
        else findNewTargetPos(0, -1);
    }

    public void JumpDone()
    {
        if (Alive < fewAlive) findNewTargetPos(-1, -1);
        else if (mIsBotStupid) findNewTargetPos(2, -1);
        else findNewTargetPos(0, -1);
    }

    public void CloseShield()
    {
        // After a bump the queue already leads away from the obstacle, so it is kept.
        if (stateCollision > 0) return;
        findNewTargetPos(mIsBotStupid ? 2 : 0, -1);
    }

    /// <summary>Points the icon from the player toward the bot; shown only while the bot fights out of view.</summary>
    public bool setDirectVsMain(Vector3 posMainLocal)
    {
        if (directBot == null || baseChar == null) return false;
        // Runs from the player to the bot, and the icon is turned even when it is then hidden. The
        // result tells the caller whether it is shown.
        var d = LocalPos - posMainLocal;
        directBot.setDirection(ArenaMath.AngleOf(d.X, d.Z));
        if (!baseChar.checkInCamView() && !baseChar.IsDead && mIsStartPlay)
        {
            directBot.show();
            return true;
        }
        directBot.hide();
        return false;
    }

    public void hideDirect() => directBot?.hide();

    /// <summary>Frees the controller from the character, which goes back to the pool.</summary>
    public void ClearBot()
    {
        // The icon is released while it is still referenced. Disabling comes before Destroy so the
        // controller stops acting at once, even if removal takes effect later.
        directBot?.free();
        directBot = null;
        Enabled = false;
        Destroy(this);
    }
}
