using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.State;

public class PersistentObjectTests
{
    private static GameContext Context()
    {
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
        Assert.Null(SceneObject.Find("SceneAds")?.GetComponent<PlumoraAds>() is { } other && other != first ? other : null);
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
