using System.Collections;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The battle at the end of a level's track. Initialised once by the level builder, it prepares the battle at once:
/// boards around the arena, the camera's sweep to the arena, and 1.5 s later the preparation screen and its music.
/// </summary>
public sealed class BattleController : Behaviour
{
    /// <summary>Seconds of the camera's sweep to the arena, after which the preparation opens.</summary>
    public const float PrepareSeconds = 1.5f;

    public const float BoardScale = 1.5f;
    static readonly Vector3 preparePivotAngles = new(50f, 0f, 0f);

    /// <summary>Its children mark the spots of the boards around the arena.</summary>
    public Transform? adsMixGroup;

    /// <summary>Where the camera rig stands for the preparation and for the fight.</summary>
    public Transform? cameraPos;
    public Transform? cameraPos2;

    public BattlePanel? battlePanel;

    public BattlePanel? BattlePanel => battlePanel;

    public void Initialize()
    {
        PlayerPrefsUtil.countShowSupply += 1;
        PrepareBattle();
    }

    void PrepareBattle()
    {
        var camera = CameraController.Instance;
        if (adsMixGroup != null)
            foreach (var spot in adsMixGroup.Children)
                if (HubLink.GenBoard(spot.Position, camera?.Transform, 2) is { } board) board.LocalScale *= BoardScale;
        GameManager.Instance?.SwitchGameState(GameState.ENDGAME);
        if (camera != null && cameraPos != null)
        {
            camera.MoveTo(cameraPos.Position, cameraPos.WorldRotation, PrepareSeconds);
            camera.Rotate(preparePivotAngles, PrepareSeconds);
        }
        StartCoroutine(OpenPreparation());
    }

    IEnumerator OpenPreparation()
    {
        yield return new WaitForSeconds(PrepareSeconds);
        var game = GameManager.Instance;
        // A start request during the sweep must not leave the grid inert for the rest of the level.
        game?.SwitchGameState(GameState.ENDGAME);
        game?.SwitchBattleState(BattleState.PREPARE);
        var audio = game?.audioTolvexMerge;
        audio?.Stop("running");
        audio?.PlayOneShot("Ready", 1f, 0f);
        audio?.Play("music_battle", true);
        battlePanel = UIManager.Instance?.ShowScreen<BattlePanel>(ScreenName.BATTLE);
    }
}
