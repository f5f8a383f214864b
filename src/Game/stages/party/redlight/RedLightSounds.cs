using Engine;

namespace HideAndSeek;

/// <summary>The race's own sounds: the giant's two counting songs and the clock's last-seconds beeps.</summary>
public static class RedLightSounds
{
    const int rate = 22050;

    // Semitones above the song's base note, and beats per note: a sing-song phrase that slows at its end.
    static readonly (int Step, float Beats)[] dollTune = { (7, 1f), (7, 1f), (4, 1f), (7, 1f), (9, 1f), (7, 1f), (4, 2f), (5, 1f), (4, 1f), (2, 1f), (0, 3f) };
    static readonly (int Step, float Beats)[] monsterTune = { (0, 1f), (3, 1f), (0, 1f), (3, 1f), (5, 1.5f), (3, 0.5f), (0, 2f), (-2, 1f), (0, 3f) };

    static AudioClip? doll, monster, countdown;

    /// <summary>The doll's song, a bright music-box phrase lasting <paramref name="seconds"/>.</summary>
    public static AudioClip DollSong(float seconds) => doll ??= Tune("doll_counter", dollTune, seconds, 523.25f, Bell);

    /// <summary>The monster's song, a low growling phrase lasting <paramref name="seconds"/>.</summary>
    public static AudioClip MonsterSong(float seconds) => monster ??= Tune("monster_counter", monsterTune, seconds, 110f, Growl);

    /// <summary>Two short beeps a second, played on a loop in the last seconds of the clock.</summary>
    public static AudioClip Countdown() => countdown ??= AudioClip.Create("clock_countdown", rate, 1, rate, (i, _) =>
    {
        var t = (float)i / rate;
        var local = t % 0.5f;
        if (local > 0.09f) return 0f;
        var envelope = 1f - local / 0.09f;
        return 0.35f * envelope * MathF.Sign(MathF.Sin(2f * MathF.PI * 1320f * t));
    });

    static AudioClip Tune(string name, (int Step, float Beats)[] tune, float seconds, float baseHz, Func<float, float, float> voice)
    {
        var beats = tune.Sum(n => n.Beats);
        var beatSeconds = seconds / beats;
        var starts = new float[tune.Length];
        for (var n = 1; n < tune.Length; n++) starts[n] = starts[n - 1] + tune[n - 1].Beats * beatSeconds;
        var count = (int)(seconds * rate);
        return AudioClip.Create(name, count, 1, rate, (i, _) =>
        {
            var t = (float)i / rate;
            var n = Array.FindLastIndex(starts, s => s <= t);
            if (n < 0) return 0f;
            var local = t - starts[n];
            var length = tune[n].Beats * beatSeconds;
            var hz = baseHz * MathF.Pow(2f, tune[n].Step / 12f);
            var attack = MathF.Min(1f, local / 0.01f);
            var release = MathF.Min(1f, (length - local) / 0.03f);
            return 0.4f * attack * MathF.Max(0f, release) * voice(hz, local);
        });
    }

    static float Bell(float hz, float t) =>
        MathF.Exp(-3.5f * t) * (MathF.Sin(2f * MathF.PI * hz * t) + 0.35f * MathF.Sin(4f * MathF.PI * hz * t));

    static float Growl(float hz, float t)
    {
        var wobble = 1f + 0.02f * MathF.Sin(2f * MathF.PI * 6f * t);
        var phase = hz * wobble * t % 1f;
        return 0.8f * (2f * phase - 1f) * MathF.Exp(-0.8f * t);
    }
}
