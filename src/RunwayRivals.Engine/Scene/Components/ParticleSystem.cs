/*
 * Emits particles and moves them each tick. Play resets the emission clocks and fires the burst;
 * Tick then emits at the set rate until Duration runs out, or without end when looping. Particles
 * already out are aged, moved and removed whether or not emission goes on, and Play leaves those
 * of an earlier run in place.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>A small emitter of sprite particles (confetti, sparkles), simulated on game time.</summary>
public sealed class ParticleSystem : Component
{
    internal readonly List<Particle> Particles = new();
    /// <summary>
    /// Fraction of a particle still owed, carried from tick to tick.
    /// </summary>
    private float _emitAccumulator;
    private float _playTime;

    public Sprite? Sprite { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color[]? Palette { get; set; }
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; }
    public float RateOverTime { get; set; } = 30f;
    public int Burst { get; set; }
    public float StartLifetime { get; set; } = 1.2f;
    public float StartSpeed { get; set; } = 4f;

    /// <summary>Size in the units of the object's space (world units or canvas units).</summary>
    public float StartSize { get; set; } = 0.2f;
    public float Gravity { get; set; } = 6f;
    public float SpreadDegrees { get; set; } = 360f;
    public float DirectionDegrees { get; set; } = 90f;
    public int SortingOrder { get; set; } = 100;

    public bool IsPlaying { get; private set; }
    /// <summary>
    /// Stays true after emission ends until the last particle expires, so a Stop without clear lets
    /// them fly out.
    /// </summary>
    public bool IsAlive => IsPlaying || Particles.Count > 0;
    public int ParticleCount => Particles.Count;

    public void Play()
    {
        Reserve();
        IsPlaying = true;
        _playTime = 0;
        _emitAccumulator = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Particles.Clear();
    }

    /// <summary>
    /// Room for as many particles as can be alive at once (a burst plus what the rate emits within a
    /// lifetime), so playing never grows the list; done when the emitter is set up.
    /// </summary>
    internal void Reserve()
    {
        const int MostReserved = 4096;
        // The factor 1.1 matches the longest life Emit can give. A non-looping emitter stops at
        // Duration, so the shorter of the two spans counts.
        float emitting = Looping ? StartLifetime * 1.1f : MathF.Min(Duration, StartLifetime * 1.1f);
        // With the default values this is 0 + 30 + 1 = 31; with looping on, 1.32 seconds at 30
        // gives 40 + 1 = 41.
        float wanted = MathF.Max(0, Burst) + MathF.Ceiling(MathF.Max(0, RateOverTime) * MathF.Max(0, emitting)) + 1;
        // The cap limits only the room reserved ahead; the list can still grow past it.
        Particles.EnsureCapacity((int)MathF.Min(wanted, MostReserved));
    }

    private void Emit()
    {
        var rnd = Context.Random;
        // The spread is centred on the direction: 90 with a spread of 60 gives angles from 60 to
        // 120 degrees, where 90 is straight up.
        float dir = (DirectionDegrees + rnd.Range(-SpreadDegrees / 2, SpreadDegrees / 2)) * MathF.PI / 180f;
        float speed = StartSpeed * rnd.Range(0.6f, 1.2f);
        var color = Palette is { Length: > 0 } p ? p[rnd.Next(p.Length)] : StartColor;
        Particles.Add(new Particle
        {
            Position = Vector2.Zero,
            Velocity = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * speed,
            Life = StartLifetime * rnd.Range(0.7f, 1.1f),
            Size = StartSize * rnd.Range(0.6f, 1.2f),
            Rotation = rnd.Range(0f, 360f),
            Spin = rnd.Range(-360f, 360f),
            Color = color,
        });
    }

    internal void Tick(float dt)
    {
        if (IsPlaying)
        {
            _playTime += dt;
            _emitAccumulator += dt * RateOverTime;
            // Carrying the remainder keeps the rate steady across uneven frames: at rate 30 a dt
            // of 0.05 adds 1.5, so one particle is emitted and 0.5 is kept.
            while (_emitAccumulator >= 1f) { Emit(); _emitAccumulator -= 1f; }
            if (!Looping && _playTime >= Duration) IsPlaying = false;
        }
        // Runs backwards so that RemoveAt shifts only entries already handled. Particles emitted
        // in this tick are also aged and moved by the full dt.
        for (int i = Particles.Count - 1; i >= 0; i--)
        {
            var q = Particles[i];
            q.Age += dt;
            if (q.Age >= q.Life) { Particles.RemoveAt(i); continue; }
            // Velocity changes before position, so this tick's gravity already affects the move.
            q.Velocity += new Vector2(0, -Gravity) * dt;
            q.Position += q.Velocity * dt;
            q.Rotation += q.Spin * dt;
            // Particle is a struct and q a copy, so without this write the changes would be lost.
            Particles[i] = q;
        }
    }

    internal struct Particle
    {
        public Vector2 Position, Velocity;
        public float Life, Age, Size, Rotation, Spin;
        public Color Color;
    }
}
