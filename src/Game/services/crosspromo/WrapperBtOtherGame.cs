using Engine;

namespace mygame.sdk;

/// <summary>The single promo button: shows the current promoted game and moves to the next one after 90 s.</summary>
public sealed class WrapperBtOtherGame : Behaviour
{
    /// <summary>How long one promoted game stays on the button before a refresh moves on.</summary>
    public const long HoldMillis = 89_999;
    const int iconSize = 100;

    public long timeShoPromogame;
    public PromoGame? gameOther;
    public PromoGameOb? gameProCurr;
    public bool isfirst = true;

    protected override void Start()
    {
        isfirst = false;
        showPromoGame();
    }

    protected override void OnEnable()
    {
        if (!isfirst) showPromoGame();
    }

    public void showPromoGame()
    {
        SdkUtil.logd("mysdk: promo showPromoGame 0");
        gameOther?.GameObject.SetActive(false);
        var fir = FIRhelper.Instance;
        if (fir == null || gameOther == null) return;
        var now = GameHelper.CurrentTimeMilisReal();
        PromoGameOb? game;
        if (timeShoPromogame <= 0)
        {
            SdkUtil.logd("mysdk: promo showPromoGame 10");
            game = fir.getGamePromo();
            if (game == null) return;
            SdkUtil.logd("mysdk: promo showPromoGame 100");
            timeShoPromogame = now;
        }
        else
        {
            SdkUtil.logd("mysdk: promo showPromoGame 11");
            if (now - timeShoPromogame > HoldMillis)
            {
                SdkUtil.logd("mysdk: promo showPromoGame 110");
                game = fir.nextGamePromo();
                if (game != null)
                {
                    SdkUtil.logd("mysdk: promo showPromoGame 1100");
                    timeShoPromogame = now;
                }
                else
                {
                    SdkUtil.logd("mysdk: promo showPromoGame 1101");
                    game = gameProCurr;
                }
            }
            else
            {
                SdkUtil.logd("mysdk: promo showPromoGame 1103");
                game = gameProCurr;
            }
            if (game == null) return;
        }
        SdkUtil.logd("mysdk: promo showPromoGame 2");
        var name = ImageLoader.url2nameData(game.getImg(0), 1);
        if (!File.Exists(DownLoadUtil.cacheFile(name))) return;
        // A start that downloads nothing has made no loader yet, while the icon is cached from an earlier one.
        var loader = ImageLoader.registered();
        loader.loadTexttureFromCache(name, iconSize, iconSize, texture =>
        {
            if (!this.IsAlive()) return;
            if (texture != null)
            {
                present(game, ImageLoader.CreateSprite(texture));
                return;
            }
            var withIcon = fir.getGameHasIcon();
            if (withIcon == null)
            {
                present(game, null);
                return;
            }
            loader.loadTexttureFromCache(ImageLoader.url2nameData(withIcon.getImg(0), 1), iconSize, iconSize, t2 =>
            {
                if (this.IsAlive()) present(withIcon, ImageLoader.CreateSprite(t2));
            });
        });
    }

    void present(PromoGameOb game, Sprite? sprite)
    {
        gameProCurr = game;
        gameOther!.intitGame(game);
        // Without a picture the tile shows its default sprite while the frame downloads, instead of staying hidden.
        if (sprite == null) gameOther.GameObject.SetActive(true);
        gameOther.show(sprite);
    }
}
