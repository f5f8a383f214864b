using Engine;

namespace mygame.sdk;

/// <summary>The update popup: status 1 optional (closable, closes on update), 2 forced (no close, stays open).</summary>
public sealed class UpdateGameController : Behaviour
{
    public Text? txtTitle;
    public Text? txtDes;
    public GameObject? btClose;
    public int statusUpdate;
    public string gameidUpdate = "";
    public string linkUpdate = "";

    /// <summary>Shows the offer when <paramref name="verup"/> is newer than the running version; older or equal ones are ignored.</summary>
    public void showUpdate(int verup, int status, string gameid, string link, string title, string des)
    {
        if (verup <= AppConfig.verapp) return;
        btClose?.SetActive(status != 2);
        Transform.Parent?.GameObject.SetActive(true);
        GameObject.SetActive(true);
        if (txtTitle != null && title != null && title.Length > 3) txtTitle.Value = title;
        if (txtDes != null && des != null && des.Length > 3) txtDes.Value = des;
        statusUpdate = status;
        gameidUpdate = gameid ?? "";
        linkUpdate = link ?? "";
    }

    public void onClickUpdate()
    {
        if (statusUpdate == 1) onclickClose();
        var helper = GameHelper.Instance;
        if (helper == null) return;
        if (linkUpdate.Length > 3) helper.gotoLink(linkUpdate);
        else helper.gotoStore(gameidUpdate);
    }

    public void onclickClose()
    {
        GameObject.SetActive(false);
        Transform.Parent?.GameObject.SetActive(false);
    }
}
