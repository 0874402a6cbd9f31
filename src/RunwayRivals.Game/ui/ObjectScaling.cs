using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>An object that swells a little while it is held.</summary>
public sealed class ObjectScaling : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float minScale = 1f;
    public float maxScale = 1.15f;
    public float _scalingRate = 0.1f;
    public float _currentScale;
    public bool _isDragging;

    protected override void Start() => _currentScale = SceneObject.LocalScale.X;

    public void OnPointerDown(PointerEventData e) => _isDragging = true;

    public void OnPointerUp(PointerEventData e) => _isDragging = false;

    protected override void Update()
    {
        if (_isDragging) SceneObject.LocalScale = new Vector3(_currentScale, _currentScale, 0);
        if (_currentScale <= maxScale) _currentScale += Time.DeltaTime * _scalingRate;
    }
}
