using Engine;

namespace Orvan;

/// <summary>
/// Builds each level's track: a fixed module for the first levels, then a random one that avoids the last draws,
/// with the battle arena at its end and the scenery along it; raises the level after a won battle.
/// </summary>
public sealed class LevelController : Singleton<LevelController>
{
    /// <summary>Module templates drawn at random once the fixed ones are used up.</summary>
    public List<Template> modules = new();

    /// <summary>Module templates of levels 1 to its count, in order.</summary>
    public List<Template> startMap = new();

    /// <summary>The templates of the track being built.</summary>
    public List<Template> currentLevel = new();

    /// <summary>The battle arena placed at the track's end.</summary>
    public Template? endgameBattle;

    /// <summary>Module indexes drawn since the no-repeat memory was last cleared.</summary>
    public List<int> listRandomNumber = new();

    /// <summary>Builds since the no-repeat memory was last cleared.</summary>
    public int countRanMap;

    /// <summary>Total length of the built track; the progress bar divides the player's z by it.</summary>
    public float mapLength;

    public float lastPosY;

    /// <summary>The outfit pickups of the built track.</summary>
    public FruitItem[] fruitItems = [];

    protected override void Start() => CreateLevel(GameManager.GameLevel);

    /// <summary>Chooses the module for <paramref name="level"/> and builds the track.</summary>
    public void CreateLevel(int level)
    {
        currentLevel.Clear();
        // The memory is cleared every third build, so a draw avoids at most the two draws before it.
        if (countRanMap > 1)
        {
            listRandomNumber = new List<int>();
            countRanMap = 0;
        }
        else countRanMap++;

        level = Math.Max(1, level);
        if (level <= startMap.Count) currentLevel.Add(startMap[level - 1]);
        else if (modules.Count > 0) currentLevel.Add(modules[RandomNum(0, modules.Count)]);
        else if (startMap.Count > 0)
        {
            Debug.LogError("runner: no random track modules; level " + level + " replays the last fixed one");
            currentLevel.Add(startMap[^1]);
        }
        GenMap();
    }

    /// <summary>
    /// A whole number from [<paramref name="_min"/>, <paramref name="_max"/>) not drawn since the memory was cleared.
    /// When every number is remembered (fewer modules than the memory holds) the memory is cleared first.
    /// </summary>
    public int RandomNum(int _min, int _max)
    {
        if (_max <= _min) return _min;
        var left = false;
        for (var n = _min; n < _max && !left; n++) left = !listRandomNumber.Contains(n);
        if (!left) listRandomNumber.Clear();
        while (true)
        {
            var drawn = Rng.Range(_min, _max);
            var seen = listRandomNumber.Count(n => n == drawn);
            Debug.Log("mylog " + seen);
            if (seen > 0) continue;
            listRandomNumber.Add(drawn);
            return drawn;
        }
    }

    /// <summary>Replaces the built track: the modules end to end, the arena after each, and the scenery along them.</summary>
    public void GenMap()
    {
        foreach (var child in Transform.Children.ToArray()) Destroy(child.GameObject);
        lastPosY = 0f;
        var length = 0f;
        var next = Vector3.Zero;
        foreach (var module in currentLevel)
        {
            var map = module.Instantiate(next, Quaternion.Identity, Transform).GetComponent<ItemMap>();
            length += map?.length ?? 0f;
            mapLength = length;
            lastPosY += map?.lastPosY ?? 0f;
            endgameBattle?.Instantiate(new Vector3(0f, lastPosY, length), Quaternion.Identity, Transform);
            EnvironmentController.Instance?.DisplayElements(mapLength);
            next = new Vector3(0f, lastPosY, length);
        }
        SwitchItemsss();
    }

    /// <summary>Makes the track's outfit pickups match the shown character a moment later, once the track stands.</summary>
    public void SwitchItemsss() => Invoke(nameof(SwitchItemsInRoad), 0.1f);

    public void SwitchItemsInRoad()
    {
        fruitItems = GetComponentsInChildren<FruitItem>();
        var set = HubLink.CharacterIndex != FruitItem.SecondSetCharacter ? 1 : 0;
        foreach (var item in fruitItems) item.SwitchItems(set);
    }

    /// <summary>After a won battle: every third level also raises the boss and enemy levels.</summary>
    public void FinishLevel()
    {
        if (GameManager.GameLevel % 3 == 0)
        {
            HubLink.RaiseBossLevel();
            HubLink.RaiseEnemyLevel();
        }
        GameManager.GameLevel += 1;
    }
}
