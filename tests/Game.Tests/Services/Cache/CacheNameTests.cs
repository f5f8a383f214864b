/*
 * Pins how ImageLoader.url2nameData turns a URL into a cache file name. The first theory fixes
 * exact names, and the others check properties that must hold for odd or very long URLs: no
 * separators, a bounded length, a place directly in the cache folder, and different names for
 * different URLs.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Cache;

public sealed class CacheNameTests
{
    /// <summary>
    /// The part before the extension is Base64 with "/" written as "_": "???" gives "Pz8/" and so
    /// "Pz8_". An extension of two letters is kept, while one of one or five letters is encoded
    /// with the rest. The kind then picks the ending: 0 .txt, 1 .jpg, 2 and 7 .dat.
    /// </summary>
    [Theory]
    [InlineData("img/icon.png", 1, "aW1nL2ljb24=.png")]
    [InlineData("abc", 0, "YWJj.txt")]
    [InlineData("abc", 1, "YWJj.jpg")]
    [InlineData("abc", 2, "YWJj.dat")]
    [InlineData("abc", 7, "YWJj.dat")]
    [InlineData("???", 1, "Pz8_.jpg")]
    [InlineData("a.b/c.webp2", 1, "YS5iL2Mud2VicDI=.jpg")]
    [InlineData("x.ab", 2, "eA==.ab")]
    [InlineData("x.a", 2, "eC5h.dat")]
    // An "extension" that carries a separator or query text is encoded with the rest of the URL.
    [InlineData("h/a.b/c", 1, "aC9hLmIvYw==.jpg")]
    [InlineData("h/a.b\\c", 1, "aC9hLmJcYw==.jpg")]
    [InlineData("h/f.p?q", 0, "aC9mLnA_cQ==.txt")]
    [InlineData("x..", 1, "eC4u.jpg")]
    public void Cache_names_follow_the_url_rule(string url, int kind, string expected) =>
        Assert.Equal(expected, ImageLoader.url2nameData(url, kind));

    public static TheoryData<string> HostileUrls => new()
    {
        "../../etc/passwd",
        "/abs/path/file.png",
        "http://h/a.b/c",
        "http://h/x/../../y.png",
        "http://h/f.p?q=1.a/",
        "http://h/a.\\..",
        "..",
        ".",
        "",
        "C:\\x.bmp",
        "http://h/" + new string('a', 5000) + ".png",
        "http://h/" + new string('/', 3000),
        "http://h/ünï.çødé?x=" + new string('é', 900),
    };

    [Theory]
    [MemberData(nameof(HostileUrls))]
    public void A_name_from_any_url_stays_a_plain_bounded_file_in_the_cache_folder(string url)
    {
        using var run = new HeadlessRunner();
        for (var kind = 0; kind < 3; kind++)
        {
            var name = ImageLoader.url2nameData(url, kind);
            Assert.DoesNotContain('/', name);
            Assert.DoesNotContain('\\', name);
            Assert.DoesNotContain("..", name);
            // The lower bound matters for the empty URL, which must still give a usable name.
            Assert.InRange(name.Length, 1, ImageLoader.MaxNameLength);
            var path = DownLoadUtil.cacheFile(name);
            // Comparing the direct parent rules out a subfolder as well as a climb out of the
            // cache.
            Assert.Equal(Path.GetFullPath(DownLoadUtil.pathCache()), Path.GetDirectoryName(path));
            // A repeated call must agree, or a cached file would not be found again.
            Assert.Equal(name, ImageLoader.url2nameData(url, kind));
        }
    }

    [Fact]
    public void Long_urls_that_differ_only_at_the_end_get_different_names()
    {
        // The two URLs differ in one character after more than 3000 equal ones, so a name made by
        // merely cutting off the end would be the same for both.
        var stem = "http://h/" + new string('a', 3000);
        Assert.NotEqual(ImageLoader.url2nameData(stem + "1.png", 1), ImageLoader.url2nameData(stem + "2.png", 1));
        Assert.EndsWith(".png", ImageLoader.url2nameData(stem + "1.png", 1));
    }
}
