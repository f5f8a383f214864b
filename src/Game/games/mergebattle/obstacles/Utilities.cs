/// <summary>The track obstacles' timings and ranges: seconds, world units and degrees.</summary>
public static class Utilities
{
    public static readonly float OBS1_MOVING_PANEL_HORIZONTAL_MOVEMENT_RANGE = 12f;
    public static readonly float OBS1_MOVING_PANEL_HORIZONTAL_MOVING_TIME = 3f;
    /// <summary>
    /// Waited before each crossing: one way takes 0.3 + 3 = 3.3 seconds, there and back 6.6.
    /// </summary>
    public static readonly float OBS1_MOVING_PANEL_HORIZONTAL_STALL_TIME = 0.3f;
    public static readonly float OBS1_MOVING_PANEL_VERTICAL_MOVEMENT_RANGE = 10f;
    public static readonly float OBS1_MOVING_PANEL_VERTICAL_STALL_TIME = 0.3f;
    public static readonly float OBS1_LONG_BOX_MOVEMENT_RANGE = 5f;
    public static readonly float OBS1_LONG_BOX_STALL_TIME = 0.5f;
    /// <summary>
    /// Serves as the rise and, negated, as the fall, so the ball lands at the height it left.
    /// </summary>
    public static readonly float OBS2_MOBILE_SPHERE_JUMPING_HEIGHT = 12f;
    /// <summary>
    /// Also times the squash: a quarter of it, 0.175 seconds, to flatten and again to recover.
    /// </summary>
    public static readonly float OBS2_MOBILE_SPHERE_JUMPING_TIME = 0.7f;
    public static readonly float OBS2_MOBILE_SPHERE_SHRINKING_Y_SCALE = 0.65f;
    public static readonly float OBS2_MOBILE_SPHERE_SHRINKING_X_SCALE = 1.15f;
    public static readonly float OBS3_IMMOBILE_SPHERE_SCALING_TIME = 1.5f;
    public static readonly float OBS4_SPRINGS_BOUNCING_TIME = 0.6f;
    public static readonly float OBS4_SPRINGS_SHRINKING_TIME = 1.25f;
    public static readonly float OBS4_SPRINGS_STALL_TIME = 0.1f;
    public static readonly float OBS5_SAW_MOVING_TIME = 2.5f;
    public static readonly float OBS5_SAW_STALL_TIME = 0.3f;
    /// <summary>
    /// The rise and the drop take half of this each and the crossing all of it, 1 second in total.
    /// </summary>
    public static readonly float OBS5_SAW_MANUAL_MOVING_PHASE_TIME = 0.5f;
    public static readonly float OBS8_SLAMMING_TIME = 1.5f;
    public static readonly float OBS8_STALL_TIME = 0.5f;
    public static readonly float OBS9_AXE_SLIDE_TIME = 2f;
    public static readonly float OBS11_STABBING_TIME = 0.5f;
    public static readonly float OBS11_SHRINKING_TIME = 1f;
    /// <summary>
    /// Waited before each stab only, so a cycle is 1 + 1 + 0.5 = 2.5 seconds.
    /// </summary>
    public static readonly float OBS11_STALL_TIME = 1f;
    public static readonly float OBS12_STABBING_TIME = 0.6f;
    public static readonly float OBS12_SHRINKING_TIME = 1f;
    /// <summary>
    /// Skipped before the first stab, which passes a wait of zero.
    /// </summary>
    public static readonly float OBS12_STALL_TIME = 1.5f;
    public static readonly float OBS13_SPIKEPIT_MOVEMENT_RANGE = 7.5f;
    public static readonly float OBS13_SPIKEPIT_STALL_TIME = 0.5f;
    /// <summary>
    /// The spinning barrier swings for all of it and settles in a sixth; the opening one uses a
    /// third, then 1/4.5.
    /// </summary>
    public static readonly float OBS15_SPIKEBARRIER_MOVING_TIME = 2f;
    public static readonly float OBS15_SPIKEBARRIER_STALL_TIME = 0.5f;
    /// <summary>
    /// One lift or one drop; both pendulums' turns make 4 × 1.2 = 4.8 seconds.
    /// </summary>
    public static readonly float OBS19_DUAL_ROTATING_PENDULUMS_MOVING_TIME = 1.2f;
}
