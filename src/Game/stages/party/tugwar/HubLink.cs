using Engine;
using Hub;
using mygame.sdk;

namespace TW;

/// <summary>The tug of war's calls beyond the shared stage link: music and sounds, the ad preloads, its boards and the shared gold; each does nothing without a hub.</summary>
public static class HubLink
{
    public const string RetryPlacement = "tugTry";

    public static void PlayMusic(string name, bool loop) => AudioManager.Instance?.Play(name, loop);

    public static void PlaySound(string name, float volume) => AudioManager.Instance?.PlayOneShot(name, volume);

    public static void StopAudio() => AudioManager.Instance?.Stop();

    /// <summary>Credits gold to the shared balance; a sum past the largest balance is held there.</summary>
    public static void AddGold(int amount) => GameRes.AddRes(RES_type.GOLD, amount, "", true, 0f, null);

    /// <summary>Asks for an interstitial and a rewarded ad to be ready for the end panels.</summary>
    public static void PreloadAds()
    {
        var level = HubAds.NormalLevel;
        AdsHelper.Instance?.loadFull4ThisTurn("", false, level, 0, true, null);
        AdsHelper.Instance?.loadGift4ThisTurn("", level, null);
    }

    /// <summary>An interstitial whose ending changes nothing.</summary>
    public static void ShowFull(string placement) =>
        AdsHelper.Instance?.showFull(placement, 99, 0, 0, true, true, _ => { }, true, true);

    /// <summary>A 6x5 board at each anchor, turned to face the camera's side; then the camera and the taps.</summary>
    public static void StartBoards(Camera? camera, Transform? target, IEnumerable<Transform> anchors)
    {
        AdCanvasHelper.OnChangeCamera(camera);
        foreach (var anchor in anchors)
        {
            var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", anchor.Position, false, Vector3.Zero, target, 0, false, -1);
            if (board != null) board.Transform.WorldRotation = Rotation.Euler(new Vector3(0f, 180f, 0f));
        }
        AdCanvasHelper.OnChangeCamera(camera);
        AdCanvasHelper.InitClick(true, 5000f, "UIController");
    }
}
