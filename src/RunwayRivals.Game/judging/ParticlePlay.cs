using RunwayRivals.Engine;

namespace RunwayRivals.Game.Judging;

/// <summary>Handlers the reward chest's animations call at their moments: the landing, the lid and the glow inside.</summary>
public sealed class ParticlePlay : Behaviour
{
    public void ParticlePlayEvent() => Play("Collide");

    public void ChestOuterParticlesPlay() => Play("ChestOuter");

    public void ChestInnerParticlesPlay() => Play("ChestInner");

    public void DiamondMove() { }

    private static void Play(string name) => SceneObject.Find(name)?.GetComponent<ParticleSystem>()?.Play();
}
