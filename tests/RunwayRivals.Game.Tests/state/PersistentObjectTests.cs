/*
 * Covers the behaviours whose objects outlive a scene load, and the GameManager1 record. Each test
 * registers small scenes whose builders create the object in question, loads them one after
 * another, and then checks which copy is alive and whether the scene manager counts it as
 * persistent.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.State;

public class PersistentObjectTests
{
    private static GameContext Context()
    {
        // Both scenes are only registered here; their builders run on each LoadScene, so loading
        // WithAds twice creates a second PlumoraAds to compete with the first.
        var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        ctx.Scenes.Register("A", _ => new SceneObject("OnlyA"));
        ctx.Scenes.Register("WithAds", _ => new SceneObject("SceneAds").AddComponent<PlumoraAds>());
        return ctx;
    }

    [Fact]
    public void Asking_for_the_ad_facade_where_none_exists_makes_one_that_survives_loads()
    {
        using var ctx = Context();
        ctx.Scenes.LoadScene("A");
        var ads = PlumoraAds.Instance;
        // This load would take an ordinary scene object with it, which is what makes the next
        // three checks meaningful.
        ctx.Scenes.LoadScene("A");
        Assert.False(ads.IsDestroyed);
        Assert.Same(ads, PlumoraAds.Instance);
        Assert.True(ctx.Scenes.IsPersistent(ads.SceneObject));
    }

    [Fact]
    public void The_first_instance_wins_and_a_later_copy_destroys_its_object()
    {
        using var ctx = Context();
        ctx.Scenes.LoadScene("WithAds");
        var first = PlumoraAds.Instance;
        ctx.Scenes.LoadScene("WithAds");
        Assert.Same(first, PlumoraAds.Instance);
        Assert.Single(ctx.Scenes.AllActive<PlumoraAds>());
        // The expression is non-null only if a SceneAds object carries a PlumoraAds other than the
        // first; no such object, or the first one itself, both pass.
        Assert.Null(SceneObject.Find("SceneAds")?.GetComponent<PlumoraAds>() is { } other && other != first ? other : null);
    }

    /// <summary>Every kept kind follows one rule: the first copy that loads stays, a later scene's copy removes its object.</summary>
    [Theory]
    [InlineData(typeof(PlumoraAds))]
    [InlineData(typeof(GameMusicPlayer))]
    [InlineData(typeof(RealTime))]
    public void Every_kept_kind_keeps_its_first_copy(Type kind)
    {
        using var ctx = Context();
        int made = 0;
        // The counter names the objects Copy1 and Copy2 in load order, so the test can tell which
        // one survived.
        ctx.Scenes.Register("Twice", _ => new SceneObject("Copy" + ++made).AddComponent((Behaviour)Activator.CreateInstance(kind)!));
        ctx.Scenes.LoadScene("Twice");
        // Single makes this throw if the object has no behaviour of exactly this type, or more
        // than one.
        Behaviour Of(SceneObject o) => o.GetComponents<Behaviour>().Single(b => b.GetType() == kind);
        var first = Of(SceneObject.Find("Copy1")!);
        ctx.Scenes.LoadScene("Twice");
        Assert.Null(SceneObject.Find("Copy2"));
        Assert.False(first.IsDestroyed);
        Assert.True(ctx.Scenes.IsPersistent(first.SceneObject));
        // Inactive objects are searched as well, so a second copy that was merely switched off
        // would still fail.
        Assert.Single(ctx.Scenes.AllObjects(includeInactive: true), o => o.GetComponents<Behaviour>().Any(b => b.GetType() == kind));
    }

    [Fact]
    public void DontDestroy_keeps_its_object_and_the_hand_off_record_starts_empty()
    {
        using var ctx = Context();
        ctx.Scenes.Register("Keeper", _ => new SceneObject("Keeper").AddComponent<DontDestroy>());
        ctx.Scenes.LoadScene("Keeper");
        ctx.Scenes.LoadScene("A");
        Assert.NotNull(SceneObject.Find("Keeper"));
        var record = GameManager1.Instance;
        Assert.Null(record.bgName);
        Assert.Null(record.AvatarC2Name);
        Assert.Null(record.PlayerIcon);
        Assert.Same(record, GameManager1.Instance);
    }
}
