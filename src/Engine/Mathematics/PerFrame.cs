namespace Engine;

/// <summary>
/// Rules written for a frame at 60 fps, taken over the frame that ran, so that a play lasts as long at any frame rate.
/// </summary>
public static class PerFrame
{
    /// <summary>The frame rate the rules were written for.</summary>
    public const float ReferenceRate = 60f;

    /// <summary>The share of the way left that an ease of <paramref name="sharePerFrame"/> a 60 fps frame covers in <paramref name="deltaTime"/> seconds.</summary>
    public static float Share(float sharePerFrame, float deltaTime) =>
        1f - MathF.Pow(1f - Mathf.Clamp01(sharePerFrame), MathF.Max(0f, deltaTime) * ReferenceRate);

    /// <summary>What a change of <paramref name="amountPerFrame"/> a 60 fps frame comes to over <paramref name="deltaTime"/> seconds.</summary>
    public static float Step(float amountPerFrame, float deltaTime) => amountPerFrame * deltaTime * ReferenceRate;
}
