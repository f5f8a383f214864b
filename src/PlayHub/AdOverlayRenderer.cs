using System.Runtime.CompilerServices;
using Engine;
using Platform.Display;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PlayHub;

/// <summary>
/// Draws the simulated ads over everything else, as a phone's ad views cover the game: banners at their edge, a
/// full-screen ad card over the whole window. A left click released on an ad goes to the display, which closes,
/// collapses or reports the click; the mouse is read here because the game's own input stands still while the
/// world is paused under a full-screen ad.
/// </summary>
public static class AdOverlayRenderer
{
    static readonly RlColor backdrop = new(16, 18, 26, 255);
    static readonly RlColor cardFace = new(250, 250, 252, 255);
    static readonly RlColor header = new(36, 104, 196, 255);
    static readonly RlColor ink = new(28, 30, 38, 255);
    static readonly RlColor muted = new(104, 110, 124, 255);
    static readonly RlColor panel = new(236, 239, 245, 255);
    static readonly RlColor waiting = new(206, 120, 20, 255);
    static readonly RlColor granted = new(30, 140, 70, 255);
    static readonly RlColor button = new(28, 30, 38, 255);
    static readonly RlColor buttonIdle = new(160, 164, 174, 255);
    static readonly RlColor white = new(255, 255, 255, 255);
    static readonly RlColor bannerFace = new(255, 250, 232, 255);
    static readonly RlColor bannerEdge = new(120, 112, 90, 255);

    // A banner's view never changes once up (a change puts up a new one), so its line is made once.
    static readonly ConditionalWeakTable<BannerAdView, string> labels = new();

    static readonly RlColor unseen = new(0, 0, 0, 0);
    static bool prepared;

    /// <summary>Draws the world's ads and hands the frame's click to them; a failure is logged, never thrown into the host's loop.</summary>
    public static void Draw(World world)
    {
        try
        {
            DrawAds(SimulatedAdDisplay.For(world));
        }
        catch (Exception e)
        {
            Engine.Debug.LogException(e);
        }
    }

