namespace Engine;

/// <summary>Fluent configuration of a tween; each call returns the same tween with its own type kept.</summary>
public static class TweenSettings
{
    /// <summary>Sets one of the built-in eases.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.ConfigureEase(ease); return tween; }

    /// <summary>Sets a custom ease: progress 0..1 in, eased progress out.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween { tween.ConfigureEase(curve); return tween; }

    /// <summary>Sets a designer's curve as the ease: progress 0..1 is the curve's time.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween { tween.ConfigureEase(curve.Evaluate); return tween; }

    /// <summary>Waits this many seconds before the first cycle; the start value is taken after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween { tween.ConfigureDelay(seconds); return tween; }

    /// <summary>Plays <paramref name="count"/> cycles (-1: for ever) of the given loop type.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween { tween.ConfigureLoops(count, type); return tween; }

    /// <summary>Runs on unscaled time, so it keeps moving while the time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween { tween.ConfigureUnscaled(unscaled); return tween; }

    /// <summary>Binds the tween to an object: it dies with it and is found by a kill of that target.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween { tween.ConfigureTarget(target); return tween; }

    /// <summary>Sets a key that a kill call can match.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween { tween.ConfigureId(id); return tween; }

    /// <summary>With false the tween survives its completion so that it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween { tween.ConfigureAutoKill(autoKill); return tween; }

    /// <summary>Called once, on the first step after the delay.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween { tween.AddOnStart(callback); return tween; }

    /// <summary>Called after every step that changed the values.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween { tween.AddOnUpdate(callback); return tween; }

    /// <summary>Called when the last cycle ends (also when completed early).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween { tween.AddOnComplete(callback); return tween; }

    /// <summary>Called when the tween ends for any reason.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween { tween.AddOnKill(callback); return tween; }
}
