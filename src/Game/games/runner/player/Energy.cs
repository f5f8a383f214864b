using Engine;
using OSK;

namespace Orvan;

/// <summary>An energy drop on the track: it fills the HP-plus meter when the player runs through it.</summary>
public sealed class Energy : Behaviour
{
    const float goneDelay = 0.1f;

    public Transform? model;
    public BaseRotation? objRot;

    public void Trigger()
    {
        objRot?.StopRotate();
        AudioManager.Instance?.PlayOneShot("pickUpEnergy", 2f);
        model?.GameObject.SetActive(false);
        Destroy(GameObject, goneDelay);
    }
}
