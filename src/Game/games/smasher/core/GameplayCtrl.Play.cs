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
            if (Input.GetMouseButtonDown(0)) checkTouching = true;
            else if (Input.GetMouseButtonUp(0) && checkTouching) handleTouchFinish();
            else if (Input.GetMouseButton(0) && checkTouching) handleTouchMove();
        }
        if (Input.GetKeyDown(KeyCode.Space)) handleTouchAttack();
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) SteerByKey(180f);
        else if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) SteerByKey(0f);
        else if (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow)) SteerByKey(90f);
        else if (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow)) SteerByKey(270f);
        else if (isUseKB)
        {
            isUseKB = false;
            _mainCharacter?.touchEnd();
        }
    }

    /// <summary>The level keys of a debug run: L goes up a level, K down (never below the first), and the level starts again.</summary>
    void LevelKeys()
    {
        if (Input.GetKeyDown(KeyCode.L)) PlayerPrefsSmasher.LevelGame++;
        else if (Input.GetKeyDown(KeyCode.K)) PlayerPrefsSmasher.LevelGame = Math.Max(1, PlayerPrefsSmasher.LevelGame - 1);
        else return;
        GameMnger.Instance?.Restart();
    }

    void SteerByKey(float angle)
    {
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
        foreach (var bot in _listEnemy)
            if (bot.baseChar != null) list.Add(bot.baseChar);
        if (GetPlayer() is { IsDead: false } player) list.Add(player);
        return list;
    }

    /// <summary>A blow of the player's killed someone.</summary>
    public void addBotBeKillByMain()
    {
        countBotKill++;
        if (Sound is not { } sound) return;
        var clips = new[] { sound.effBotDie, sound.effBotDie2, sound.effBotDie3 };
        sound.playSoundFxOneTimes(clips[Rng.Range(0, clips.Length)]);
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
