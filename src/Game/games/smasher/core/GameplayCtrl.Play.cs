using Engine;
using mygame.sdk;

namespace tolvex.smasher;

public sealed partial class GameplayCtrl
{
    /// <summary>Fewer smart bots than this left, and every bot turns quick.</summary>
    const int fewBots = 5;

    /// <summary>From this level on a smart bot's death wakes the first slow one.</summary>
    const int promoteFromLevel = 7;

    protected override void Update()
    {
        if (Application.IsDebugBuild) LevelKeys();
        if (State != GAME_STATE.GS_PLAYING) return;
        if (joystick != null && joystick.GameObject.ActiveInHierarchy)
        {
            if (Input.GetMouseButtonDown(0))
            {
                checkTouching = true;
                layoutPlay?.hidePanelTutorial();
            }
            else if (Input.GetMouseButtonUp(0) && checkTouching) handleTouchFinish();
            else if (Input.GetMouseButton(0) && checkTouching) handleTouchMove();
        }
        if (Input.GetKeyDown(KeyCode.Space)) handleTouchAttack();
        // Two keys held together steer between their directions; opposite keys cancel out.
        var keyX = Held(KeyCode.D, KeyCode.RightArrow) - Held(KeyCode.A, KeyCode.LeftArrow);
        var keyZ = Held(KeyCode.W, KeyCode.UpArrow) - Held(KeyCode.S, KeyCode.DownArrow);
        if (keyX != 0 || keyZ != 0) SteerByKey(ArenaMath.AngleOf(keyX, keyZ));
        else if (isUseKB)
        {
            isUseKB = false;
            _mainCharacter?.touchEnd();
        }
        if (timeDelayCreateItem > 0f) timeDelayCreateItem -= Time.DeltaTime;
        if (GetPlayer() is { } player) ShowIcons(player.Transform.LocalPosition);
    }

    /// <summary>The level keys of a debug run: L goes up a level, K down (never below the first), and the level starts again.</summary>
    void LevelKeys()
    {
        if (Input.GetKeyDown(KeyCode.L)) PlayerPrefsSmasher.LevelGame++;
        else if (Input.GetKeyDown(KeyCode.K)) PlayerPrefsSmasher.LevelGame = Math.Max(1, PlayerPrefsSmasher.LevelGame - 1);
        else return;
        GameMnger.Instance?.Restart();
    }

    /// <summary>Icons for every rune out of view, and for the first three bots out of view.</summary>
    void ShowIcons(Vector3 playerLocal)
    {
        foreach (var rune in listItemRune)
            if (rune.GameObject.ActiveInHierarchy) rune.setDirectVsMain(playerLocal);
        var shown = 0;
        foreach (var bot in _listEnemy)
        {
            if (shown > 2) bot.hideDirect();
            else if (bot.setDirectVsMain(playerLocal)) shown++;
        }
    }

    static int Held(KeyCode key, KeyCode other) => Input.GetKey(key) || Input.GetKey(other) ? 1 : 0;

    void SteerByKey(float angle)
    {
        // A keyboard player has found the controls as surely as one who touched the stick.
        if (!isUseKB) layoutPlay?.hidePanelTutorial();
        isUseKB = true;
        _mainCharacter?.touchMove(angle);
    }

    public void handleTouchMove()
    {
        if (State != GAME_STATE.GS_PLAYING || joystick == null || !joystick.IsPointerHeld) return;
        var d = joystick.Direction;
        if (d == Vector2.Zero) return;
        _mainCharacter?.touchMove(ArenaMath.AngleOf(d.X, d.Y));
    }

    public void handleTouchFinish()
    {
        if (State != GAME_STATE.GS_PLAYING) return;
        checkTouching = false;
        _mainCharacter?.touchEnd();
    }

    public void handleTouchAttack()
    {
        if (State != GAME_STATE.GS_PLAYING) return;
        _mainCharacter?.Attack();
    }

    /// <summary>The living fighters: the bots in order, then the player unless dead.</summary>
    public List<BaseCharacter> getListBaseChar()
    {
        var list = new List<BaseCharacter>();
        fillLiving(list);
        return list;
    }

    /// <summary>How many fighters are living, without making a list of them (bots ask at every turn of their walk).</summary>
    public int countLiving()
    {
        fillLiving(countBuffer);
        var count = countBuffer.Count;
        countBuffer.Clear();
        return count;
    }

    /// <summary>Fills <paramref name="list"/> with the living fighters, as <see cref="getListBaseChar"/> lists them.</summary>
    public void fillLiving(List<BaseCharacter> list)
    {
        list.Clear();
        foreach (var bot in _listEnemy)
            if (bot.baseChar != null) list.Add(bot.baseChar);
        if (GetPlayer() is { IsDead: false } player) list.Add(player);
    }

