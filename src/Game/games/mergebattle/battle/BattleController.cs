using System.Collections;
using System.Globalization;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The battle at the end of a level's track. Initialised once by the level builder, it lays out both grids with the
/// saved army and the level's enemies, and prepares at once: boards around the arena, the camera's sweep, and 1.5 s
/// later the preparation with buying, dragging and merging. The fight follows both armies' health and ends when one
/// side has fallen; the army is saved and the result screen shown.
/// </summary>
public sealed class BattleController : Behaviour
{
    /// <summary>Seconds of the camera's sweep to the arena, after which the preparation opens.</summary>
    public const float PrepareSeconds = 1.5f;

    public const float FightCameraSeconds = 0.75f;
    public const float BoardScale = 1.5f;
    public const string RopeLayerName = "Rope";
    const float rayLength = 500f;
    const float dragHeight = 2f;
    const float celebrationDelay = 0.5f;
    static readonly Vector3 preparePivotAngles = new(50f, 0f, 0f);
    static readonly Vector3 fightPivotAngles = new(45f, 0f, 0f);

    public List<AICharacter> allyCrowd = new();
    public List<AICharacter> allyFighter = new();
    public List<AICharacter> enemyCrowd = new();

    /// <summary>Its children mark the spots of the boards around the arena.</summary>
    public Transform? adsMixGroup;

    public GridManager? gridManager;

    /// <summary>Where the camera rig stands for the preparation and for the fight.</summary>
    public Transform? cameraPos;
    public Transform? cameraPos2;

    public Transform? allyAnchor;
    public Transform? enemyAnchor;
    public SupplyCoin? supplyCoin;

    /// <summary>The reinforcement plane, and the fighter it brings in this battle (none until a patrol).</summary>
    public AirSupport? airSupport;
    public AICharacter? characterSupport;

    /// <summary>Played where the reinforcement vanishes at the end of the battle.</summary>
    public ParticleSystem? respawnFX;
    public LevelDataSO levelData = new();
    public ChessContainerSO allyContainer = new();
    public ChessContainerSO enemyContainer = new();
    public ChessContainerSO specialContainer = new();
    public ChessManager chessManager = new();
    public List<Tiled> gridAlly = new();
    public List<Tiled> gridEnemy = new();
    public BattlePanel? battlePanel;
    public float totalEnemyHealth;
    public float totalAllyHealth;
    public float currentAllyHealth;
    public float currentEnemyHealth;
    public Tiled? currentTileSelect;
    public bool isTouched;

    /// <summary>The reinforcement was granted for this battle.</summary>
    public bool hasCallSupport;

    public BattlePanel? BattlePanel => battlePanel;

    /// <summary>The generated enemy army of the current level until it is won.</summary>
    public string enemyDataPref
    {
        get => PlayerPrefs.GetString("chess_enemy_pref", "");
        set => PlayerPrefs.SetString("chess_enemy_pref", value);
    }

    static int RopeMask => 1 << StageLayers.Named(RopeLayerName);

    public void Initialize()
    {
        GameManager.onBattleStart += StartBattle;
        PlayerPrefsUtil.countShowSupply += 1;
        supplyCoin?.Deactive();
        var saved = PlayerPrefsUtil.chessInfo;
        chessManager = (saved.Length > 0 ? JsonRecord.FromJson<ChessManager>(saved) : null) ?? new ChessManager();
        allyCrowd = new List<AICharacter>();
        enemyCrowd = new List<AICharacter>();
        SpawnEnemies();
        SpawnAllies();
        PrepareBattle();
    }

    protected override void OnDestroy() => GameManager.onBattleStart -= StartBattle;