    static void DrawAds(SimulatedAdDisplay display)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // On release, as a button does: a press that closes the ad must not reach the game as a fresh touch.
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) display.Tap(Raylib.GetMousePosition(), width, height);
        var layout = display.Layout(width, height);
        var banners = layout.Banners;
        if (!prepared) Prepare(height);
        for (var i = 0; i < banners.Count; i++) DrawBanner(banners[i], layout.Dp);
        if (layout.Card != null) DrawCard(layout, layout.Card);
    }

    /// <summary>
    /// Software GL compiles a program for each drawing state at its first draw, and the ads' flat shapes and their
    /// text (a font's own atlas) are drawn in states the game's frames never use: left to the first ad, they froze the
    /// frame it showed in, right after the splash. So they are drawn once first, invisibly, through the window's
    /// bottom-left pixel.
    /// </summary>
    static void Prepare(int height)
    {
        prepared = true;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Raylib.DrawRectangle(0, height - 8, 8, 8, unseen);
        Raylib.DrawTextEx(FontLibrary.Get(8, true), "W", new Vector2(0, height - 8), 8, 0f, unseen);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    static void DrawCard(AdDisplayLayout layout, FullScreenAdCard card)
    {
        var dp = layout.Dp;
        var r = layout.CardRect;
        Raylib.DrawRectangle(0, 0, layout.Width, layout.Height, backdrop);
        Raylib.DrawRectangleRounded(ToRl(r), 0.05f, 8, cardFace);

        var headerHeight = r.Height * 0.22f;
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, headerHeight), 0.18f, 8, header);
        Raylib.DrawRectangle((int)r.X, (int)(r.Y + headerHeight * 0.5f), (int)r.Width, (int)Math.Ceiling(headerHeight * 0.5f), header);
        var maxText = r.Width - 28f * dp;
        Centered("Test ad", r.Center.X, r.Y + headerHeight * 0.22f, Size(40f, dp), true, white, maxText);
        Centered($"{card.Network} · {card.Kind}", r.Center.X, r.Y + headerHeight * 0.66f, Size(17f, dp), false, white, maxText);

        var y = r.Y + headerHeight + 22f * dp;
        Centered("Placement", r.Center.X, y, Size(15f, dp), false, muted, maxText);
        y += 22f * dp;
        var boxHeight = 46f * dp;
        var box = new Rectangle(r.X + 16f * dp, y, r.Width - 32f * dp, boxHeight);
        Raylib.DrawRectangleRounded(box, 0.3f, 8, panel);
        Centered(card.Placement.Length > 0 ? card.Placement : "(none)", r.Center.X, y + (boxHeight - Size(26f, dp)) / 2f, Size(26f, dp), true, ink, box.Width - 16f * dp);
        y += boxHeight + 12f * dp;
        Centered(card.AdUnitId, r.Center.X, y, Size(13f, dp), false, muted, maxText);
        y += 34f * dp;

        var (status, tint) = Status(card, layout.NowMs);
        Centered(status, r.Center.X, y, Size(22f, dp), true, tint, maxText);

        var close = layout.CloseButton;
        var canClose = card.CanClose(layout.NowMs);
        Raylib.DrawRectangleRounded(ToRl(close), 0.5f, 8, canClose ? button : buttonIdle);
        var label = !canClose ? $"Close in {card.CloseSecondsLeft(layout.NowMs)} s"
            : card.IsRewarded && card.GrantsReward && card.RewardSecondsLeft(layout.NowMs) > 0 ? "Close without reward"
            : "Close";
        var labelSize = Size(20f, dp);
        Centered(label, close.Center.X, close.Center.Y - labelSize / 2f, labelSize, true, white, close.Width - 12f * dp);
    }

    static (string text, RlColor tint) Status(FullScreenAdCard card, long nowMs)
    {
        if (card.IsRewarded)
        {
            var left = card.RewardSecondsLeft(nowMs);
            if (left > 0) return ($"Reward in {left} s", waiting);
            return card.GrantsReward ? ("Reward earned", granted) : ("No reward for this ad", muted);
        }
        return ("Simulated ad, no network", muted);
    }

    static void DrawBanner(PlacedBanner placed, float layoutDp)
    {
        var view = placed.View;
        var r = placed.Rect;
        Raylib.DrawRectangleRec(ToRl(r), bannerFace);
        Raylib.DrawRectangleLinesEx(ToRl(r), Math.Max(1f, layoutDp), bannerEdge);

        var dp = r.Width / Math.Max(1f, view.WidthDp > 0f ? view.WidthDp : AdDisplayLayout.PhoneWidthDp);
        var lineHeight = Math.Min(r.Height, 50f * dp);
        var size = Math.Max(8, (int)(lineHeight * 0.3f));
        var tagText = "Test ad";
        var tagWidth = FontLibrary.MeasureText(tagText, size, true).X + size;
        var tag = new Rectangle(r.X + size * 0.5f, r.Y + (lineHeight - size * 1.5f) / 2f, tagWidth, size * 1.5f);
        Raylib.DrawRectangleRounded(tag, 0.4f, 6, header);
        Raylib.DrawTextEx(FontLibrary.Get(size, true), tagText, new Vector2(tag.X + size * 0.5f, tag.Y + size * 0.25f), size, 0f, white);

        var text = labels.GetValue(view, Label);
        var left = tag.X + tag.Width + size * 0.6f;
        var room = r.Right - left - (view.Expanded ? placed.CollapseButton.Width + 8f * dp : size * 0.5f);
        var fitted = Fit(text, size, false, room);
        Raylib.DrawTextEx(FontLibrary.Get(fitted, false), text, new Vector2(left, r.Y + (lineHeight - fitted) / 2f), fitted, 0f, ink);

        // A tall banner has room for its ad unit as well.
        if (r.Height > lineHeight * 2f) Centered(view.AdUnitId, r.Center.X, r.Y + r.Height * 0.55f, size, false, muted, r.Width - 16f * dp);
        if (!view.Expanded) return;
        var b = placed.CollapseButton;
        Raylib.DrawRectangleRounded(ToRl(b), 0.4f, 6, button);
        // The arrow points where the banner folds to: its anchoring edge.
        var down = view.Position == BannerPosition.Bottom;
        var c = b.Center;
        var s = b.Width * 0.25f;
        if (down) Raylib.DrawTriangle(new Vector2(c.X - s, c.Y - s * 0.5f), new Vector2(c.X, c.Y + s * 0.6f), new Vector2(c.X + s, c.Y - s * 0.5f), white);
        else Raylib.DrawTriangle(new Vector2(c.X + s, c.Y + s * 0.5f), new Vector2(c.X, c.Y - s * 0.6f), new Vector2(c.X - s, c.Y + s * 0.5f), white);
    }

    static string Label(BannerAdView view)
    {
        var size = view.WidthDp > 0f ? $"{view.WidthDp:0}x{(view.Expanded ? view.ExpandedHeightDp : view.HeightDp):0}" : "full width";
        return $"{view.Kind} · {view.Placement} · {size}";
    }

    static int Size(float points, float dp) => Math.Max(8, (int)MathF.Round(points * dp));

    // The largest size up to the one asked for at which the text fits the width.
    static int Fit(string text, int size, bool bold, float maxWidth)
    {
        while (size > 8 && FontLibrary.MeasureText(text, size, bold).X > maxWidth) size--;
        return size;
    }

    static void Centered(string text, float centerX, float top, int size, bool bold, RlColor color, float maxWidth)
    {
        var fitted = Fit(text, size, bold, maxWidth);
        var extent = FontLibrary.MeasureText(text, fitted, bold);
        Raylib.DrawTextEx(FontLibrary.Get(fitted, bold), text, new Vector2(centerX - extent.X / 2f, top + (size - fitted) / 2f), fitted, 0f, color);
    }

    static Rectangle ToRl(AdRect r) => new(r.X, r.Y, r.Width, r.Height);
}
