/*
 * Registers a function that yields the notification list as JSON text. NotifyObject.getGroupNoti
 * keeps one entry per time, so entries need distinct times; these two give the keys "12:00" and
 * "19:30".
 */
using Engine;

namespace mygame.sdk;

/// <summary>The shipped daily notification list, "LocalNotify/Android/dataNotify".</summary>
public static class LocalNotifyAsset
{
    public const string Path = "LocalNotify/Android/dataNotify";

    public static void Register() => Resources.RegisterText(Path, () => JsonRecord.ToJson(new NotifyObject
    {
        ver = 1,
        data = new List<NotiData>
        {
            new() { id = 1, hour = 12, minus = 0, repeat = "day", titleNoti = "Lunch break?", msgNoti = "A quick round is waiting for you." },
            new() { id = 2, hour = 19, minus = 30, repeat = "day", titleNoti = "New challenges", msgNoti = "Come back and beat your best score!" },
        },
    }));
}
