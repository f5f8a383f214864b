/*
 * Puts a caption on screen and hides it after a delay; kills and runes both go through Show, so
 * the newest caption replaces the last.
 */
using Engine;

namespace tolvex.smasher;

/// <summary>A short announcement over the fight: the kind of the player's last killing blow, or the rune just taken.</summary>
public sealed class TextKill : Behaviour
{
    public const float KillSeconds = 1f;
    public const float ItemSeconds = 1.5f;

    public Text? txtKill;

    public static string Caption(TYPE_KILL type) => type switch
    {
        TYPE_KILL.Great => "GREAT!",
        TYPE_KILL.Perfect => "PERFECT!",
        TYPE_KILL.Double => "DOUBLE KILL!",
        TYPE_KILL.Multi => "MULTI KILL!",
        TYPE_KILL.Utra => "ULTRA KILL!",
        _ => "GOOD!",
    };

    public void show(TYPE_KILL type) => Show(Caption(type), KillSeconds);

    public void showTextItem(bool isItemSpeed) => Show(isItemSpeed ? "SPEED UP!" : "SHIELD!", ItemSeconds);

    void Show(string caption, float seconds)
    {
        // A Hide still pending from the last caption would cut this one short: a kill shown 0.8 s
        // after another would vanish after 0.2 s.
        CancelInvoke(nameof(Hide));
        GameObject.SetActive(true);
        if (txtKill != null) txtKill.Value = caption;
        Invoke(nameof(Hide), seconds);
    }

    public void Hide() => GameObject.SetActive(false);
}