    void SpawnEnemies()
    {
        if (gridManager == null || enemyAnchor == null) return;
        gridEnemy = gridManager.CreateGrid(enemyAnchor, Transform.Forward, true, false);
        var level = HubLink.Level;
        var pieces = levelData.levels.Count >= level
            ? levelData.levels[level - 1].slots.Select(s => new ChessStats((int)s.chessType, s.level, s.index)).ToList()
            : GenerateEnemies();
        foreach (var piece in pieces)
        {
            if (piece.index < 0 || piece.index >= gridEnemy.Count) continue;
            if (Spawn(enemyContainer, piece.level, (ChessType)piece.type) is not { } enemy) continue;
            enemy.Transform.Position = gridEnemy[piece.index].Transform.Position;
            enemy.Transform.WorldRotation = Transform.WorldRotation * Rotation.Euler(0f, 180f, 0f);
            enemy.Initialize();
            enemy.PrepareBattle(this);
            enemyCrowd.Add(enemy);
        }
    }

    /// <summary>An army sized on the player's own: the same levels again plus two to four, split between rangers at the back and melee fighters in front.</summary>
    List<ChessStats> GenerateEnemies()
    {
        if (enemyDataPref.Length > 0 && JsonRecord.FromJson<ChessManager>(enemyDataPref) is { } stored) return stored.chessPieces;

        var pattern = PlayerPrefsUtil.countTypeLevelEnemy;
        var melee = chessManager.highestMeleeLevel;
        var ranger = chessManager.highestRangerLevel;
        var sum = chessManager.chessPieces.Sum(p => p.level);
        var nMelee = chessManager.chessPieces.Count(p => p.type == (int)ChessType.MELEE && p.level == melee);
        var nRanger = chessManager.chessPieces.Count(p => p.type == (int)ChessType.RANGER && p.level == ranger);
        var b = Rng.Range(2, 5);
        var c = Rng.Range(0, 100);
        List<int> rangerTiles, meleeTiles;
        var randomPick = pattern == 1;
        if (randomPick)
        {
            rangerTiles = Enumerable.Range(10, 10).ToList();
            meleeTiles = Enumerable.Range(0, 10).ToList();
        }
        else
        {
            rangerTiles = new List<int> { 17, 16, 18, 12, 11, 13, 15, 19, 10, 14 };
            meleeTiles = new List<int> { 2, 1, 3, 6, 7, 8, 0, 4, 5, 9 };
            if (pattern == 2)
            {
                var d = Rng.Range(0, 100);
                if (d <= 32) nMelee++;
                else if (d <= 62) nRanger++;
                else { nMelee++; nRanger++; }
            }
        }
        var factor = c <= 32 ? 0.4f : c <= 62 ? 0.5f : 0.6f;
        var r = (int)((b + sum) * factor);
        var rangerBudget = r == 0 ? 2 : r;
        var meleeBudget = b + sum - r == 0 ? 2 : b + sum - r;

        var army = new ChessManager();
        void Fill(ref int budget, int highest, ref int atTop, List<int> tiles, ChessType type)
        {
            while (budget > 0 && tiles.Count > 0)
            {
                var top = highest > 2 ? highest : 2;
                int level;
                if (atTop > 0)
                {
                    level = top;
                    atTop--;
                }
                else level = Rng.Range(highest > 2 ? highest - 2 : 1, top);
                var at = randomPick ? Rng.Range(0, tiles.Count) : 0;
                army.chessPieces.Add(new ChessStats((int)type, level, tiles[at]));
                tiles.RemoveAt(at);
                budget -= level;
            }
        }
        Fill(ref rangerBudget, ranger, ref nRanger, rangerTiles, ChessType.RANGER);
        Fill(ref meleeBudget, melee, ref nMelee, meleeTiles, ChessType.MELEE);
        PlayerPrefsUtil.countTypeLevelEnemy = pattern + 1 >= 3 ? 0 : pattern + 1;
        enemyDataPref = JsonRecord.ToJson(army);
        return army.chessPieces;
    }

