/*
 * Checks that the hub model's body and eyelids follow the stored skin tone, that picking a tone
 * saves and applies it at once, and that both hub models stay in motion. Tones are compared
 * through sprite names such as "BodyTone4" and "BlinkTone4", and the selection ring through its
 * position over the matching swatch.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class SkinToneTests
{
    private static string BodyOf(GameFixture g) => g.Find("HubModelPlayerBody").GetComponent<Image>()!.Sprite!.Name;
    private static string LidsOf(GameFixture g) => g.FindAny("HubModelPlayerBlink").GetComponent<Image>()!.Sprite!.Name;

    /// <summary>
    /// With nothing stored the tone is 1, and the out-of-range 9 falls back to 1 as well, while 5
    /// is used as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(5, 5)]
    [InlineData(9, 1)]
    public void The_hub_model_wears_the_stored_tone_and_the_ring_marks_it(int? stored, int tone)
    {
        using var g = new GameFixture();
        if (stored is int s) g.Prefs.SetInt(PrefKeys.SkinTone, s);
        g.Load("MainMenu");
        Assert.Equal("BodyTone" + tone, BodyOf(g));
        Assert.Equal("BlinkTone" + tone, LidsOf(g));
        g.Click("AvatarButton").Wait(0.4f);
        // The ring marks a tone by sitting exactly on its swatch, so equal positions mean it is
        // selected.
        Assert.Equal(g.Find("Tone" + tone).LocalPosition, g.Find("SkinToneSelected").LocalPosition);
        // reading the profile writes nothing
        Assert.Equal(stored.HasValue, g.Prefs.HasKey(PrefKeys.SkinTone));
    }

    [Fact]
    public void Picking_a_tone_keeps_it_and_dresses_the_model_at_once_and_on_the_next_visit()
    {
        using var g = new GameFixture();
        g.Load("MainMenu").Click("AvatarButton").Wait(0.4f);
        g.Click("Tone4");
        Assert.Equal(4, g.Prefs.GetInt(PrefKeys.SkinTone));
        Assert.Equal("BodyTone4", BodyOf(g));
        Assert.Equal("BlinkTone4", LidsOf(g));
        Assert.Equal(g.Find("Tone4").LocalPosition, g.Find("SkinToneSelected").LocalPosition);

        g.Load("MainMenu");
        Assert.Equal("BodyTone4", BodyOf(g));
    }

    [Fact]
    public void Both_hub_models_breathe_and_blink()
    {
        using var g = new GameFixture();
        g.Load("MainMenu");
        var idles = g.Context.Scenes.AllActive<ModelIdle>().ToList();
        Assert.Equal(2, idles.Count);
        var blinked = new HashSet<ModelIdle>();
        // Blinks are brief and spaced out, so the eyes are sampled after each of 720 steps and a
        // model counts once it has been seen with them closed.
        for (int f = 0; f < 60 * 12; f++)
        {
            g.Step();
            foreach (var i in idles) if (i.EyesClosed) blinked.Add(i);
        }
        Assert.Equal(2, blinked.Count);
        // Breathing shows as a vertical scale that has moved away from its resting value of 1.
        Assert.All(idles, i => Assert.NotEqual(1f, i.SceneObject.LocalScale.Y));
    }
}
