/*
 * Gives tests a component whose callbacks append their own names to a list, so that the order in
 * which the engine ran them can be read back, and whose Start launches a routine if one was set.
 */
using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

/// <summary>Records its callbacks in order, and can run a routine given from outside.</summary>
internal sealed class ProbeBehaviour : Behaviour
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Has to be set before Start runs, which reads it once; null starts no routine.
    /// </summary>
    public Func<ProbeBehaviour, IEnumerator>? RoutineOnStart;

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start()
    {
        Calls.Add("Start");
        if (RoutineOnStart != null) StartRoutine(RoutineOnStart(this));
    }
    protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
    protected internal override void Update() => Calls.Add("Update");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");

    public float Now => Time.Time;
    public float RealNow => Time.UnscaledTime;
}
