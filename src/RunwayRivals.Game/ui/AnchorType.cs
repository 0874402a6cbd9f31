/*
 * Numbers the nine anchor points as row * 3 + column, bottom row first, so MiddleRight is 5.
 */
namespace RunwayRivals.Game.Ui;

public enum AnchorType
{
    BottomLeft = 0,
    BottomCenter = 1,
    BottomRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    TopLeft = 6,
    TopCenter = 7,
    TopRight = 8,
}
