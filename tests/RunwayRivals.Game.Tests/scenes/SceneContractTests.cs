/*
 * Turns the findings of SceneVisit into one test case per registered scene. One theory fails on
 * unresolved names, children, unset fields and behaviour exceptions, the other on resource paths
 * that no provider served; each makes its own visit, so they share no state. A separate fact
 * builds a tiny game by hand to show that the audit records misses, since a silent audit would let
 * both theories pass.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests.Scenes;

/// <summary>
/// Every name, child index and scene field that a scene's behaviours look up exists in that scene, and
/// every resource path they ask for resolves — checked on each scene as it runs and as its buttons are pressed.
/// </summary>
public class SceneContractTests
{
    /// <summary>
    /// The context is needed only for its scene names, which are copied into the data before it is
    /// disposed.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        using var ctx = SceneVisit.NewGame();
        return new TheoryData<string>(ctx.Scenes.SceneNames);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_object_a_scene_looks_up_exists(string scene)
    {
        var visit = SceneVisit.Run(scene);
        Assert.True(visit.Problems.Count == 0, $"scene {scene}:\n{string.Join("\n", visit.Problems)}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_resource_path_a_scene_asks_for_resolves(string scene)
    {
        var visit = SceneVisit.Run(scene);
        Assert.True(visit.MissingResources.Count == 0,
            $"scene {scene} asks for paths nobody serves:\n{string.Join("\n", visit.MissingResources.Select(m => $"{m.Path} ({m.Type.Name})"))}");
    }

    [Fact]
    public void The_audit_reports_a_missing_name_child_index_and_resource_path()
    {
        using var ctx = new GameContext(new GameContextOptions());
        ctx.Audit = new LookupAudit();
        ctx.Scenes.Register("S", _ => new SceneObject("Root").AddComponent<Camera>());
        ctx.Scenes.LoadScene("S");
        Assert.Null(SceneObject.Find("Nope"));
        // Root has no children, so the walk stops at index 0 and records "Root[0]"; the 2 adds no
        // entry.
        Assert.Null(ctx.Scenes.Find("Root")!.Child(0, 2));
        Assert.NotNull(ctx.Scenes.Find("Root"));
        Assert.Equal(new[] { "Nope" }, ctx.Audit.MissingNames);
        Assert.Equal(new[] { "Root[0]" }, ctx.Audit.MissingChildren);

        ctx.Resources.AddProvider(new OnePath("UI/Served"));
#pragma warning disable CA2263 // the overload that takes the type is the one under test
        Assert.NotNull(ctx.Resources.Load("UI/Served", typeof(Sprite)));
        Assert.Null(ctx.Resources.Load("UI/Missing", typeof(Sprite)));
#pragma warning restore CA2263
        // The path that was served must leave no entry here.
        Assert.Equal(new[] { ("UI/Missing", typeof(Sprite)) }, ctx.Resources.MissingPaths);
    }

    private sealed class OnePath(string path) : IResourceProvider
    {
        public object? Load(string asked, Type type) => asked == path ? new object() : null;
    }
}
