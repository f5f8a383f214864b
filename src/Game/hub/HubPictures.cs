using Engine;

namespace Hub;

/// <summary>
/// The hub's painted pictures, started on worker threads while the splash shows, so the frame that hands the splash
/// over to the hub only places them: the avatar tiles' icons, the wheels' icons, the shop's frames and the hub's
/// star and triangle. Whatever is not finished when the hub is built is waited for or painted there as before.
/// </summary>
public static class HubPictures
{
    static readonly object gate = new();
    static Task? others;

    public static void PaintInBackground()
    {
        AvatarItemsTemplate.PaintIconsInBackground();
        lock (gate) others ??= Task.Run(() =>
        {
            WheelIcons.DrawAll();
            LuckySpinTemplate.PaintIcons();
            AvatarShopTemplate.PaintFrames();
            HubSprites.Star();
            HubSprites.Triangle();
        });
    }
}