    void SpawnAllies()
    {
        if (gridManager == null || allyAnchor == null) return;
        gridAlly = gridManager.CreateGrid(allyAnchor, Transform.Forward, false, false);
        foreach (var piece in chessManager.chessPieces)
        {
            if (piece.index < 0 || piece.index >= gridAlly.Count || gridAlly[piece.index].character != null) continue;
            if (Spawn(allyContainer, piece.level, (ChessType)piece.type) is not { } ally) continue;
            ally.Transform.Position = gridAlly[piece.index].Transform.Position;
            AddAlly(gridAlly[piece.index], ally);
        }
    }

    /// <summary>A fighter of the catalogue under this battle, facing the enemy; null for a level the catalogue lacks.</summary>
    AICharacter? Spawn(ChessContainerSO catalogue, int level, ChessType type)
    {
        var template = catalogue.GetChess(level, type);
        if (template == null)
        {
            Debug.LogWarning($"no {type} fighter of level {level} in the catalogue; left out");
            return null;
        }
        var fighter = template.Instantiate(Transform).GetComponent<AICharacter>()!;
        fighter.Transform.WorldRotation = Transform.WorldRotation;
        return fighter;
    }

    void PrepareBattle()
    {
        hasCallSupport = false;
        var camera = CameraController.Instance;
        if (adsMixGroup != null)
            foreach (var spot in adsMixGroup.Children)
                if (HubLink.GenBoard(spot.Position, camera?.Transform, 2) is { } board) board.LocalScale *= BoardScale;
        GameManager.Instance?.SwitchGameState(GameState.ENDGAME);
        if (camera != null && cameraPos != null)
        {
            camera.MoveTo(cameraPos.Position, cameraPos.WorldRotation, PrepareSeconds);
            camera.Rotate(preparePivotAngles, PrepareSeconds);
        }
        foreach (var tile in gridAlly) tile.SetVisible(true);
        StartCoroutine(OpenPreparation());
    }

    IEnumerator OpenPreparation()
    {
        yield return new WaitForSeconds(PrepareSeconds);
        // The sweep is over; the menu may still be held by an ad over it or by the player using it.
        while (UIManager.Instance?.GetScreen<MainMenu>(ScreenName.MENU) is { Stays: true }) yield return null;
        var game = GameManager.Instance;
        // A start request during the sweep must not leave the grid inert for the rest of the level.
        game?.SwitchGameState(GameState.ENDGAME);
        game?.SwitchBattleState(BattleState.PREPARE);
        var audio = game?.audioTolvexMerge;
        audio?.Stop("running");
        audio?.PlayOneShot("Ready", 1f, 0f);
        audio?.Play("music_battle", true);
        battlePanel = UIManager.Instance?.ShowScreen<BattlePanel>(ScreenName.BATTLE);
        battlePanel?.InitBattle(this);
        battlePanel?.healthBarAlly?.InitializeBar(true);
        battlePanel?.healthBarEnemy?.InitializeBar(true);
        battlePanel?.chessInfoCtrl?.UpdateInfoChess(chessManager);
        battlePanel?.UpdateDisplay();
        if (PlayerPrefsUtil.countShowSupply > 2 && HubLink.Level >= 6 && PlayerPrefsUtil.countLose <= 1)
        {
            PlayerPrefsUtil.countShowSupply = 0;
            supplyCoin?.Active(this);
        }
        if (PlayerPrefsUtil.countLose >= 2) ReinforcementPatrol();
        Check4Merge(true);
    }

    public bool IsFullChess() => allyCrowd.Count >= gridAlly.Count;

    /// <summary>The first ally tile, in index order, with nobody on it; null when every tile is taken.</summary>
    public Tiled? GetEmptySlot() => gridAlly.FirstOrDefault(t => t.character == null);

