namespace mygame.sdk;

/// <summary>One world's revenue-reporting settings behind <see cref="FIRhelper"/>'s static reports, so that two worlds never share them.</summary>
sealed class RevenueSwitches
{
    public const long DefaultAdmobDivide = 1000000000;

    public int PerPostAdVa = 100;
    public long AdmobRevenewDivide = DefaultAdmobDivide;
    public int IsLogAdmobRevenueAppsFlyer = 1;
    public int IsLogAdmobRevenueAppsFlyerinMe = 1;
    public float ValueDailyAdRevenew = 0.003f;
}
