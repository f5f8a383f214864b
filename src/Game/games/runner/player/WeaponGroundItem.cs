using Engine;
using OSK;

namespace Orvan;

/// <summary>A weapon lying on the track: the player who runs over it takes it into the battle in place of the one it holds.</summary>
public sealed class WeaponGroundItem : Behaviour
{
    const int gunTypes = 5;

    /// <summary>The weapons a pickup can give, by gun type.</summary>
    public Template[] weapons = [];

    /// <summary>Its children are the weapons' models, by gun type.</summary>
    public Transform? listGun;
    public GunType guntype;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() is not { } player) return;
        GetComponentInChildren<BaseRotation>()?.StopRotate();
        AudioManager.Instance?.PlayOneShot("weapon_pickup2", 2f);
        player.levelUpFx?.Play();
        var index = (int)guntype;
        if (index >= 0 && index < weapons.Length) player.ChangeWeapon(weapons[index]);
        else Debug.LogWarning("runner: no weapon for pickup " + guntype + "; the player keeps its own");
        Destroy(GameObject);
    }

    /// <summary>Shows the model of its gun type and hides the others.</summary>
    public void ActiveGun()
    {
        Debug.Log("index: " + (int)guntype);
        if (listGun == null) return;
        for (var i = 0; i < gunTypes && i < listGun.ChildCount; i++) listGun.GetChild(i).GameObject.SetActive(i == (int)guntype);
    }
}