    /// <summary>Lights the allies that have a partner to merge with (or puts every light out); true when a pair exists.</summary>
    public bool Check4Merge(bool turnOn)
    {
        var any = false;
        foreach (var a in allyCrowd)
        {
            var partnered = false;
            if (turnOn)
                foreach (var b in allyCrowd)
                {
                    if (ReferenceEquals(a, b) || a.level != b.level || a.chessType != b.chessType) continue;
                    partnered = true;
                    (a as AllyCharacter)?.PlayMergeEffect(0);
                    (b as AllyCharacter)?.PlayMergeEffect(0);
                    any = true;
                    // Counted as shown only when a panel is there to show it.
                    if (PlayerPrefsUtil.firstTime == 0 && battlePanel != null)
                    {
                        PlayerPrefsUtil.firstTime = 1;
                        battlePanel.OnTutorial(a.Transform.Position, b.Transform.Position);
                    }
                }
            if (!partnered) (a as AllyCharacter)?.StopMergeEffect(0);
        }
        return any;
    }

    public void AddAlly(Tiled slot, AICharacter character)
    {
        if (!allyCrowd.Contains(character))
        {
            allyCrowd.Add(character);
            character.Initialize();
            character.PrepareBattle(this);
        }
        slot.SetCharacter(character, this);
        battlePanel?.ShowButtonAnim(!Check4Merge(true));
    }

    public void RemoveAlly(AICharacter character)
    {
        allyCrowd.Remove(character);
        battlePanel?.UpdateDisplay();
    }

    public void CheckUnlockChess(AICharacter chess)
    {
        if (chess.chessType == ChessType.MELEE && chess.level > chessManager.highestMeleeLevel) chessManager.highestMeleeLevel = chess.level;
        else if (chess.chessType == ChessType.RANGER && chess.level > chessManager.highestRangerLevel) chessManager.highestRangerLevel = chess.level;
        else return;
        battlePanel?.UnlockNewChess(chess);
    }

    /// <summary>Pays for a level-1 ally of the type and places it on the first free tile; nothing without a free tile.</summary>
    public void BuyAlly(ChessType type)
    {
        var slot = GetEmptySlot();
        var data = DataManager.Instance;
        if (slot == null || data == null) return;
        var price = data.GetPriceChess(type);
        data.AddCoin(-price, 0f, "buy_" + type + "_ally");
        data.UpgradePriceChess(type, 1);
        HubLink.PlaySound("upgrade_chess");
        Place(slot, type, true);
    }

    /// <summary>A free level-1 ally of the type for a granted rewarded ad, on the tile free when the reward comes.</summary>
    public void TakeAllyFromReward(ChessType type) => HubLink.ShowGift("GetChess", state =>
    {
        if (state != AD_State.AD_REWARD_OK || GetEmptySlot() is not { } slot) return;
        HubLink.PlaySound("upgrade_chess");
        Place(slot, type, false);
    });

    void Place(Tiled slot, ChessType type, bool withEffect)
    {
        if (Spawn(allyContainer, 1, type) is not AllyCharacter ally) return;
        if (withEffect) ally.PlayMergeEffect(2);
        ally.Transform.Position = slot.Transform.Position;
        AddAlly(slot, ally);
    }

    protected override void Update()
    {
        if (GameManager.GameState != GameState.ENDGAME || GameManager.BattleState != BattleState.PREPARE) return;
        if (battlePanel is { isOpenChessInfo: true }) return;
        var camera = Camera.Main;
        if (camera == null) return;
        if (Input.GetMouseButton(0)) Drag(camera);
        else if (Input.GetMouseButtonUp(0)) Drop();
    }

    void Drag(Camera camera)
    {
        // A press while the new-ally card shows sends the card away first.
        if (battlePanel?.unlockCard is { isOpen: true } card)
        {
            card.Close();
            return;
        }
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (currentTileSelect == null)
        {
            if (Physics.Raycast(ray, out var pick, rayLength, RopeMask, QueryTriggerInteraction.Collide)
                && pick.GameObject.GetComponent<Tiled>() is { } picked && gridAlly.Contains(picked))
                currentTileSelect = picked;
            return;
        }
        foreach (var tile in gridAlly) tile.StopHover();
        if (currentTileSelect.character is not { } character)
        {
            currentTileSelect = null;
            return;
        }
        if (!isTouched)
        {
            HubLink.PlaySound("collect_chess");
            character.animatorHandle?.SetBool("IsFloating", true);
        }
        isTouched = true;
        if (!Physics.Raycast(ray, out var hit, rayLength, RopeMask, QueryTriggerInteraction.Collide)) return;
        character.Transform.Position = new Vector3(hit.Point.X, dragHeight, hit.Point.Z);
        hit.GameObject.GetComponent<Tiled>()?.Hover();
    }

