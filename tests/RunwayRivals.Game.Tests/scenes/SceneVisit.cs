/*
 * Plays one scene through a headless game and turns what failed to resolve into problem lines. Run
 * attaches the audit, loads the scene, checks its fields and settles it to find the buttons, then
 * reloads and settles it again for each press. One host, audit and name set serve all these loads,
 * so missing names are judged only at the end, against each object name remembered on the way.
 */
using System.Collections;
using System.Reflection;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests.Scenes;

/// <summary>
/// Loads one scene on a fresh game with a lookup audit attached, lets it run, then presses each of
/// its buttons in turn (each on a freshly loaded copy of the scene), and gathers what did not resolve.
/// </summary>
internal sealed class SceneVisit
{
    private const float SettleSeconds = 2f;
    private const float AfterClickSeconds = 1f;

    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    private readonly List<string> _problems = new();

    public IReadOnlyList<string> Problems => _problems;
    public IReadOnlyList<(string Path, Type Type)> MissingResources { get; private set; } = Array.Empty<(string, Type)>();

    public static GameContext NewGame()
    {
        var ctx = new GameContext(new GameContextOptions { Seed = 1 });
        GameSetup.Configure(ctx);
        return ctx;
    }

    public static SceneVisit Run(string scene)
    {
        var visit = new SceneVisit();
        using var host = new HeadlessHost(NewGame());
        var ctx = host.Context;
        var audit = new LookupAudit();
        // The audit has to be in place before the first load, or lookups made while the scene is
        // being built would go unrecorded.
        ctx.Audit = audit;

        ctx.Scenes.LoadScene(scene);
        // Checked before the first step, so a field that only a later frame fills in is reported.
        visit.CheckSceneFields(ctx);
        // Paths are kept instead of the buttons themselves, because each press works on a reloaded
        // scene with new objects. Buttons that are disabled or hidden when settling ends are not
        // pressed.
        var buttons = visit.Settle(host, scene)
            .Where(b => b.IsInteractable() && b.SceneObject.ActiveInHierarchy)
            .Select(b => ObjectLocator.PathOf(b.SceneObject)).ToList();

        foreach (var path in buttons)
        {
            ctx.Scenes.LoadScene(scene);
            visit.Settle(host, scene);
            var button = ObjectLocator.Find(ctx.Scenes, path).Found;
            if (button == null) continue; // it shows only later on; the settle of the first visit saw it
            host.Click(button);
            visit.Remember(ctx);
            // Names are gathered after each single step, so an object that lives for only a few
            // frames still counts as present.
            for (float t = 0; t < AfterClickSeconds; t += host.FrameLength) { host.Step(); visit.Remember(ctx); }
        }

        // A name that failed once but belonged to an object at some remembered moment is no
        // problem: looking up a popup before it is built passes if the popup appears later.
        foreach (var name in audit.MissingNames.Distinct())
            if (!visit._names.Contains(name)) visit._problems.Add($"\"{name}\" is looked up by name, but no object of the scene is called that");
        foreach (var child in audit.MissingChildren.Distinct())
            visit._problems.Add($"{child} is looked up, but there is no such child");
        // The count covers all exceptions, while the text shows at most five different first lines
        // from the recent log.
        if (ctx.ExceptionCount > 0)
            visit._problems.Add($"{ctx.ExceptionCount} behaviour exception(s): {string.Join(" | ", ctx.Log.Recent.Where(l => l.Contains("Exception", StringComparison.Ordinal)).Select(l => l.Split('\n')[0]).Distinct().Take(5))}");
        visit.MissingResources = ctx.Resources.MissingPaths;
        return visit;
    }

    /// <summary>Runs the scene until it has settled or handed over to another; returns its buttons.</summary>
    private List<Button> Settle(HeadlessHost host, string scene)
    {
        var ctx = host.Context;
        var seen = new List<Button>();
        Remember(ctx);
        for (float t = 0; t < SettleSeconds && ctx.Scenes.Active.Name == scene; t += host.FrameLength)
        {
            host.Step();
            Remember(ctx);
            // The step may have handed over to another scene, whose buttons must not be taken for
            // this one's.
            if (ctx.Scenes.Active.Name == scene)
                foreach (var b in ctx.Scenes.AllActive<Button>()) if (!seen.Contains(b)) seen.Add(b);
        }
        // Buttons were collected over many frames, so some may be gone by now; after a handover
        // this drops those destroyed with the old scene.
        return seen.Where(b => !b.IsDestroyed && !b.SceneObject.IsDestroyed).ToList();
    }

    private void Remember(GameContext ctx)
    {
        foreach (var o in ctx.Scenes.AllObjects(true)) _names.Add(o.Name);
    }

    /// <summary>A behaviour's object and component fields that are not declared nullable must be set by the scene.</summary>
    private void CheckSceneFields(GameContext ctx)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var o in ctx.Scenes.AllObjects(true))
        {
            foreach (var b in o.GetComponents<Behaviour>())
            {
                foreach (var f in b.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (!IsSceneReference(f.FieldType)) continue;
                    // A field declared "SceneObject?" may stay empty. Fields from code without
                    // nullable annotations read as Unknown and are skipped too.
                    if (nullability.Create(f).ReadState != NullabilityState.NotNull) continue;
                    if (f.GetValue(b) == null) _problems.Add($"{b.GetType().Name}.{f.Name} on {ObjectLocator.PathOf(o)} is not set by the scene");
                }
            }
        }
    }

    /// <summary>
    /// Arrays and one-argument collections are unwrapped by recursion: SceneObject[] leads to
    /// SceneObject and counts. A string is not generic and a Dictionary has two type arguments, so
    /// neither does.
    /// </summary>
    private static bool IsSceneReference(Type t) =>
        t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t) ||
        (t.IsArray && IsSceneReference(t.GetElementType()!)) ||
        (t.IsGenericType && typeof(IEnumerable).IsAssignableFrom(t) && t.GetGenericArguments().Length == 1 && IsSceneReference(t.GetGenericArguments()[0]));
}
