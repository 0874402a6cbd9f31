/*
 * Pairs a state's name with its timing; names match case-sensitively.
 */
namespace RunwayRivals.Engine.Animation;

public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length)
{
    public bool IsName(string name) => Name == name;
}
