/*
 * Checks that a judged look is recorded in the LookBook and shown in the hub's gallery, both as a
 * list cell and at full size. Looks reach the book either through a whole judging run or by a
 * direct Add, and MainMenu is loaded afterwards so that the gallery opens on them. One test stays
 * in the makeup battle and examines which layers SubmittedLook reads from the model, since those
 * layers are what a look is made of.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Tests.Judging;
using RunwayRivals.Game.Tests.Painting;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class MyLooksTests
{
    [Fact]
    public void A_judged_look_shows_in_my_looks_with_its_theme_scores_and_result_and_opens_full_size()
    {
        using var j = JudgingFixture.Judge(player: 60, opponent: 40);
        var g = j.G;
        var look = Assert.Single(LookBook.For(g.Context).Latest());
        // The expected text is built from the score boards of the judging scene, so the gallery is
        // compared with what the player saw there.
        string scores = j.Board("Score1") + " : " + j.Board("Score2");
        Assert.Equal(scores, MyLooks.Scores(look));
        Assert.True(look.Won);
        // The dress is part of the look, but the body is not recorded among its layers.
        Assert.Contains(look.Layers, l => l.StartsWith("DressC/", StringComparison.Ordinal));
        Assert.DoesNotContain(look.Layers, l => l.StartsWith("Body", StringComparison.Ordinal));

        g.Load("MainMenu");
        g.Click("AvatarButton").Wait(0.6f).Click("MyLooksButton").Wait(0.6f);
        Assert.False(g.FindAny("MyLooksEmpty").ActiveSelf);
        Assert.Equal(scores, g.Text("LookScores0"));
        Assert.Equal("WIN", g.Text("LookResult0"));
        Assert.Equal(look.Theme, g.Text("LookTheme0"));

        g.Click("LookCell0").Wait(0.6f);
        Assert.Equal(scores, g.Text("LookFullScores"));
        Assert.NotNull(g.Find("LookFullModel"));
        // the look covers the list whole: no edge of it, nor its close, shows round the look
        var (listMin, listMax) = CanvasExtent.Bounds(g.FindAny("MyLooksBody"));
        var (fullMin, fullMax) = CanvasExtent.Bounds(g.FindAny("LookFullBody"));
        // Each edge may fall short by at most one unit, which absorbs rounding. A full view
        // starting at x 10.5 still covers a list starting at 10, but one starting at 12 does not.
        Assert.True(fullMin.X <= listMin.X + 1 && fullMax.X >= listMax.X - 1 && fullMin.Y <= listMin.Y + 1 && fullMax.Y >= listMax.Y - 1,
            $"the look spans {fullMin}..{fullMax}, the list beneath {listMin}..{listMax}");
        g.Click("LookFullClose").Wait(0.6f).Click("MyLooksClose").Wait(0.6f);
        Assert.False(g.FindAny("MyLooksScreen").ActiveSelf);
    }

    [Fact]
    public void With_no_look_yet_the_gallery_says_so()
    {
        using var g = new GameFixture();
        g.Load("MainMenu");
        g.Click("AvatarButton").Wait(0.6f).Click("MyLooksButton").Wait(0.6f);
        Assert.True(g.Find("MyLooksEmpty").ActiveSelf);
    }

    [Fact]
    public void A_painted_area_is_kept_with_its_colour_and_a_removed_one_is_not()
    {
        using var b = new MakeupBattleFixture().Choose("LipstickColour2");
        var model = b.G.Find("Character");
        Assert.DoesNotContain(SubmittedLook.Layers(model), l => l.StartsWith("Lipstick/", StringComparison.Ordinal)); // chosen, not painted
        b.Brush(0.6f);
        // The source texture's name is the layer name expected in the look, so the check follows
        // the chosen colour without spelling it out.
        var colour = ((Texture2D)b.Makeup.sourceTexture!).Name;
        Assert.Contains(colour, SubmittedLook.Layers(model));
        b.G.Click("LipstickRemove").Wait(0.5f);
        Assert.DoesNotContain(SubmittedLook.Layers(model), l => l.StartsWith("Lipstick/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_look_judged_in_a_pose_is_shown_at_rest_as_her_body_is()
    {
        using var g = new GameFixture();
        // The dress is stored under its posed name, as a look judged in that pose would be. The
        // gallery has to turn it back into the plain "DressC/WeddingD2".
        var posed = RunwayRivals.Art.ArtCatalog.Posed(RunwayRivals.Art.ArtCatalog.HipRight, "DressC/WeddingD2");
        LookBook.For(g.Context).Add(new DateTime(2026, 12, 1), "Wedding", 55, 50, true, 2, ["Hair/HairD1", posed]);
        g.Load("MainMenu");
        g.Click("AvatarButton").Wait(0.6f).Click("MyLooksButton").Wait(0.6f).Click("LookCell0").Wait(0.6f);
        // An image may have no sprite, so the list can hold nulls, and the last check has to test
        // for them before looking at the prefix.
        var shown = g.FindAny("LookFullModel").GetComponentsInChildren<Image>().Select(i => i.Sprite?.Texture.Name).ToList();
        Assert.Contains("DressC/WeddingD2", shown);
        Assert.DoesNotContain(shown, n => n != null && n.StartsWith("Posed/", StringComparison.Ordinal));
    }
}
