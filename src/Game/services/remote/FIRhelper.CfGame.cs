using System.Globalization;
using System.Text.Json.Nodes;
using Engine;

namespace mygame.sdk;

// Plain remote settings copied one by one into the preference store, where their owners read them.
public sealed partial class FIRhelper
{
    /// <summary>
    /// Copies the remote settings in a fixed order; an empty value leaves its stored key as it is. The four rows of the
    /// in-world boards run only while the board service is in the scene. A number that is not a whole number, or placement
    /// rules that do not read, end the run (the rows before stay copied); a number beyond 32 bits is refused and the stored value kept.
    /// </summary>
    void parserCfGame(Func<string, string> remoteValue)
    {
        if (PlayerPrefs.GetInt("lv_show_request_idfa", 2) > 0) copyNumber(remoteValue, "level_show_request_IDFA_iOS", "lv_show_request_idfa");
        var placements = remoteValue("cf_ads_placement");
        if (placements.Length > 0)
        {
            // Refused whole: stored, a text whose rules do not read would fail again at every start.
            var problem = AdsHelper.placementConfigProblem(placements);
            if (problem != null) throw new RemoteConfigException("\"cf_ads_placement\": " + problem);
            AdsHelper.Instance?.parserConfigAdsPlacement(placements);
            PlayerPrefs.SetString("cf_ads_placement", placements);
        }
        copyNumber(remoteValue, "cf_ver_os_show_idfa");
        copyNumber(remoteValue, "cf_ver_game_show_idfa");
        copyText(remoteValue, "LvShowRate", "mem_lv_showrate", out _);
        copyNumber(remoteValue, "cf_count_open_checkcon");
        copyNumber(remoteValue, "cf_lv_checkcon");
        if (copyNumber(remoteValue, "cf_trathai_xadu", out var n))
            SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "fir cf_trathai_xadu={0}", n));
        copyNumber(remoteValue, "cf_adcanvas_CMP");
        copyNumber(remoteValue, "cf_adcanvas_enable");
        copyNumber(remoteValue, "cf_adcanvas_alshow");
        copyNumber(remoteValue, "cf_adcanvas_click");
        copyNumber(remoteValue, "cf_adaudio_enable");
        copyNumber(remoteValue, "cf_adaudio_CMP");
        copyNumber(remoteValue, "cf_adaudio_deltatime");
        copyNumber(remoteValue, "cf_adaudio_cofull");
        copyNumber(remoteValue, "cf_flag_mylog", "mem_flag_log");
        copyText(remoteValue, "cf_url_mylog", "mem_url_log", out _);
        copyNumber(remoteValue, "is_unload_when_lowmem");
        if (copyNumber(remoteValue, "cf_per_post_adva", keyPerPostAdVa, out n)) perPostAdVa = n;
        copyNumber(remoteValue, "time_splash_scr");
        copyNumber(remoteValue, "cf_show_first_open");
        if (copyNumber(remoteValue, "cf_count_show_aodiomob", out n)) World.Registered<IAudioAdCount>()?.setCountShowAudioMob(n);
        copyNumber(remoteValue, "cf_time_close_ntfull");
        copyNumber(remoteValue, "cf_time_close_ntfull2");
        copyNumber(remoteValue, "cf_show_langage");
        copyNumber(remoteValue, "cf_per_post_iap");

        var boards = AdCanvasHelper.Instance;
        if (boards == null) return;
        copyBoardRotation(boards, remoteValue("adcanvas_df_v1_android"));
        if (copyText(remoteValue, "adcanvas_cf_list_show_and", "cf_list_adcanvas", out var list)) boards.initListAdcanvas(list);
        if (copyText(remoteValue, "adcanvas_cf_listvideo_and", "cf_adcanvas_video", out list)) boards.initListVideo(list);
        copyNumber(remoteValue, "cf_adcanvas_loadotherfgg");
    }

    // {"6x5": [{"img": "a,b", "link": "..."}, ...]} becomes "img;link#img" (a link of 5 characters or fewer is left out).
    static void copyBoardRotation(AdCanvasHelper service, string text)
    {
        if (text.Length == 0) return;
        var root = RemoteJson.Object(text, "adcanvas_df_v1_android");
        if (root.TryGetPropertyValue("6x5", out var boardsNode))
        {
            if (boardsNode is not JsonArray boards) throw new RemoteConfigException("\"adcanvas_df_v1_android.6x5\" is not an array");
            var parts = new List<string>(boards.Count);
            for (var i = 0; i < boards.Count; i++)
            {
                var where = string.Format(CultureInfo.InvariantCulture, "adcanvas_df_v1_android.6x5[{0}]", i);
                var board = RemoteJson.Object(boards[i], where);
                if (!RemoteJson.TryText(board, "img", out var img)) throw new RemoteConfigException($"\"{where}\" has no \"img\"");
                if (!RemoteJson.TryText(board, "link", out var link)) throw new RemoteConfigException($"\"{where}\" has no \"link\"");
                parts.Add(link.Length > 5 ? img + ";" + link : img);
            }
            var stored = string.Join("#", parts);
            SdkUtil.debugLog("fir adcanvas get cf5=" + stored);
            PlayerPrefs.SetString("adcanvas_v1_6x5", stored);
        }
        service.configDefault();
    }

    static bool copyText(Func<string, string> remoteValue, string remoteKey, string storedKey, out string text)
    {
        text = remoteValue(remoteKey);
        if (text.Length == 0) return false;
        PlayerPrefs.SetString(storedKey, text);
        return true;
    }

    static void copyNumber(Func<string, string> remoteValue, string key) => copyNumber(remoteValue, key, key, out _);

    static void copyNumber(Func<string, string> remoteValue, string remoteKey, string storedKey) => copyNumber(remoteValue, remoteKey, storedKey, out _);

    static bool copyNumber(Func<string, string> remoteValue, string key, out int value) => copyNumber(remoteValue, key, key, out value);

    /// <summary>Stores the remote whole number; false when the value is empty or beyond 32 bits (refused, the stored value kept).</summary>
    static bool copyNumber(Func<string, string> remoteValue, string remoteKey, string storedKey, out int value)
    {
        value = 0;
        var text = remoteValue(remoteKey);
        if (text.Length == 0) return false;
        if (!RemoteJson.IsWholeNumber(text)) throw new RemoteConfigException($"\"{remoteKey}\" value '{text}' is not a whole number");
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            Debug.LogWarning($"mysdk: fir \"{remoteKey}\" value {text.Trim()} is beyond 32 bits, \"{storedKey}\" keeps its value");
            return false;
        }
        PlayerPrefs.SetInt(storedKey, value);
        return true;
    }
}
