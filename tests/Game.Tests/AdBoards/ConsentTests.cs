/*
 * Checks which consent strings are taken. While running, onShowCmp needs state 1 and more than
 * five characters. At start, a stored string needs more than ten to be passed on. A taken string
 * goes to the mem_iab_tcv2 preference and the networks.
 */
using Engine;
using mygame.sdk;
using Platform.AdBoards;

namespace Game.Tests.AdBoards;

public class ConsentTests
{
    [Theory]
    [InlineData(1, "12345", false)]
    [InlineData(1, "123456", true)]
    [InlineData(1, null, false)]
    [InlineData(0, "CQtestconsentAAAA", false)]
    [InlineData(2, "CQtestconsentAAAA", false)]
    public void A_consent_string_longer_than_five_characters_is_stored_and_reaches_both_live_networks(int state, string? consent, bool taken)
    {
        using var rig = new BoardRig();
        rig.Run.Run(0.5);
        rig.Service.onShowCmp(state, consent);
        Assert.Equal(taken ? consent : "", PlayerPrefs.GetString("mem_iab_tcv2", ""));
        Assert.Equal(taken ? consent : "", GadsmeSdk.ConsentString);
        // With nothing taken, Adverty's string stays null while Gadsme's is empty.
        Assert.Equal(taken ? consent : null, AdvertySdk.UserData!.ConsentString);
    }

    /// <summary>
    /// Ten characters are held back and eleven pass. Gadsme interactions are off after start either
    /// way.
    /// </summary>
    [Theory]
    [InlineData("0123456789", false)]
    [InlineData("0123456789A", true)]
    public void At_start_only_a_stored_string_longer_than_ten_characters_is_passed_on(string stored, bool passed)
    {
        using var rig = new BoardRig(() => PlayerPrefs.SetString("mem_iab_tcv2", stored));
        Assert.Equal(passed ? stored : "", GadsmeSdk.ConsentString);
        Assert.Equal(passed ? stored : null, AdvertySdk.UserData!.ConsentString);
        Assert.False(GadsmeSdk.InteractionsEnabled);
    }

    /// <summary>
    /// Five characters are refused and six are stored, as in the board service.
    /// </summary>
    [Theory]
    [InlineData(1, "12345", false)]
    [InlineData(1, "123456", true)]
    [InlineData(0, "0", false)]
    public void The_audio_ad_service_keeps_the_same_length_rule(int state, string consent, bool taken)
    {
        using var run = new HeadlessRunner();
        var service = AdAudioTemplate.Create();
        run.Step();
        service.onShowCmp(state, consent);
        Assert.Equal(taken ? consent : "", PlayerPrefs.GetString("mem_iab_tcv2", ""));
    }
}
