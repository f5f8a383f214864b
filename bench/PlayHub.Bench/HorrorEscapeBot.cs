/*
 * Plays the level as a frame-by-frame script: each call of the delegate that Play returns advances
 * Script to its next yield, so it is meant to be called once a frame. The yielded numbers carry
 * nothing; only the end of the sequence matters. Script follows a fixed route, while Hands turns
 * each goal into key and pointer input, steering again every frame from the player's current
 * position and view. Hands remembers whether the finger and W are down, and its methods rely on
 * that memory matching the simulator.
 */
using AX;
using Engine;

namespace PlayHub.Bench;

/// <summary>
/// The horror house's first level played with the player's controls: a finger on the look pad turns the view, W
/// walks, F opens the doors on the way, E takes the key from the kitchen table and F opens the front door; done when
/// the win screen shows.
/// </summary>
static class HorrorEscapeBot
{
    const float maxPixelsPerFrame = 40f;

    /// <summary>
    /// Needs BabyKiller.Instance to exist already, though no input is sent until the first call.
    /// The delegate returns false while the script runs, for however long that is, and true from
    /// its end on.
    /// </summary>
    public static Func<bool> Play(InputSimulator input)
    {
        var script = Script(input, BabyKiller.Instance!).GetEnumerator();
        return () => !script.MoveNext();
    }

    static IEnumerable<int> Script(InputSimulator input, BabyKiller manager)
    {
        var player = manager.playerManager!;
        // The route is built only after play has begun, because it reads the key's position from
        // the level.
        var hands = new Hands(input, player);
        while (manager.gameState != GameState.Play) yield return 0;
        (Vector3 Walk, Vector3? Face, KeyCode Key)[] route =
        {
            (new(-3.8f, 0f, -3.5f), new(-4f, 1.2f, -1.5f), KeyCode.F),
            (new(-4f, 0f, -1.5f), null, KeyCode.None),
            (new(-4f, 0f, 0f), new(-4f, 1.2f, 1.5f), KeyCode.F),
            (new(-4f, 0f, 2.5f), null, KeyCode.None),
            (new(-4f, 0f, 4.3f), manager.levelSC!.mainKey!.Transform.Position, KeyCode.E),
            (new(-4f, 0f, 2.5f), null, KeyCode.None),
            (new(-4f, 0f, 0f), null, KeyCode.None),
            (new(6.4f, 0f, 0f), new(8f, 1.2f, 0f), KeyCode.F),
        };
        foreach (var (walk, face, key) in route)
        {
            foreach (var frame in hands.WalkTo(walk)) yield return frame;
            // A leg without a face point is only walked, such as the step through a door just
            // opened.
            if (face is not { } target) continue;
            foreach (var frame in hands.Face(target)) yield return frame;
            input.PressKey(key);
            for (var f = 0; f < 36; f++) yield return 0;
        }
        var win = manager.uiManager!.GetScreen<WinUI>(ScreenName.WIN)!;
        while (!win.GameObject.ActiveInHierarchy) yield return 0;
    }

    sealed class Hands(InputSimulator input, PlayerManager player)
    {
        bool padHeld, walking;
        Vector2 finger;

        Vector2 PadPoint => new(Screen.Width * 0.62f, Screen.Height * 0.55f);

        Vector3 Eye => player.cameraObj!.Position;

        public IEnumerable<int> Face(Vector3 target)
        {
            // Steady for a few frames: the last pad motion may be read a frame late.
            var steady = 0;
            // One frame off target starts the count again.
            while (steady < 3)
            {
                steady = Turn(target, false) ? steady + 1 : 0;
                yield return 0;
            }
        }

        public IEnumerable<int> WalkTo(Vector3 point)
        {
            while (true)
            {
                var at = player.Transform.Position;
                if (new Vector2(point.X - at.X, point.Z - at.Z).Length() < 0.3f) break;
                // Aiming at eye height leaves only the heading to correct.
                var aim = new Vector3(point.X, Eye.Y, point.Z);
                var off = MathF.Abs(Wrap(Yaw(aim - Eye) - player.playerMovement!.directionRotation.Y));
                // W is held only within 20 degrees of the heading, so a sharp corner is turned on
                // the spot instead of walked wide.
                Walk(off <= 20f);
                Turn(aim, true);
                yield return 0;
            }
            Walk(false);
        }

        void Walk(bool on)
        {
            if (walking == on) return;
            walking = on;
            if (on) input.KeyDown(KeyCode.W);
            else input.KeyUp(KeyCode.W);
        }

        // One frame of turning; half the remaining turn a frame, as the view may read the pad a frame late.
        bool Turn(Vector3 target, bool level)
        {
            // Pitch is negative for a target above the eye, hence the sign flip when it becomes
            // finger movement.
            var to = target - Eye;
            var pitch = level ? 0f : -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
            var now = player.playerMovement!.directionRotation;
            var dYaw = Wrap(Yaw(to) - now.Y);
            var dPitch = pitch - now.X;
            if (MathF.Abs(dYaw) < 1f && MathF.Abs(dPitch) < 1f)
            {
                if (padHeld) input.Release();
                padHeld = false;
                return true;
            }
            // A long turn takes several strokes: past 150 pixels the finger lifts, and the next
            // call presses again at PadPoint.
            if (padHeld && Vector2.Distance(finger, PadPoint) > 150f)
            {
                input.Release();
                padHeld = false;
                return false;
            }
            if (!padHeld)
            {
                finger = PadPoint;
                input.Press(finger);
                padHeld = true;
                return false;
            }
            // Degrees become pixels through lookSpeed: at 0.2, 10 degrees left gives 10 / 0.2 *
            // 0.5 = 25 pixels, under the cap.
            var move = new Vector2(dYaw, -dPitch) / player.playerMovement.lookSpeed * 0.5f;
            if (move.Length() > maxPixelsPerFrame) move *= maxPixelsPerFrame / move.Length();
            finger += move;
            input.MoveTo(finger);
            return false;
        }

        static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

        /// <summary>
        /// Brings an angle into -180 to 180 so that turns take the short way: 350 becomes -10, and
        /// -190 becomes 170.
        /// </summary>
        static float Wrap(float degrees)
        {
            degrees %= 360f;
            return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
        }
    }
}
