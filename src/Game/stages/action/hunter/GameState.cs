/*
 * Names the values HunterGame.SwitchState stores; Playing, being zero, is the default.
 */
namespace HG;

public enum GameState { Playing = 0, Stop = 1 }
