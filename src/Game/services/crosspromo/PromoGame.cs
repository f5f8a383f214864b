/*
 * Binds a tile to a promoted game, shows its icon and passes clicks to FIRhelper and then
 * SDKManager. Callers run intitGame first and show second; show either takes a ready sprite or
 * loads frame 0, and both ways lead to shown, which requests the remaining frames, whose arrival
 * can start animate. The loaded sprites live in the game's own ListTT, and load callbacks drop
 * their result when the tile has died or moved to another game.
 */
using System.Collections;
using Engine;
using Platform.Attribution;

namespace mygame.sdk;

/// <summary>One clickable promoted-game tile; an icon of several frames animates once every frame is loaded.</summary>
public sealed class PromoGame : Behaviour
{
    const int iconSize = 100;
    const float frameSeconds = 0.3f;
    const float loopPauseSeconds = 3.5f;

    public PromoGameOb? gameOb;
    public Button? uiBt;
    public Image? uiImg;
    public Sprite? spDefault;
    public int idxImg;
    public bool isani;
    public bool isLoadOk;

    public void intitGame(Button? bt, Image? img, PromoGameOb g)
    {
        uiBt = bt;
        uiImg = img;
        intitGame(g);
    }

    public void intitGame(PromoGameOb g)
    {
        gameOb = g;
        idxImg = 0;
        isLoadOk = false;
        if (uiBt == null) return;
        // Tiles are reused for new games, so old handlers go first; otherwise one click would run
        // onclickOtherGame several times.
        uiBt.OnClick.RemoveAllListeners();
        uiBt.OnClick.AddListener(() =>
        {
            if (gameOb != null) onclickOtherGame();
        });
    }

    public void show(Sprite? sp)
    {
        if (uiImg == null || gameOb == null || gameOb.listImgs.Count == 0) return;
        if (sp == null)
        {
            uiImg.Sprite = spDefault;
            var game = gameOb;
            ImageLoader.loadImageTexture(game.getImg(0), iconSize, iconSize, texture =>
            {
                if (texture == null || !this.IsAlive() || gameOb != game) return;
                shown(ImageLoader.CreateSprite(texture));
            });
            return;
        }
        shown(sp);
    }

    void shown(Sprite? sp)
    {
        gameOb!.ListTT.Clear();
        if (isLoadOk) destroyShownTexture();
        // This must precede SetActive, because OnEnable records the impression only when isLoadOk
        // is already true.
        isLoadOk = true;
        GameObject.SetActive(true);
        uiImg!.Sprite = sp;
        gameOb.ListTT.Add(sp);
        loadNextImgs();
    }

    /// <summary>
    /// Takes a loaded sprite off the image but leaves spDefault in place; the texture itself is not
    /// freed here.
    /// </summary>
    void destroyShownTexture()
    {
        var texture = uiImg?.Sprite?.Texture;
        if (texture != null && uiImg!.Sprite != spDefault) uiImg.Sprite = null;
    }

    void loadNextImgs()
    {
        isani = false;
        var game = gameOb;
        if (game == null || game.listImgs.Count < 2) return;
        for (var i = 1; i < game.listImgs.Count; i++)
        {
            // Each callback needs its own copy, as the lambda would otherwise share i, which has
            // moved on by the time a later reply arrives.
            var slot = i;
            // The null holds the frame's place, so replies may come in any order: if frame 2 lands
            // while slot 1 is still null, the check below fails and the animation waits.
            game.ListTT.Add(null);
            ImageLoader.loadImageTexture(game.getImg(i), iconSize, iconSize, texture =>
            {
                if (texture == null || !this.IsAlive() || gameOb != game) return;
                var sprite = ImageLoader.CreateSprite(texture);
                if (slot < game.ListTT.Count) game.ListTT[slot] = sprite;
                else game.ListTT.Add(sprite);
                if (game.ListTT.All(s => s != null) && !isani)
                {
                    isani = true;
                    idxImg = 0;
                    StartCoroutine(animate());
                }
            });
        }
    }

    IEnumerator animate()
    {
        while (isani && gameOb != null && gameOb.ListTT.Count > 0)
        {
            if (uiImg != null) uiImg.Sprite = gameOb.ListTT[idxImg];
            yield return new WaitForSeconds(frameSeconds);
            idxImg++;
            // With three frames a round lasts 3 x 0.3 + 3.5 = 4.4 s, and the last frame stays up
            // for 3.8 s of it.
            if (idxImg >= gameOb.ListTT.Count)
            {
                idxImg = 0;
                yield return new WaitForSeconds(loopPauseSeconds);
            }
        }
    }

    protected override void OnEnable()
    {
        if (!isLoadOk || gameOb == null) return;
        try
        {
            AttributionSdk.RecordCrossPromotionImpression(gameOb.appid, "cross_promo_campaign",
                new Dictionary<string, string> { ["af_promo_appid"] = Application.Identifier });
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning("mysdk: promo impression not recorded: " + e.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (!isLoadOk) return;
        isLoadOk = false;
        gameOb?.ListTT.Clear();
        destroyShownTexture();
        gameOb?.listImgs.Clear();
    }

    public void onclickOtherGame()
    {
        if (gameOb == null) return;
        FIRhelper.Instance?.onClickPromoGame(gameOb);
        SDKManager.Instance?.onClickAd();
    }
}
