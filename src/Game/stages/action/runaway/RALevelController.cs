/*
 * Makes the runner seem to advance by moving the world towards -z while gameState is 1. ResetMap
 * lays out the road, scenery and boards, and Update shifts them by one shared step, sending road
 * segments and boards forward again once they are far enough behind. Initialize must run before
 * ResetMap, which reaches the camera through the manager.
 */
using Engine;

namespace RA;

/// <summary>One environment: an endless loop of road segments, the scenery and four ad boards scrolling past the runner.</summary>
public sealed class RALevelController : Behaviour
{
    const float segmentLength = 60f;
    const float roadY = -0.15f;
    const float segmentWrapZ = -180f;
    const float boardWrapZ = -60f;
    const float boardReturnZ = 60f;
    static readonly Vector3[] boardPlaces = { new(9f, 5f, 30f), new(-9f, 5f, 30f), new(-9f, 5f, 80f), new(9f, 5f, 80f) };

    public Transform[] paths = [];
    public Transform? building;

    /// <summary>Scroll speed (units per second).</summary>
    public float speedMapMove = 20f;

    public Color colorEnvi;
    public Transform?[] admix = new Transform?[4];
    public RunAway? manager;
    public Material[] runningPathMat = [];
    public Texture2D? texture;

    public void Initialize(RunAway runAway) => manager = runAway;

    public void ResetMap()
    {
        if (building != null)
        {
            building.GameObject.SetActive(true);
            building.Position = new Vector3(0f, roadY, 0f);
        }
        foreach (var material in runningPathMat) material.Texture = texture;
        RenderSettings.FogColor = colorEnvi;
        // Matches the background to the fog so distant road fades into it; myCam is null until
        // RACamera.Initialize has run.
        if (manager?.cameraHandle?.myCam is { } cam) cam.ClearColor = colorEnvi;

        // A retry asks for the boards again; the ones of the earlier play go back first.
        foreach (var board in admix) HubLink.FreeBoard(board);
        admix = new Transform?[boardPlaces.Length];
        var lookAt = manager?.cameraHandle?.Transform;
        for (var i = 0; i < boardPlaces.Length; i++)
        {
            var board = HubLink.Board(boardPlaces[i], lookAt);
            // The slot stays null when no board is given, and Update skips it.
            if (board == null) continue;
            board.WorldRotation = Quaternion.Identity;
            admix[i] = board;
        }
        // Segments lie in index order along z, from -60 in steps of 60; the wrap in Update relies
        // on that order.
        for (var i = 0; i < paths.Length; i++) paths[i].Position = new Vector3(0f, roadY, -segmentLength + segmentLength * i);
    }

    protected override void Update()
    {
        if (manager is not { gameState: 1 }) return;
        var step = new Vector3(0f, 0f, -speedMapMove * Time.DeltaTime);
        foreach (var path in paths) path.Position += step;
        if (building != null) building.Position += step;
        for (var i = 0; i < paths.Length; i++)
        {
            if (paths[i].Position.Z > segmentWrapZ) continue;
            // The predecessor of segment 0 is the last one. With five segments, the first reaches
            // -180 when the last is at 60, and moves to 120. Placing it relative to its neighbour,
            // not at a fixed z, keeps the spacing at 60 even when a frame overshoots.
            var before = paths[(i + paths.Length - 1) % paths.Length];
            paths[i].Position = before.Position + new Vector3(0f, 0f, segmentLength);
        }
        foreach (var board in admix)
        {
            if (board == null) continue;
            board.Position += step;
            if (board.Position.Z < boardWrapZ) board.Position = new Vector3(board.Position.X, board.Position.Y, boardReturnZ);
        }
    }
}
