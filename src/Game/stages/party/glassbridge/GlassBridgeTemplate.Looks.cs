using Engine;
using static StageScene;

namespace Bridge;

public static partial class GlassBridgeTemplate
{
    /// <summary>The base colour of each hair texture number: dark, fair and auburn.</summary>
    static readonly Color[] hairTones = { new(0.12f, 0.09f, 0.07f), new(0.85f, 0.68f, 0.35f), new(0.6f, 0.24f, 0.12f) };

    /// <summary>The background sets: two colours and a pattern for the back wall and the side walls each.</summary>
    static readonly (Color A, Color B, int Pattern)[][] hallSets =
    {
        new[] { (new Color(0.85f, 0.45f, 0.6f), new Color(0.6f, 0.3f, 0.55f), 0), (new Color(0.35f, 0.3f, 0.55f), new Color(0.25f, 0.22f, 0.42f), 1) },
        new[] { (new Color(0.2f, 0.55f, 0.6f), new Color(0.12f, 0.38f, 0.45f), 1), (new Color(0.15f, 0.3f, 0.4f), new Color(0.1f, 0.2f, 0.3f), 2) },
        new[] { (new Color(0.14f, 0.16f, 0.32f), new Color(0.9f, 0.85f, 0.55f), 2), (new Color(0.2f, 0.2f, 0.35f), new Color(0.3f, 0.28f, 0.48f), 0) },
    };

    // The looks are made once for every world; the lock keeps a second world from reading a half-filled list.
    static readonly object looksGate = new();
    static List<Template>? hairStyles;

    /// <summary>The six hair styles and their textures at their resource paths; the styles also go to the bots.</summary>
    static List<Template> HairStyles()
    {
        lock (looksGate)
        {
            if (hairStyles != null) return hairStyles;
            var styles = new List<Template>();
            for (var n = 1; n <= HeadEquip.Styles; n++)
            {
                var style = n;
                var template = new Template("Hair" + n, () => HairStyle(style));
                Resources.RegisterTemplate("Hair/Hair" + n, template);
                styles.Add(template);
                for (var k = 1; k <= HeadEquip.Textures; k++)
                {
                    var tone = k;
                    Resources.RegisterTexture("TextHair/Hair" + n + "/Text" + k, () => HairTexture(style, tone));
                }
            }
            return hairStyles = styles;
        }
    }

    /// <summary>A hair style built on the head: a cap with a fringe, long hair, a crest, a bun, spikes or a tail.</summary>
    static GameObject HairStyle(int style)
    {
        var hair = new GameObject("Hair" + style);
        var t = hair.Transform;
        var white = Color.White;
        Shape(PrimitiveType.Sphere, "Cap", t, new Vector3(0f, 0.06f, -0.02f), new Vector3(0.37f, 0.27f, 0.37f), white);
        switch (style)
        {
            case 2:
                Shape(PrimitiveType.Sphere, "Long", t, new Vector3(0f, -0.12f, -0.1f), new Vector3(0.35f, 0.46f, 0.22f), white);
                break;
            case 3:
                Shape(PrimitiveType.Cube, "Crest", t, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.07f, 0.14f, 0.36f), white);
                break;
            case 4:
                Shape(PrimitiveType.Sphere, "Bun", t, new Vector3(0f, 0.22f, -0.1f), new Vector3(0.17f), white);
                break;
            case 5:
                for (var i = 0; i < 5; i++)
                {
                    var spike = Shape(PrimitiveType.Cube, "Spike", t, new Vector3((i - 2) * 0.07f, 0.19f, -0.02f + (i % 2) * 0.06f), new Vector3(0.05f, 0.12f, 0.05f), white);
                    spike.Transform.LocalEulerAngles = new Vector3(0f, 0f, (i - 2) * 14f);
                }
                break;
            case 6:
                var tail = Shape(PrimitiveType.Capsule, "Tail", t, new Vector3(0f, -0.06f, -0.22f), new Vector3(0.1f, 0.13f, 0.1f), white);
                tail.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
                break;
        }
        return hair;
    }

    /// <summary>A small streaked texture in the tone of <paramref name="tone"/>, its streaks set by the style.</summary>
    static Texture2D HairTexture(int style, int tone)
    {
        const int size = 8;
        var texture = new Texture2D(size, size, "Hair" + style + "Text" + tone) { Bilinear = false };
        var baseColor = hairTones[tone - 1];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var streak = (x + y * style) % 3 == 0 ? 1.25f : 1f;
                texture.SetPixel(x, y, new Color(Math.Min(1f, baseColor.R * streak), Math.Min(1f, baseColor.G * streak), Math.Min(1f, baseColor.B * streak)));
            }
        texture.Apply();
        return texture;
    }

    static List<ListTextures>? hallTextures;

    /// <summary>Every background set's textures, made once: stripes, diamonds or dots of two colours.</summary>
    static List<ListTextures> HallTextures()
    {
        lock (looksGate)
        {
            if (hallTextures != null) return hallTextures;
            var sets = new List<ListTextures>();
            for (var s = 0; s < hallSets.Length; s++)
            {
                var set = new ListTextures();
                for (var m = 0; m < hallSets[s].Length; m++)
                {
                    var (a, b, pattern) = hallSets[s][m];
                    set.TextureBackground.Add(HallTexture("Hall" + s + "_" + m, a, b, pattern));
                }
                sets.Add(set);
            }
            return hallTextures = sets;
        }
    }

    static Texture2D HallTexture(string name, Color a, Color b, int pattern)
    {
        const int size = 32;
        var texture = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var on = pattern switch
                {
                    0 => x / 4 % 2 == 0,
                    1 => (Math.Abs(x - 16) + Math.Abs(y - 16)) % 16 < 4,
                    _ => (x % 16 - 8) * (x % 16 - 8) + (y % 16 - 8) * (y % 16 - 8) < 9,
                };
                texture.SetPixel(x, y, on ? b : a);
            }
        texture.Apply();
        return texture;
    }
}
