/*
 * Fills a popup with a downloaded picture and sends a tap to the stored link; initAds supplies
 * both.
 */
using Engine;
using GamePlugins;

namespace mygame.sdk;

/// <summary>A popup-stack house ad: a downloaded full-screen picture that opens its link when tapped.</summary>
public sealed class MyOpenAdsStaticCtrl : BasePopup
{
    const float closeDelay = 3f;

    public bool isClose = true;
    public GameObject? btCclose;
    public Image? imgBg;
    public string _link = "";

    public void initAds(bool close, string imgurl, string linkstore)
    {
        _link = linkstore ?? "";
        btCclose?.SetActive(false);
        // With close false, nothing here shows the button again.
        if (close) Invoke(nameof(showClose), closeDelay);
        ImageLoader.loadImageTexture(imgurl, 720, 1280, texture =>
        {
            // The download may finish after the popup is gone, so the image must still be alive.
            if (texture != null && imgBg.IsAlive()) imgBg!.Sprite = ImageLoader.CreateSprite(texture);
        });
    }

    void showClose() => btCclose?.SetActive(true);

    public void onClickAds()
    {
        if (isClose) OnCloseClick();
        GameHelper.Instance?.gotoLink(_link);
    }
}