    // Most points first; equal points keep the living list's order, as a stable sort would.
    static void sortByPoints(List<BaseCharacter> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            for (; j >= 0 && list[j].currPointGrow < c.currPointGrow; j--) list[j + 1] = list[j];
            list[j + 1] = c;
        }
    }

    /// <summary>A blow of the player's killed someone.</summary>
    public void addBotBeKillByMain()
    {
        countBotKill++;
        if (Sound is not { } sound) return;
        var clips = new[] { sound.effBotDie, sound.effBotDie2, sound.effBotDie3 };
        sound.playSoundFxOneTimes(clips[Rng.Range(0, clips.Length)]);
    }

    /// <summary>
    /// The ranking of a common map: at the start the player and the first four bots with the crown on the player;
    /// later the living by points, the crown on the leader, the player's place (0 while down) and the top five.
    /// </summary>
    public void checkLeaderBoard(bool isStartGame)
    {
        if (currTypeMap != TYPE_MAP.COMMON || GetPlayer() is not { } player) return;
        int rank, count;
        if (isStartGame)
        {
            listRankPlayer = new List<BaseCharacter> { player };
            listRankPlayer.AddRange(_listEnemy.Take(4).Select(b => b.baseChar!));
            if (CrownRank != null)
            {
                CrownRank.GameObject.SetActive(true);
                CrownRank.addToPlayer(player);
            }
            rank = 1;
            count = 5;
        }
        else
        {
            // Rebuilt at every growth, so into a kept list rather than a new sorted copy each time.
            var living = rankBuffer;
            fillLiving(living);
            sortByPoints(living);
            if (living.Count > 0) CrownRank?.addToPlayer(living[0]);
            rank = living.IndexOf(player) + 1;
            count = living.Count;
            if (living.Count > 4)
            {
                listRankPlayer.Clear();
                for (var i = 0; i < 5; i++) listRankPlayer.Add(living[i]);
                count = 5;
            }
            else
                for (var i = living.Count - 1; i >= 0; i--)
                {
                    listRankPlayer.Remove(living[i]);
                    listRankPlayer.Insert(0, living[i]);
                }
        }
        var board = layoutPlay?.LeaderboarGame;
        board?.showRankMain(player, rank);
        board?.setRankPlayer(listRankPlayer.ToArray(), count);
    }

    /// <summary>The end of the player's blow: its kills are announced, a kill straight after a killing blow as Perfect.</summary>
    public void checkTypeKill()
    {
        if (countBotKill <= 0) attackPerfect = false;
        else if (Sound is { } sound)
        {
            sound.playSoundFxOneTimes(sound.effMainKillBot);
            TYPE_KILL kind;
            AudioClip? clip;
            switch (countBotKill)
            {
                case 1 when attackPerfect: (kind, clip) = (TYPE_KILL.Perfect, sound.effPerfect); break;
                case 1: (kind, clip) = Rng.Range(0, 2) == 0 ? (TYPE_KILL.Good, sound.effGood) : (TYPE_KILL.Great, sound.effGreat); break;
                case 2: (kind, clip) = (TYPE_KILL.Double, sound.effDoubleKill); break;
                case 3: (kind, clip) = (TYPE_KILL.Multi, sound.effMultiKill); break;
                default: (kind, clip) = (TYPE_KILL.Utra, sound.effUtraKill); break;
            }
            layoutPlay?.ShowTextKill(kind);
            sound.playSoundFxOneTimes(clip);
            attackPerfect = true;
        }
        countBotKill = 0;
    }

    /// <summary>
    /// Whether a broken crate drops a rune: never during the cool-down above 4 s nor on the first two levels, always on
    /// level 3, half of the time after; each rune lengthens the cool-down by 4 to 8 s, up to 10.
    /// </summary>
    public bool isRandCreateItem()
    {
        var level = PlayerPrefsSmasher.LevelGame;
        if (timeDelayCreateItem > 4f || level <= 2) return false;
        var r = Rng.Range(0, 2);
        if (level != 3 && r == 1) return false;
        timeDelayCreateItem = MathF.Min(timeDelayCreateItem + Rng.Range(4f, 8f), 10f);
        return true;
    }

    /// <summary>A rune where a crate broke: a random kind, then the other kind, then random again.</summary>
    public void createItemGame(Vector3 posItem)
    {
        if (templateItemPower == null) return;
        var rune = PoolingObject.GetObjectFree<ItemPower>(templateItemPower);
        listItemRune.Add(rune);
        Rune_Type kind;
        if (checkDupTypeItem > 0)
        {
            kind = Rune_Type.Speed;
            checkDupTypeItem = 0;
        }
        else if (checkDupTypeItem < 0)
        {
            kind = Rune_Type.Shield;
            checkDupTypeItem = 0;
        }
        else if (Rng.Range(0, 2) == 1)
        {
            kind = Rune_Type.Shield;
            checkDupTypeItem = 1;
        }
        else
        {
            kind = Rune_Type.Speed;
            checkDupTypeItem = -1;
        }
        rune.init(kind, posItem);
    }

    /// <summary>A bot is down: the slow ones may wake, the count of the living drops, and the last one down wins the game.</summary>
    public void botBeDamage(EnemyCharacter bot)
    {
        if (!bot.mIsBotStupid)
        {
            if (_listEnemy.Count < fewBots)
                foreach (var b in _listEnemy) b.setBotSmart(true);
            else if (PlayerPrefsSmasher.LevelGame >= promoteFromLevel)
                _listEnemy.FirstOrDefault(b => b.mIsBotStupid)?.setBotSmart(false);
        }
        _listEnemy.Remove(bot);
        layoutPlay?.updateProgress(_listEnemy.Count);
        // With the player down nobody wins, even if the last two bots fall together.
        if (_listEnemy.Count > 0 || GetPlayer() is { IsDead: true }) return;
        onGameWin();
        PlayerPrefsSmasher.countdownToMapBonus--;
    }
}
