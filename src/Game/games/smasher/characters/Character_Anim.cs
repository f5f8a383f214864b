/*
 * Numbers the body animations a character or pet can be in, with NONE marking that none was chosen
 * yet.
 */
namespace tolvex.smasher;

/// <summary>The animations a character's body plays.</summary>
public enum Character_Anim
{
    Idle = 0,
    Run = 1,
    Victory = 2,
    Jump = 3,
    Landing = 4,
    Hit_Bomb = 5,
    Hit_Assassin = 6,
    Hit_Clawer = 7,
    Hit_Hunter = 8,
    Hit_Gunner = 9,
    Hit_Captain = 10,
    Hit_Swordman = 11,
    NONE = 12,
}
