using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>An object that swells a little while it is held and settles back when let go.</summary>
public sealed class ObjectScaling : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float minScale = 1f;
    public float maxScale = 1.15f;
    public float _scalingRate = 0.1f;
    public float _currentScale;
    public bool _isDragging;

    private Vector3 _restScale = Vector3.One;

    protected override void Start()
    {
        _restScale = SceneObject.LocalScale;
        _currentScale = _restScale.X;
    }

    public void OnPointerDown(PointerEventData e) => _isDragging = true;

    // letting go settles the object back to its own size, so the next press swells from there again
    public void OnPointerUp(PointerEventData e)
    {
        _isDragging = false;
        _currentScale = _restScale.X;
        SceneObject.TweenScale(_restScale, 0.15f);
    }

    protected override void Update()
    {
        if (_isDragging) SceneObject.LocalScale = new Vector3(_currentScale, _currentScale, 0);
        if (_currentScale <= maxScale) _currentScale += Time.DeltaTime * _scalingRate;
    }
}
