/*
 * Chooses which visible extent CameraViewportHandler holds at UnitsSize: width for Landscape,
 * height for Portrait.
 */
namespace RunwayRivals.Game.Ui;

public enum CameraConstraint
{
    Landscape = 0,
    Portrait = 1,
}
