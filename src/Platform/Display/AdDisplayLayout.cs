namespace Platform.Display;

/// <summary>
/// Where the simulated ads sit in a window of a given size: the full-screen card with its close button, and each
/// banner. Drawing and hit-testing both read it, so what is drawn is what answers a click.
/// </summary>
public sealed class AdDisplayLayout
{
    /// <summary>Points across the narrow side of the phone the sizes are given for.</summary>
    public const float PhoneWidthDp = 360f;

    const float phoneHeightDp = 640f;
    const float closeButtonHeightDp = 48f;
    const float cardMarginDp = 20f;
    const float collapseButtonDp = 28f;

    AdDisplayLayout(int width, int height, long nowMs, FullScreenAdCard? card, IReadOnlyList<BannerAdView> banners)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        NowMs = nowMs;
        Dp = Math.Min(Width / PhoneWidthDp, Height / phoneHeightDp);
        Card = card;
        if (card != null)
        {
            var cardWidth = Math.Min(Width * 0.86f, Height * 0.58f);
            var cardHeight = Math.Min(Height * 0.7f, cardWidth * 1.3f);
            CardRect = new AdRect((Width - cardWidth) / 2f, (Height - cardHeight) / 2f, cardWidth, cardHeight);
            var buttonWidth = cardWidth * 0.6f;
            var buttonHeight = closeButtonHeightDp * Dp;
            CloseButton = new AdRect(CardRect.X + (cardWidth - buttonWidth) / 2f, CardRect.Bottom - cardMarginDp * Dp - buttonHeight, buttonWidth, buttonHeight);
        }
        var placed = new PlacedBanner[banners.Count];
        for (var i = 0; i < placed.Length; i++) placed[i] = Place(banners[i]);
        Banners = placed;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The display's clock reading the layout was taken at; only a card's countdowns depend on it.</summary>
    public long NowMs { get; }

    /// <summary>Window pixels per point.</summary>
    public float Dp { get; }

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAdCard? Card { get; }

    public AdRect CardRect { get; } = AdRect.Empty;
    public AdRect CloseButton { get; } = AdRect.Empty;

    /// <summary>The banners in the order they went up; later ones draw over earlier ones.</summary>
    public IReadOnlyList<PlacedBanner> Banners { get; }

    internal bool Fits(int width, int height) => Width == Math.Max(1, width) && Height == Math.Max(1, height);

    internal static AdDisplayLayout Take(int width, int height, long nowMs, FullScreenAdCard? card, IReadOnlyList<BannerAdView> banners) =>
        new(width, height, nowMs, card, banners);

    PlacedBanner Place(BannerAdView view)
    {
        // Banner points follow the window's width, as a phone's banner follows its screen's.
        var dp = Width / PhoneWidthDp;
        var width = view.WidthDp > 0f ? Math.Min(Width, view.WidthDp * dp) : Width;
        var heightDp = view.Expanded && view.ExpandedHeightDp > view.HeightDp ? view.ExpandedHeightDp : view.HeightDp;
        var height = Math.Min(Height, Math.Max(1f, heightDp * dp));
        var x = Math.Clamp((Width - width) / 2f + view.DxCenterDp * dp, 0f, Width - width);
        var shift = view.DyVerticalDp * dp;
        var y = view.Position switch
        {
            BannerPosition.Bottom => Height - height - shift,
            BannerPosition.Center => (Height - height) / 2f + shift,
            _ => shift,
        };
        y = Math.Clamp(y, 0f, Height - height);
        var rect = new AdRect(x, y, width, height);
        var collapse = AdRect.Empty;
        if (view.Expanded)
        {
            var size = collapseButtonDp * dp;
            collapse = new AdRect(rect.Right - size - 4f * dp, rect.Y + 4f * dp, size, size);
        }
        return new PlacedBanner(view, rect, collapse);
    }
}
