using System.Runtime.CompilerServices;
using Engine;

namespace HandGame;

/// <summary>The three hand icons, white shapes drawn once per process and tinted by their images.</summary>
public static class HandSprites
{
    const int size = 128;
    static readonly Dictionary<TypeHand, Sprite> made = new();

    // Compiled optimised from the first call (and ahead, by the warm-up): its loops would otherwise be recompiled
    // on the main thread in the middle of a frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Sprite Of(TypeHand hand)
    {
        lock (made)
        {
            if (made.TryGetValue(hand, out var s)) return s;
            Func<float, float, float> shape = hand switch
            {
                TypeHand.Rock => Rock,
                TypeHand.Paper => Paper,
                _ => Scissors,
            };
            var t = new Texture2D(size, size, "hand-" + hand);
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    t.SetPixel(x, y, Color.White.WithAlpha(shape(x + 0.5f, y + 0.5f)));
            t.Apply();
            return made[hand] = new Sprite(t, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), default, "hand-" + hand);
        }
    }

    /// <summary>A fist: a round hand with four knuckles along its top.</summary>
    static float Rock(float x, float y)
    {
        var c = Disc(x, y, 64f, 56f, 40f);
        for (var i = 0; i < 4; i++) c = MathF.Max(c, Disc(x, y, 39f + i * 16.5f, 90f, 12f));
        return c;
    }

    /// <summary>An open hand: the palm, four fingers up and the thumb out to the side.</summary>
    static float Paper(float x, float y)
    {
        var c = Bar(x, y, new Vector2(64f, 30f), new Vector2(64f, 58f), 27f);
        for (var i = 0; i < 4; i++)
        {
            var fx = 43f + i * 14f;
            c = MathF.Max(c, Bar(x, y, new Vector2(fx, 60f), new Vector2(fx, i is 1 or 2 ? 116f : 106f), 6.5f));
        }
        return MathF.Max(c, Bar(x, y, new Vector2(42f, 40f), new Vector2(16f, 70f), 7.5f));
    }

    /// <summary>Two fingers spread in a V over a closed hand.</summary>
    static float Scissors(float x, float y)
    {
        var c = Disc(x, y, 64f, 38f, 28f);
        c = MathF.Max(c, Bar(x, y, new Vector2(57f, 52f), new Vector2(34f, 116f), 8f));
        return MathF.Max(c, Bar(x, y, new Vector2(71f, 52f), new Vector2(94f, 116f), 8f));
    }

    static float Disc(float x, float y, float cx, float cy, float r) =>
        Mathf.Clamp01(r - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) + 0.5f);

    static float Bar(float x, float y, Vector2 a, Vector2 b, float r)
    {
        var p = new Vector2(x, y);
        var ab = b - a;
        var t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Mathf.Clamp01(r - Vector2.Distance(p, a + ab * t) + 0.5f);
    }
}
