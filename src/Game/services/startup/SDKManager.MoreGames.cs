/*
 * Keeps the list in the store as one text with ';' between entries. At loading the text is read
 * first, because the download step walks the list that reading fills.
 */
using Engine;

namespace mygame.sdk;

// The makers' other games: kept as text in the store, prefetched into the download cache.
public sealed partial class SDKManager
{
    const string keyMoreGames = "my_more_game_data_mem";
    const string keyMoreButton = "my_more_game_btmore_mem";

    /// <summary>The more-games list, as stored or as last received.</summary>
    public List<MoreGameOb> listMoreGame = new();

    partial void loadMoreGames()
    {
        loadMoreGame();
        downMoreGame();
    }

    public void loadMoreGame()
    {
        Debug.Log("mysdk: Sdkmanager loadMoreGame");
        foreach (var part in Store.getString(keyMoreGames, "").Split(';'))
        {
            var ob = new MoreGameOb();
            // An empty store still yields one empty piece, so fromString decides what joins the
            // list.
            if (ob.fromString(part)) listMoreGame.Add(ob);
        }
    }

    public void saveMoreGame()
    {
        Debug.Log("mysdk: Sdkmanager saveMoreGame");
        Store.setString(keyMoreGames, string.Join(";", listMoreGame.Select(m => m.ToString())));
    }

    public void downMoreGame()
    {
        Debug.Log("mysdk: Sdkmanager downMoreGame");
        var button = Store.getString(keyMoreButton, "");
        if (button.Length > 10) ImageLoader.loadImageTexture(button, 100, 100, null);
        foreach (var m in listMoreGame)
        {
            // isStatic is tested first and wins when both flags are 1; an entry with neither gets
            // only its icon. No callbacks are passed, as nothing here uses the results.
            if (m.isStatic == 1) DownLoadUtil.downloadImg(m.playAbleAds, null, null);
            else if (m.playOnClient == 1) DownLoadUtil.downloadText(m.playAbleAds, null, null);
            ImageLoader.loadImageTexture(m.icon, 100, 100, null);
        }
    }
}
