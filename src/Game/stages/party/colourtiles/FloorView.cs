using Engine;

namespace Bumblerun;

/// <summary>
/// How the camera frames a grid: its place over the followed point, its pitch, and how far (metres, along x and z)
/// the followed point may leave the floor's middle while every column and row stays on screen.
/// </summary>
public readonly record struct FloorView(Vector3 CameraOffset, float CameraPitch, float FollowSlack);
