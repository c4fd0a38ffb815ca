/*
 * Tells OnGameOver's listeners whether the run may continue or is finished.
 */
namespace Skidvale.Run;

public enum GameOverType
{
    GameOver = 0,
    Continue = 1,
}
