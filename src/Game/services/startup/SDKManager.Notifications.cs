/*
 * Waits ten seconds, sets up the device's notification environment on each run, then hands over
 * the shipped list if its version is higher than the stored one.
 */
using System.Collections;
using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

// Daily local notifications, handed to the device once per version of the shipped list.
public sealed partial class SDKManager
{
    const string keyNotifyVersion = "mem_ver_data_noti";
    const float notifyDelay = 10f;

    partial void startNotifications() => StartCoroutine(setupNotifications());

    IEnumerator setupNotifications()
    {
        yield return new WaitForSeconds(notifyDelay);
        var stored = Store.getInt(keyNotifyVersion, 0);
        DeviceBridgeCall.Try("setupEnviromentNotify", () => GameHelperAndroid.setupEnviromentNotify(JavaBridge.PlayerClassName, "app_icon"));
        var text = Resources.LoadText(LocalNotifyAsset.Path);
        if (text == null) yield break;
        var list = JsonRecord.FromJson<NotifyObject>(text);
        if (list == null || list.ver <= stored) yield break;
        // Stored even for a list without entries, so this version is not taken up again. With 3
        // stored, ver 3 stops above and ver 4 passes.
        Store.setInt(keyNotifyVersion, list.ver);
        if (list.data is { Count: > 0 })
        {
            var data = list.data2String();
            DeviceBridgeCall.Try("setupPushNotify", () => GameHelperAndroid.setupLocalNotifyNotify(data));
        }
    }
}
