/*
 * Keeps a row of promo tiles and refills it with games from FIRhelper when the row is shown. Awake
 * builds the tiles once, cloning obPref until listGames holds numOfItem, and showListOther later
 * only assigns new games to those same tiles. Start does the first fill and then sets isStart;
 * OnEnable refills only after that, so an enable that comes before Start does not ask for games.
 */
using Engine;

namespace mygame.sdk;

/// <summary>A row of promoted-game tiles filled with the next games of the rotation each time it shows.</summary>
public sealed class ListOtherGame : Behaviour
{
    /// <summary>
    /// The anchors are fractions of the tile: one 160 wide and 160 high gets an icon from 11 to 149
    /// across and 15 to 149 up, so 138 by 134, because Awake zeroes SizeDelta.
    /// </summary>
    static readonly Vector2 iconAnchorMin = new(0.06875f, 0.09375f);
    static readonly Vector2 iconAnchorMax = new(0.93125f, 0.93125f);

    public GameObject? obList;
    public Sprite? spGameDef;
    public int numOfItem = 3;
    public PromoGame? obPref;
    public bool isStart;
    public List<PromoGame> listGames = new();

    protected override void Awake()
    {
        if (listGames.Count == 0 && obPref != null) listGames.Add(obPref);
        obPref ??= listGames.FirstOrDefault();
        if (obPref == null) return;
        var template = new Template("PromoTile", () => copyOf(obPref));
        while (listGames.Count < numOfItem)
        {
            var copy = template.Instantiate(obPref.Transform.Parent);
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.Position = obPref.Transform.Position;
            var tile = copy.GetComponent<PromoGame>();
            // Without this exit the loop would not end, since a copy with no PromoGame leaves
            // listGames.Count unchanged.
            if (tile == null) break;
            listGames.Add(tile);
        }
        foreach (var tile in listGames)
        {
            if (tile.Transform.ChildCount == 0) continue;
            var icon = RectTransform.Of(tile.Transform.GetChild(0).GameObject);
            icon.AnchorMin = iconAnchorMin;
            icon.AnchorMax = iconAnchorMax;
            icon.SizeDelta = Vector2.Zero;
            icon.AnchoredPosition = Vector2.Zero;
            if (icon.Transform.ChildCount > 0 && icon.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image) image.Sprite = spGameDef;
        }
    }

    // A plain copy of the tile's shape: the button, the icon frame and the icon image, as the row's template lays them out.
    static GameObject copyOf(PromoGame source)
    {
        var root = new GameObject(source.GameObject.Name);
        var rect = RectTransform.Of(root);
        var from = RectTransform.Of(source.GameObject);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.SizeDelta);
        var bg = root.AddComponent<Image>();
        if (source.GameObject.GetComponent<Image>() is { } sourceBg) (bg.Sprite, bg.Color, bg.Type) = (sourceBg.Sprite, sourceBg.Color, sourceBg.Type);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = bg;
        // Awake reaches the icon frame as the first child of the tile and the picture as the first
        // child of that, so this nesting must stay.
        var frame = RectTransform.Of(new GameObject("Icon"));
        frame.SetParent(root.Transform);
        var iconRect = RectTransform.Of(new GameObject("Image"));
        iconRect.SetParent(frame.Transform);
        iconRect.Stretch();
        var icon = iconRect.GameObject.AddComponent<Image>();
        var tile = root.AddComponent<PromoGame>();
        // uiBt and uiImg must be set here: without them intitGame adds no click handler and show
        // returns at once.
        tile.uiBt = button;
        tile.uiImg = icon;
        tile.spDefault = source.spDefault;
        return root;
    }

    protected override void Start()
    {
        showListOther();
        isStart = true;
    }

    protected override void OnEnable()
    {
        if (isStart) showListOther();
    }

    public void showListOther()
    {
        var list = FIRhelper.Instance?.getListGamePromo(numOfItem);
        if (list == null || list.Count == 0)
        {
            obList?.SetActive(false);
            return;
        }
        obList?.SetActive(true);
        for (var i = 0; i < listGames.Count; i++)
        {
            // With three tiles and two games, the third tile is hidden rather than left showing
            // its former game.
            if (i < list.Count)
            {
                listGames[i].intitGame(list[i]);
                listGames[i].GameObject.SetActive(true);
                listGames[i].show(null);
            }
            else listGames[i].GameObject.SetActive(false);
        }
    }
}
