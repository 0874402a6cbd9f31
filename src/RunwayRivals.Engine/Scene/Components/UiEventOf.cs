namespace RunwayRivals.Engine.Scene.Components;

/// <summary>A list of listeners taking one argument.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var ctx = GameContext.Current;
        foreach (var l in _listeners.ToArray())
        {
            // one listener's fault must not end the game, nor keep the others from hearing the event
            if (ctx == null) l(value);
            else ctx.Guard(() => l(value), $"listener {l.Method.DeclaringType?.Name}.{l.Method.Name}");
        }
    }
}
