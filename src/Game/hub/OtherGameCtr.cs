using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>Puts the ad marker on the cross-promotion view, so a promoted game reads as an ad.</summary>
public sealed class OtherGameCtr : Behaviour
{
    /// <summary>Where the marker sits on the view, from its centre.</summary>
    public static readonly Vector3 MarkerPlace = new(-51.3f, 52.5f, -17.1f);

    public PromoGame? gameOther;
    public GameObject? Textad;

    protected override void Awake()
    {
        if (Textad != null || gameOther == null) return;
        var template = GameMaster.getAdText();
        if (template == null) return;
        Textad = template.Instantiate(gameOther.Transform);
        Textad.Transform.LocalRotation = Quaternion.Identity;
        Textad.Transform.SetSiblingIndex(1);
        Textad.Transform.LocalPosition = MarkerPlace;
    }
}
