using System.Globalization;
using Engine;

namespace Hub;

/// <summary>The full-screen cover between the menu and a stage: a closing iris with the stage's picture and level, then opening again.</summary>
public sealed class Transition : Behaviour
{
    /// <summary>The iris's scale when open (its hole wider than the screen).</summary>
    public const float OpenScale = 7f;

    public Transform? backGround;

    /// <summary>The stage's picture in the middle of the cover; it fades in through its canvas group.</summary>
    public Transform? icon;
    public Text? level;

    /// <summary>Where the stage's picture is drawn inside the icon.</summary>
    public Transform? iconArt;

    /// <summary>The disc behind the picture, tinted with the stage's colour.</summary>
    public Image? iconDisc;

    public void TransitionIn(int stage, bool enableLevel)
    {
        Kill();
        GameObject.SetActive(true);
        if (backGround != null)
        {
            backGround.LocalScale = new Vector3(OpenScale, OpenScale, 1f);
            backGround.ScaleTo(1f, 0.5f).SetEase(Ease.InQuad);
        }
        if (icon != null)
        {
            icon.GameObject.SetActive(true);
            DrawIcon(stage);
            var group = icon.GameObject.GetComponent<CanvasGroup>();
            if (group != null)
            {
                group.Alpha = 0f;
                group.FadeTo(1f, 0.5f).SetEase(Ease.Linear);
            }
        }
        if (level == null) return;
        var info = MyUI.Instance?.mainMenu?.GetGameInfo(stage);
        if (info == null)
        {
            level.Enabled = false;
            return;
        }
        level.Value = "LEVEL " + (info.winCount + 1).ToString(CultureInfo.InvariantCulture);
        level.Enabled = enableLevel;
        level.Color = Color.Black.WithAlpha(0f);
        level.ColorTo(Color.White, 0.25f).SetEase(Ease.Linear);
    }

    public void TransitionOut()
    {
        Kill();
        backGround?.ScaleTo(OpenScale, 0.5f).SetEase(Ease.OutQuad).SetDelay(0.25f)
            .OnStart(() => icon?.GameObject.SetActive(false))
            .OnComplete(() => GameObject.SetActive(false));
        level?.ColorTo(Color.Black.WithAlpha(0f), 0.25f).SetEase(Ease.Linear).SetDelay(0.2f);
    }

    void Kill()
    {
        if (backGround != null) Tweens.Kill(backGround);
        if (level != null) Tweens.Kill(level);
        var group = icon?.GameObject.GetComponent<CanvasGroup>();
        if (group != null) Tweens.Kill(group);
    }

    void DrawIcon(int stage)
    {
        if (iconDisc != null) iconDisc.Color = StageArtTemplate.AccentOf(stage);
        if (iconArt == null) return;
        for (var i = iconArt.ChildCount - 1; i >= 0; i--) DestroyImmediate(iconArt.GetChild(i).GameObject);
        StageArtTemplate.Draw(stage, iconArt);
    }
}
