/*
 * Carries a character from one teleport hole to another in steps: jumpInHole stores the target and
 * raises IsProtectingJumpHole, endJumpIn moves the body and starts the landing, and
 * setJumping(false) lowers both jump flags. Until then InJump holds, so moves, attacks and further
 * jumps are refused and BeDamage returns 0.
 */
using Engine;

namespace tolvex.smasher;

public sealed partial class BaseCharacter
{
    /// <summary>A teleport hole takes the character: a jump in, a glide (the camera's, for the player) and a jump out at the far hole.</summary>
    public void jumpInHole(Vector3 posTele)
    {
        if (InJump) return;
        _destTeleport = posTele;
        IsProtectingJumpHole = true;
        StopBody();
        mAnimCtrl?.PlayAnim(Character_Anim.Jump);
        mRangeAttackCtrl?.GameObject.SetActive(false);
        currPetCtrl?.JumpInByPlayer();
    }

    public void setJumping(bool state)
    {
        if (state)
        {
            IsJumping = true;
            PlayShared(s => s.effMainJump);
            return;
        }
        IsJumping = false;
        IsProtectingJumpHole = false;
        // stopMove can change currState mid-jump without playing a clip, so the clip to resume is
        // picked from the state here.
        mAnimCtrl?.PlayAnim(currState == Char_State.Run ? Character_Anim.Run : Character_Anim.Idle);
        mRangeAttackCtrl?.GameObject.SetActive(true);
        mBotAI?.JumpDone();
    }

    public void endJumpIn()
    {
        // Only X and Z come from the far hole; the body keeps its own height.
        _destTeleport = new Vector3(_destTeleport.X, Transform.Position.Y, _destTeleport.Z);
        if (IsMainPlayer && CameraCtrl.Instance is { } cam)
        {
            // The player's body stays behind until the glide ends, and only then lands.
            cam.setMoveTele(_destTeleport - Transform.Position, 0.6f, () =>
            {
                Transform.Position = _destTeleport;
                jumpOutHole();
            });
            return;
        }
        Transform.Position = _destTeleport;
        jumpOutHole();
    }

    void jumpOutHole()
    {
        PlayShared(s => s.effMainLanding);
        StopBody();
        mAnimCtrl?.PlayAnim(Character_Anim.Landing);
        currPetCtrl?.JumpOutByPlayer();
    }

    static void PlayShared(Func<SmasherSoundManager, AudioClip?> clip)
    {
        if (SmasherSoundManager.Instance is { } sound) sound.playSoundFxOneTimes(clip(sound));
    }
}
