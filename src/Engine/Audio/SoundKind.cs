namespace Engine;

/// <summary>The families of sound the synthesiser makes.</summary>
public enum SoundKind
{
    Tone, Click, Shot, Whoosh, Jingle, Lose, Coin, Hit, Explosion, Footstep, Footsteps, Buzzer, Pickup, Jump,
    Glass, Splash, Voice, Roar, Cheer, Rumble, Chime, Death, Music,
}
