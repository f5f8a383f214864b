using System.Collections;
using Engine;

namespace tolvex.smasher;

/// <summary>The job splash between the Play button and the fight: the player's job for a moment, then the camera's glide.</summary>
public sealed class PopupSelectJob : Behaviour
{
    /// <summary>Seconds the splash shows.</summary>
    public const float ShowSeconds = 1.5f;

    public Text? txtTypeJob;
    public Image? iconWeapon;
    public Transform? bgWeapon;

    public void Show(WeaponItem weapon)
    {
        GameObject.SetActive(true);
        if (txtTypeJob != null) txtTypeJob.Value = Constant.getNameJob((int)weapon.typeWeapon);
        if (iconWeapon != null)
        {
            iconWeapon.Sprite = weapon.iconShop;
            iconWeapon.Color = weapon.iconColor;
        }
        StartCoroutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        GameplayCtrl.Instance?.setCamStartFollow();
    }

    protected override void Update()
    {
        if (bgWeapon == null) return;
        var z = bgWeapon.LocalEulerAngles.Z + 30f * Time.DeltaTime;
        bgWeapon.LocalEulerAngles = new Vector3(0f, 0f, z > 360f ? z - 360f : z);
    }
}