    void Drop()
    {
        if (currentTileSelect?.character is not { } character)
        {
            currentTileSelect = null;
            return;
        }
        if (isTouched) character.animatorHandle?.SetBool("IsFloating", false);
        isTouched = false;
        var source = currentTileSelect;
        currentTileSelect = null;
        if (!Physics.Raycast(character.Transform.Position, -Vector3.UnitY, out var hit, rayLength, RopeMask, QueryTriggerInteraction.Collide)
            || hit.GameObject.GetComponent<Tiled>() is not { } target || !gridAlly.Contains(target))
        {
            source.ResetCharPosition();
            source.StopHover();
            return;
        }
        target.StopHover();
        if (target != source && target.Merge(character, this)) source.RemoveCharacter();
        else source.ResetCharPosition();
    }

    /// <summary>The fight: the camera closes in, every fighter goes for the other side. With no ally to fight it is lost at once.</summary>
    public void StartBattle()
    {
        supplyCoin?.MoveOut();
        airSupport?.MoveOut();
        var camera = CameraController.Instance;
        if (camera != null && cameraPos2 != null)
        {
            camera.MoveTo(cameraPos2.Position, cameraPos2.WorldRotation, FightCameraSeconds);
            camera.Rotate(fightPivotAngles, FightCameraSeconds);
        }
        GameManager.Instance?.SwitchBattleState(BattleState.FIGHT);
        var audio = GameManager.Instance?.audioTolvexMerge;
        audio?.Stop("music_battle");
        audio?.PlayOneShot("Fight", 1f, 0f);
        Check4Merge(false);
        gridManager?.DeactiveGrid();

        totalAllyHealth = 0f;
        totalEnemyHealth = 0f;
        allyFighter = new List<AICharacter>(allyCrowd);
        if (hasCallSupport && characterSupport != null)
        {
            airSupport?.Complete();
            allyFighter.Add(characterSupport);
        }
        foreach (var ally in allyFighter)
        {
            ally.Active();
            totalAllyHealth += ally.stats.health;
        }
        foreach (var enemy in enemyCrowd)
        {
            enemy.Active();
            totalEnemyHealth += enemy.stats.health;
        }
        currentAllyHealth = totalAllyHealth;
        currentEnemyHealth = totalEnemyHealth;
        if (allyFighter.Count == 0) FinishBattle(false);
        else if (enemyCrowd.Count == 0) FinishBattle(true);
    }

    public void OnAllyTakeDamage(DamageInfo info)
    {
        currentAllyHealth = MathF.Max(0f, currentAllyHealth - info.damage);
        battlePanel?.healthBarAlly?.UpdateFillBar(Share(currentAllyHealth, totalAllyHealth));
    }

    public void OnEnemyTakeDamage(DamageInfo info)
    {
        currentEnemyHealth = MathF.Max(0f, currentEnemyHealth - info.damage);
        battlePanel?.healthBarEnemy?.UpdateFillBar(Share(currentEnemyHealth, totalEnemyHealth));
    }

    static float Share(float current, float total) => total > 0f ? current / total : 0f;

    public void OnAllyDie(AICharacter character)
    {
        allyFighter.Remove(character);
        battlePanel?.UpdateDisplay();
        if (allyFighter.Count > 0) return;
        FinishBattle(false);
        foreach (var enemy in enemyCrowd)
        {
            FaceCamera(enemy);
            enemy.Celebration();
        }
    }

