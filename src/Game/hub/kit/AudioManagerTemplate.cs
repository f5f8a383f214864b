using Engine;

namespace Hub;

/// <summary>The shared audio manager's object: a music source, an effect source and the clips the stages and games ask for by name.</summary>
public static class AudioManagerTemplate
{
    /// <summary>Music tracks by clip name.</summary>
    public static readonly string[] Musics =
    {
        "TugOfWarBgSound", "hey_heyBgSound", "GoatBgMusic", "BackGround", "bg_music", "music_menu", "music_battle",
    };

    /// <summary>Effects by clip name.</summary>
    public static readonly string[] Effects =
    {
        "Victory", "AppError", "gun_rifle_shot_04", "button_click", "collect_coin", "coin_add", "GetCoin", "OpenChest",
        "upgrade_chess", "collect_chess", "unlock_new_chess", "WinBattle", "LoseBattle", "Ready", "punch", "item_get",
        "Explosion", "Earthquake", "running", "jump", "sword_sound", "paper_throw", "paper_collider", "eff_be_hit2",
        "TrapSound", "Hurt", "Death", "Woo_1", "Woo_2", "Woo_3", "Woo_4", "Woo_6", "Jump", "Scream", "Glass1", "Glass2",
        "ConnectAllies", "Punch1", "Punch2", "sound_win", "sound_lose", "ButtonTrigger",
    };

    /// <summary>Creates the manager's object at the root of the scene.</summary>
    public static AudioManager Build()
    {
        var go = new GameObject("AudioManager");
        var music = new GameObject("Music");
        music.Transform.SetParent(go.Transform, false);
        var sound = new GameObject("Sound");
        sound.Transform.SetParent(go.Transform, false);
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.PlayOnAwake = false;
        var soundSource = sound.AddComponent<AudioSource>();
        soundSource.PlayOnAwake = false;
        var manager = go.AddComponent<AudioManager>();
        manager.musicSource = musicSource;
        manager.soundSource = soundSource;
        manager.musics = Musics.Select(AudioLibrary.Get).ToList();
        manager.soundsFX = Effects.Select(AudioLibrary.Get).ToList();
        return manager;
    }
}
