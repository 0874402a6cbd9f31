namespace RunwayRivals.Engine.Tweening;

/// <summary>A tween over any value with an unclamped lerp.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _firstEnd;
    private T _end;
    private T _from = default!;

    public ValueTween(SceneObject? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        _get = get;
        _set = set;
        _end = _firstEnd = end;
        _lerp = lerp;
    }

    public T StartValue => _from;
    public T EndValue => _end;

    protected override void Capture() => _from = _get();

    protected override void Apply(float eased, float linear) => _set(_lerp(_from, _end, eased));

    // incremental loops move the end along; a replay starts from the first one again
    protected override void OnRewind() => _end = _firstEnd;

    protected override void OnLoopIncrement()
    {
        var next = _lerp(_from, _end, 2f);
        _from = _end;
        _end = next;
    }
}
