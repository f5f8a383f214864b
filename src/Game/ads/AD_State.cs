namespace mygame.sdk;

/// <summary>What an ad request's callback hears; the values are fixed because callers and adapters compare them as numbers.</summary>
public enum AD_State
{
    AD_NONE = 0,
    AD_LOAD_FAIL = 1,
    AD_LOAD_OK = 2,
    AD_LOAD_OK_WAIT = 3,
    AD_SHOW_FAIL = 4,
    AD_SHOW = 5,
    AD_SHOW_MISS_CB = 6,
    AD_REWARD_FAIL = 7,
    AD_REWARD_OK = 8,
    AD_CLOSE = 9,
    AD_LOAD_FROM_EXIST = 10,
    AD_SHOW_FAIL2 = 11,
    AD_SHOW2 = 12,
    AD_CLOSE2 = 13,
}
