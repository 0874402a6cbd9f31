/*
 * Ties a piece of behaviour to one scene object and passes on that object's context, name and
 * sibling components. Attach must run before Context, Name or GetComponent is read, since each
 * goes through SceneObject.
 */
namespace RunwayRivals.Engine.Scene;

/// <summary>Something attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;
    public GameContext Context => SceneObject.Context;
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Disabled components neither draw nor receive events; behaviours stop updating.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before Attach there is no owner to reach the lifecycle through, so an early change
            // is only stored.
            if (SceneObject != null) SceneObject.Context.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => SceneObject = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
}
