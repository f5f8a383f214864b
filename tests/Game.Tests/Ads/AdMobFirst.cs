using Engine;

namespace Game.Tests.Ads;

/// <summary>Puts AdMob at the head of every ad order, in place of the mediation SDK that heads the default ones, for tests about AdMob's flows.</summary>
static class AdMobFirst
{
    public static void Pin()
    {
        PlayerPrefs.SetString("cf_step_banner", "cir:0#re:0");
        PlayerPrefs.SetString("cf_step_full", "cir:0#re:0,10");
        PlayerPrefs.SetString("cf_step_gift", "cir:0#re:0");
    }
}
