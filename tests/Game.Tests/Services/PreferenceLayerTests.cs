/*
 * Checks PlayerPrefsBase, the wrapper around the engine's preferences, and PlayerPrefsUtil, whose
 * properties each stand for one key. Every test creates its own HeadlessRunner first, which
 * supplies the preferences that both then work on. Values are written by one route and read back
 * by the other to prove that they share the same keys. Defaults are chosen to differ from the
 * expected value wherever a written value must be told from an absent one.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services;

public class PreferenceLayerTests
{
    [Fact]
    public void Reads_of_absent_keys_give_their_own_default_and_write_nothing()
    {
        using var run = new HeadlessRunner();
        var store = PlayerPrefsBase.Instance;
        Assert.Equal(3, store.getInt("time_splash_scr", 3));
        // The same key is read again with another default, which would fail if the first default
        // had been remembered or stored.
        Assert.Equal(4, store.getInt("time_splash_scr", 4));
        Assert.Equal(0.5f, store.getFloat("volume", 0.5f));
        Assert.Equal("default", store.getString("mem_languageCode", "default"));
        Assert.False(store.HasKey("time_splash_scr"));
        // A clean store proves that none of the reads above wrote its default back.
        Assert.False(run.World.Prefs.IsDirty);
    }

    [Fact]
    public void Written_values_are_seen_with_any_default_now_and_after_a_restart()
    {
        using var run = new HeadlessRunner();
        var store = PlayerPrefsBase.Instance;
        store.setInt("mem_gl_count_play", 7);
        store.setFloat("ratio", 0.25f);
        store.setString("mem_countryCode", "vn");
        Assert.Equal(7, store.getInt("mem_gl_count_play", -1));
        Assert.Equal(7, PlayerPrefs.GetInt("mem_gl_count_play", 99));
        using var next = run.Restart();
        // The wrapper is the same object after the restart yet reads the new run's preferences, so
        // it must not be tied to the first run. No Save is called here before the restart.
        Assert.Same(store, PlayerPrefsBase.Instance);
        Assert.Equal(7, store.getInt("mem_gl_count_play", 12345));
        Assert.Equal(0.25f, store.getFloat("ratio", 9f));
        Assert.Equal("vn", store.getString("mem_countryCode", ""));
        Assert.True(store.HasKey("ratio"));
    }

    [Fact]
    public void Wrapper_keeps_keys_unchanged_and_stores_a_missing_text_as_empty()
    {
        using var run = new HeadlessRunner();
        var store = PlayerPrefsBase.Instance;
        Assert.Equal("mem_any key", store.getKey("mem_any key"));
        store.setString("mem_map", null);
        Assert.True(store.HasKey("mem_map"));
        // The default "x" shows that the null was stored as an empty text and not dropped.
        Assert.Equal("", store.getString("mem_map", "x"));
    }

    [Fact]
    public void Key_store_properties_read_their_defaults_on_a_fresh_install()
    {
        using var run = new HeadlessRunner();
        Assert.Equal(2, PlayerPrefsUtil.BossLevel);
        Assert.Equal(-2, PlayerPrefsUtil.memBonus);
        Assert.Equal(-1, PlayerPrefsUtil.levelIndex);
        Assert.Equal(3, PlayerPrefsUtil.numEnemy);
        Assert.Equal("head1", PlayerPrefsUtil.CurrentBonusGift);
        Assert.True(PlayerPrefsUtil.EnableMusicSetting);
        Assert.True(PlayerPrefsUtil.EnableFxSetting);
        // The property falls back to 1 for an absent key, while a direct read returns whatever
        // default its caller passes, here 0. Code mixing both routes sees different values until
        // the key is written.
        Assert.Equal(1, PlayerPrefsUtil.isShowRate);
        Assert.Equal(0, PlayerPrefs.GetInt("is_show_rate", 0));
        Assert.False(run.World.Prefs.IsDirty);
    }

    /// <summary>
    /// The flag is true above zero, not just for 1: a stored 5 counts as on and -1 as off.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Setting_flags_read_true_above_zero(int stored, bool expected)
    {
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("music_setting", stored);
        PlayerPrefs.SetInt("sound_fx_setting", stored);
        Assert.Equal(expected, PlayerPrefsUtil.EnableMusicSetting);
        Assert.Equal(expected, PlayerPrefsUtil.EnableFxSetting);
    }

    [Fact]
    public void Key_store_properties_write_their_own_keys()
    {
        using var run = new HeadlessRunner();
        PlayerPrefsUtil.EnableMusicSetting = false;
        PlayerPrefsUtil.countTypeLevelEnemy = 4;
        PlayerPrefsUtil.SkinOwned = "1,3,5";
        PlayerPrefsUtil.isShowRate = 0;
        // Property and key names can differ, as countTypeLevelEnemy and qvt_ctlve do, so renaming
        // a key would lose saved data. A default of -1 tells a written 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("music_setting", -1));
        Assert.Equal(4, PlayerPrefs.GetInt("qvt_ctlve", -1));
        Assert.Equal("1,3,5", PlayerPrefs.GetString("skin_owned", ""));
        Assert.Equal(0, PlayerPrefs.GetInt("is_show_rate", -1));
        Assert.False(PlayerPrefsUtil.EnableMusicSetting);
    }
}
