using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

public class SliderTests
{
    [Theory]
    [InlineData(0f, -260f)]
    [InlineData(0.25f, -130f)]
    [InlineData(1f, 260f)]
    public void The_knob_and_the_fill_follow_the_value_whether_or_not_listeners_are_told(float value, float knobX)
    {
        using var world = new TestWorld();
        var track = new SceneObject("Track") { Size = new Vector2(520, 40) };
        var fill = new SceneObject("Fill", track) { Size = new Vector2(520, 40) };
        var fillImage = fill.AddComponent(new Image { FillAmount = 0.5f });
        var knob = new SceneObject("Knob", track) { LocalPosition = new Vector3(0, 3, 0), Size = new Vector2(72, 72) };
        var slider = track.AddComponent(new Slider { FillRect = fill, HandleRect = knob });

        slider.SetValueWithoutNotify(value);
        Assert.Equal((knobX, 3f, value), (knob.LocalPosition.X, knob.LocalPosition.Y, fillImage.FillAmount));

        slider.SetValueWithoutNotify(0.5f);
        slider.Value = value;
        Assert.Equal((knobX, value), (knob.LocalPosition.X, fillImage.FillAmount));
    }
}