    public void RemoveEnemy(AICharacter character)
    {
        enemyCrowd.Remove(character);
        if (enemyCrowd.Count > 0) return;
        FinishBattle(true);
        foreach (var ally in allyCrowd) ally.animatorHandle?.SetFloat("MoveAmount", 0f);
        StartCoroutine(CelebrateAllies());
    }

    IEnumerator CelebrateAllies()
    {
        yield return new WaitForSeconds(celebrationDelay);
        foreach (var ally in allyCrowd.ToArray())
        {
            FaceCamera(ally);
            ally.Celebration();
        }
    }

    void FaceCamera(AICharacter fighter)
    {
        if (cameraPos2 == null) return;
        var to = cameraPos2.Position - fighter.Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) fighter.Transform.WorldRotation = Rotation.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    /// <summary>Saves the army, shows the result and counts the level's outcome; a second end of the same battle is ignored.</summary>
    public void FinishBattle(bool isWin)
    {
        if (GameManager.BattleState == BattleState.FINISH) return;
        chessManager.chessPieces = allyCrowd.Where(a => a.level > 0).Select(a => new ChessStats((int)a.chessType, a.level, a.index)).ToList();
        PlayerPrefsUtil.chessInfo = JsonRecord.ToJson(chessManager);
        HubLink.PlaySound(isWin ? "WinBattle" : "LoseBattle");
        GameManager.Instance?.SwitchBattleState(BattleState.FINISH);
        var level = HubLink.Level;
        UIManager.Instance?.ShowScreen<EndGame>(ScreenName.ENDGAME).DisplayResult(isWin, Share(currentEnemyHealth, totalEnemyHealth), false);
        if (characterSupport != null)
        {
            if (respawnFX != null)
            {
                respawnFX.Transform.Position = characterSupport.Transform.Position;
                respawnFX.Play();
            }
            Destroy(characterSupport.GameObject);
            characterSupport = null;
        }
        if (isWin)
        {
            PlayerPrefsUtil.countLose = 0;
            enemyDataPref = "";
        }
        else
        {
            PlayerPrefsUtil.countLose += 1;
            if (PlayerPrefsUtil.countShowTutorial == 0) PlayerPrefsUtil.countShowTutorial = 1;
        }
        HubLink.LogEvent(string.Format(CultureInfo.InvariantCulture, isWin ? "level_{0:000}_win" : "level_{0:000}_lose", level));
    }

    /// <summary>After two lost battles in a row, the plane brings a strong warrior, when a tile is free for it.</summary>
    void ReinforcementPatrol()
    {
        if (GetEmptySlot() == null || airSupport == null) return;
        PlayerPrefsUtil.countLose = 0;
        var level = chessManager.highestMeleeLevel > Reinforcements.FirstLevel ? chessManager.highestMeleeLevel : Reinforcements.FirstLevel;
        if (Spawn(specialContainer, level, ChessType.MELEE) is not { } fighter) return;
        characterSupport = fighter;
        fighter.Initialize();
        fighter.PrepareBattle(this);
        airSupport.Partrol(fighter, this);
    }

    /// <summary>The plane was tapped: the offer opens with the fighter's portrait.</summary>
    public void CallSuport()
    {
        if (characterSupport != null) battlePanel?.reinforcements?.Active(this, characterSupport.level);
    }

    /// <summary>
    /// The offer was granted: the fighter takes the first free tile, out of the army (its level -1 is never saved and
    /// never merges), and the plane drops it there. With no tile left by then it stays with the plane.
    /// </summary>
    public void AcceptSupport()
    {
        if (characterSupport == null || GetEmptySlot() is not { } slot) return;
        hasCallSupport = true;
        characterSupport.level = -1;
        slot.SetCharacter(characterSupport, this);
        airSupport?.SendSupport(slot.Transform.Position);
    }

    /// <summary>The supply crate was tapped: the offer opens and the crate goes.</summary>
    public void CallSupply()
    {
        battlePanel?.OpenSupply();
        supplyCoin?.Deactive();
    }
}
