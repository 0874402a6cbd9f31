/*
 * Groups tracks under one name and length and evaluates them together, in the order they were
 * added.
 */
namespace RunwayRivals.Engine.Animation;

/// <summary>A named state's motion: tracks evaluated at a time in seconds.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        // A zero or negative length becomes 0.0001.
        Length = MathF.Max(1e-4f, length);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public List<AnimationTrack> Tracks { get; } = new();

    public AnimationClip Add(AnimationTrack track) { Tracks.Add(track); return this; }

    public void Evaluate(float seconds)
    {
        // The time goes through as given; neither Length nor Loop wraps or clamps it here.
        foreach (var t in Tracks) t.Evaluate(seconds);
    }
}
