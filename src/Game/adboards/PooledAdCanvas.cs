using Engine;

namespace mygame.sdk;

/// <summary>
/// The pools of one network: per size a free list and a list in use, the template of the size first in its free
/// list. A request takes a free board (one with a delivered ad first) or copies the size's template, and at most
/// <see cref="MaxInUsePerSize"/> boards of one size are in use at a time.
/// </summary>
public abstract class PooledAdCanvas<TBoard, THolder> : BaseAdCanvas
    where TBoard : BaseAdCanvasObject
    where THolder : AdObjectWithType<TBoard>, new()
{
    /// <summary>Boards of one size that one network may have in use at once.</summary>
    public const int MaxInUsePerSize = 15;

    /// <summary>The free boards of each size.</summary>
    public Dictionary<AdCanvasSize, THolder> listAdsFree = new();

    /// <summary>The boards in use of each size; a size has an entry in both maps exactly when the network has its template.</summary>
    public Dictionary<AdCanvasSize, THolder> listAdsUse = new();

    /// <summary>The last camera received.</summary>
    public Camera? mainCamera;

    /// <summary>The board templates, at most one per size, in scene order.</summary>
    public List<TBoard> listTemplate = new();

    readonly List<TBoard> stepping = new();

    /// <summary>The placement name the templates are prepared with.</summary>
    protected abstract string templatePlacement { get; }

    /// <summary>The sizes this network serves, in template order.</summary>
    protected IEnumerable<AdCanvasSize> sizesInTemplateOrder()
    {
        var seen = new HashSet<AdCanvasSize>();
        foreach (var t in listTemplate)
            if (t != null && seen.Add(t.adType)) yield return t.adType;
    }

    /// <summary>Prepares every template with this helper, puts it first in its size's free list and hides it.</summary>
    protected void buildPools()
    {
        listAdsFree.Clear();
        listAdsUse.Clear();
        var texture = Service?.textureDefault;
        foreach (var t in listTemplate)
        {
            if (t == null) continue;
            if (listAdsFree.ContainsKey(t.adType))
            {
                Debug.LogWarning($"adboards: {Name} has a second {t.adType} template '{t.Name}'; it is not pooled");
                continue;
            }
            t.initAds(this, templatePlacement, texture);
            var free = new THolder();
            free.listAds.Add(t);
            listAdsFree[t.adType] = free;
            t.GameObject.SetActive(false);
            listAdsUse[t.adType] = new THolder();
        }
    }

    /// <summary>The placing rule: a free or new board of the size at the position, or null (no template, or the size at its cap).</summary>
    protected TBoard? genAdFromPool(AdCanvasSize type, string placement, Vector3 pos, bool isDisableObj, Vector3 forward, Transform? _target, int stateLookat, bool isFloowY)
    {
        if (!listAdsUse.TryGetValue(type, out var used) || !listAdsFree.TryGetValue(type, out var freeHolder)) return null;
        used.listAds.RemoveAll(static b => !b.IsAlive());
        if (used.listAds.Count >= MaxInUsePerSize)
        {
            Debug.LogWarning($"adboards: {Name} refused a {type} board: {used.listAds.Count} are in use, the most one network places per size; boards of a level that were not freed stay in use");
            return null;
        }
        var free = freeHolder.listAds;
        free.RemoveAll(static b => !b.IsAlive());
        TBoard? board;
        if (free.Count == 0)
        {
            board = copyTemplate(type, pos);
            if (board == null) return null;
            board.initAds(this, placement, Service?.textureDefault);
            board.clearLoadDefault();
            place(board, pos, forward, _target, stateLookat);
            used.listAds.Add(board);
            board.GameObject.SetActive(true);
        }
        else
        {
            board = null;
            foreach (var candidate in free)
                if (candidate.isLoaded())
                {
                    board = candidate;
                    break;
                }
            board ??= free[0];
            free.Remove(board);
            place(board, pos, forward, _target, stateLookat);
            used.listAds.Add(board);
            board.GameObject.SetActive(true);
            board.setPlacement(placement);
        }
        board.setFollowY(isFloowY, AdCanvasBoard.TargetHeightUnset);
        board.enableMesh();
        board.disableObj = isDisableObj;
        if (isDisableObj) board.setStatusObj(true);
        board.Transform.LocalScale = Vector3.One;
        return board;
    }

    static void place(TBoard board, Vector3 pos, Vector3 forward, Transform? target, int stateLookat)
    {
        board.Transform.Position = pos;
        board.pos = pos;
        board.forward = forward;
        board.target = target;
        board.stateLoockat = stateLookat;
    }

    // The copy stands beside the template, not in the level that asked for it, and starts with the template's face flags.
    TBoard? copyTemplate(AdCanvasSize type, Vector3 pos)
    {
        TBoard? template = null;
        foreach (var t in listTemplate)
            if (t != null && t.adType == type)
            {
                template = t;
                break;
            }
        if (template == null) return null;
        if (template.copySource == null)
        {
            Debug.LogWarning($"adboards: {Name} cannot copy its {type} template '{template.Name}', it has no copy source");
            return null;
        }
        var root = template.copySource.Instantiate(pos, Quaternion.Identity, template.Transform.Parent);
        var copy = root.GetComponent<TBoard>();
        if (copy == null)
        {
            Debug.LogWarning($"adboards: the copy source of '{template.Name}' built no {typeof(TBoard).Name}");
            EngineObject.Destroy(root);
            return null;
        }
        copy.adType = template.adType;
        copy.copySource = template.copySource;
        copy.copyFaceFlags(template);
        return copy;
    }

    public override void freeAd(BaseAdCanvasObject? ad)
    {
        if (ad is not TBoard board) return;
        if (!listAdsUse.TryGetValue(board.adType, out var used) || !used.listAds.Remove(board)) return;
        listAdsFree[board.adType].listAds.Add(board);
        if (board.IsAlive()) board.GameObject.SetActive(false);
    }

    public override void freeAll()
    {
        foreach (var size in sizesInTemplateOrder())
        {
            if (!listAdsUse.TryGetValue(size, out var used)) continue;
            for (var i = used.listAds.Count - 1; i >= 0; i--)
            {
                var board = used.listAds[i];
                used.listAds.RemoveAt(i);
                if (!board.IsAlive()) continue;
                if (listAdsFree.TryGetValue(board.adType, out var free)) free.listAds.Add(board);
                board.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Every board in use runs its frame step, sizes in template order.</summary>
    protected void updateBoardsInUse()
    {
        // Runs every frame: the sizes are walked in place and the boards copied into a kept list, so nothing is allocated.
        for (var i = 0; i < listTemplate.Count; i++)
        {
            var t = listTemplate[i];
            if (t == null || !FirstOfItsSize(i) || !listAdsUse.TryGetValue(t.adType, out var used)) continue;
            stepping.Clear();
            stepping.AddRange(used.listAds);
            foreach (var board in stepping)
                if (board.IsAlive()) board.onUpdate();
        }
        stepping.Clear();
    }

    bool FirstOfItsSize(int index)
    {
        var size = listTemplate[index].adType;
        for (var j = 0; j < index; j++)
            if (listTemplate[j] != null && listTemplate[j].adType == size) return false;
        return true;
    }

    protected override void OnDestroy()
    {
        listAdsFree.Clear();
        listAdsUse.Clear();
    }
}
