using System.Numerics;

namespace RunwayRivals.Game.Painting;

/// <summary>What the free-painting controls set on a painter and paint with; both painter families offer it.</summary>
public interface IFreePaintPen
{
    /// <summary>Whether there is a canvas to paint on yet.</summary>
    bool CanPaint { get; }

    Color PenColor { set; }

    void SetPenTexture(ITexture? texture);

    void SetPenAlpha(float alpha);

    void SetStroke(float scale, float lerpDamp, bool erase, bool colourful);

    /// <param name="inRectangle">the point is already in the painter's rectangle space</param>
    void PenDown(Vector3 point, bool inRectangle);

    void PenMove(Vector3 point, bool inRectangle);

    void PenUp();

    void ClearPaint();
}
