namespace RunwayRivals.Engine.Scene.Components;

/// <summary>A list of listeners a scene binds to a button or field.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var ctx = GameContext.Current;
        foreach (var l in _listeners.ToArray())
        {
            // one listener's fault must not end the game, nor keep the others from hearing the event
            if (ctx == null) l();
            else ctx.Guard(() => l(), $"listener {l.Method.DeclaringType?.Name}.{l.Method.Name}");
        }
    }
}
