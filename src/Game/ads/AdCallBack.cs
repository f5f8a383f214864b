namespace mygame.sdk;

/// <summary>The one callback of every ad request and load; it receives each state the request passes through.</summary>
public delegate void AdCallBack(AD_State state);
