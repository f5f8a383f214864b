/*
 * Close button and ad tap both just deactivate the object, and the disable or destroy event then
 * reports the close through reportClosed. For the owner to hear 1, initAds must store the callback
 * before the object is enabled.
 */
using System.Collections;
using Engine;

namespace mygame.sdk;

/// <summary>A full-screen house ad: its close button waits 3 s; the owner hears 1 when it shows and 2 once when it closes.</summary>
public sealed class PopupMyOpenAds : Behaviour
{
    const float closeDelay = 3f;

    public MyOpenAdsOb? myads;
    public Button? btClose;
    public Image? imgCircle;
    public Image? imgTick;
    public Image? imgContent;
    public Action<int>? _cbShow;

    public void initAds(MyOpenAdsOb ad, Action<int>? cbShow)
    {
        myads = ad;
        _cbShow = cbShow;
        if (ad.texture != null && imgContent != null)
            imgContent.Sprite = new Sprite(ad.texture, new Rect(0, 0, ad.texture.Width, ad.texture.Height), Vector2.Zero);
    }

    protected override void OnEnable()
    {
        if (btClose != null) btClose.Enabled = false;
        StartCoroutine(enableClose());
        _cbShow?.Invoke(1);
    }

    protected override void OnDisable() => reportClosed();

    protected override void OnDestroy() => reportClosed();

    /// <summary>
    /// The field is emptied before the call, so a destroy that follows a disable, or one the
    /// callback itself causes, finds null and reports nothing.
    /// </summary>
    void reportClosed()
    {
        var cb = _cbShow;
        _cbShow = null;
        cb?.Invoke(2);
    }

    IEnumerator enableClose()
    {
        yield return new WaitForSeconds(closeDelay);
        if (btClose != null) btClose.Enabled = true;
    }

    /// <summary>
    /// A target starting with "http" opens as a link, other text as a store package; an empty one
    /// only closes.
    /// </summary>
    public void onclickAds()
    {
        GameObject.SetActive(false);
        var target = myads?.gameId;
        if (string.IsNullOrEmpty(target)) return;
        if (target.StartsWith("http", StringComparison.Ordinal)) GameHelper.Instance?.gotoLink(target);
        else GameHelper.Instance?.gotoStore(target);
    }

    public void onClickClose() => GameObject.SetActive(false);
}
