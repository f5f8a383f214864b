/*
 * NotifyObject.getGroupNoti keys entries by hour and minus: 9 and 5 give "09:05".
 */
namespace mygame.sdk;

/// <summary>One daily local notification.</summary>
public sealed class NotiData
{
    public int id;
    public int hour;
    public int minus;
    public string repeat = "";
    public string titleNoti = "";
    public string msgNoti = "";
}
