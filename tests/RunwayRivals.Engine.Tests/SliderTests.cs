/*
 * Checks both directions of a slider: the value places the knob and the fill, and a press on the
 * track sets the value and brings the knob along. The tests call the slider directly, with no
 * frames stepped in between, so the layout has to follow at once.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

public class SliderTests
{
    [Theory]
    // a 72-wide knob on a 520-wide track travels from -224 to 224, its edges on the track's ends
    [InlineData(0f, -224f)]
    [InlineData(0.25f, -112f)]
    [InlineData(1f, 224f)]
    public void The_knob_and_the_fill_follow_the_value_whether_or_not_listeners_are_told(float value, float knobX)
    {
        using var world = new TestWorld();
        var track = new SceneObject("Track") { Size = new Vector2(520, 40) };
        var fill = new SceneObject("Fill", track) { Size = new Vector2(520, 40) };
        var fillImage = fill.AddComponent(new Image { FillAmount = 0.5f });
        // The height of 3 is there to show that the slider moves the knob sideways only.
        var knob = new SceneObject("Knob", track) { LocalPosition = new Vector3(0, 3, 0), Size = new Vector2(72, 72) };
        var slider = track.AddComponent(new Slider { FillRect = fill, HandleRect = knob });

        slider.SetValueWithoutNotify(value);
        // The travel is 448 units, so 0.25 gives -224 + 0.25 * 448 = -112.
        Assert.Equal((knobX, 3f, value), (knob.LocalPosition.X, knob.LocalPosition.Y, fillImage.FillAmount));

        // Moved away first, so that setting Value is a real change for each case.
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = value;
        Assert.Equal((knobX, value), (knob.LocalPosition.X, fillImage.FillAmount));
    }

    /// <summary>
    /// A press at 112 gives (112 + 224) / 448 = 0.75. One at -260 is on the track but left of the
    /// knob's travel, so it is held at 0.
    /// </summary>
    [Theory]
    [InlineData(-224f, 0f)]
    [InlineData(-260f, 0f)]
    [InlineData(112f, 0.75f)]
    [InlineData(224f, 1f)]
    public void A_press_brings_the_knob_to_the_finger(float x, float value)
    {
        using var world = new TestWorld();
        var track = new SceneObject("Track") { Size = new Vector2(520, 40) };
        var knob = new SceneObject("Knob", track) { Size = new Vector2(72, 72) };
        var slider = track.AddComponent(new Slider { HandleRect = knob });
        slider.SetValueWithoutNotify(0.5f);
        slider.OnPointerDown(new PointerEventData { CanvasPosition = new Vector2(x, 0) });
        Assert.Equal(value, slider.Value, 3);
        Assert.Equal(Math.Clamp(x, -224f, 224f), knob.LocalPosition.X, 3);
    }
}
