/*
 * Advances a playing system by one frame: particles in the pool age and move first, then new ones
 * are emitted, then the end of the play is reported. Slots 0 to live - 1 hold the living
 * particles, in no fixed order. Play resets the cycle time, emission debt and next burst, which
 * Emit then carries from frame to frame.
 */
using System.Numerics;

namespace Vorrel.Runtime;

public sealed partial class ParticleSystem
{
    private void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        Age(dt);
        if (emitting)
        {
            Emit(dt);
        }

        if (alivePlay && !IsAlive)
        {
            // Cleared before the event, so a handler that calls Play again starts a new play whose
            // flag stays set.
            alivePlay = false;
            Finished?.Invoke(this);
        }
    }

    private void Age(float dt)
    {
        var pull = new Vector2(0f, -EarthGravity * GravityModifier * dt);
        // Runs backwards because a dead slot is refilled with the last live particle, which this
        // pass has already moved.
        for (int i = live - 1; i >= 0; i--)
        {
            ref var particle = ref pool[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                pool[i] = pool[--live];
                continue;
            }

            particle.Velocity += pull;
            particle.Position += particle.Velocity * dt;
        }
    }

    private void Emit(float dt)
    {
        float previous = cycleTime;
        cycleTime += dt;
        // Counts only time inside the duration: with Duration 1, a step from 0.9 to 1.1 at rate 10
        // adds about 1, not 2.
        float emittingFor = MathF.Min(cycleTime, Duration) - MathF.Min(previous, Duration);
        emissionDebt += EmissionRate * MathF.Max(0f, emittingFor);
        while (emissionDebt >= 1f)
        {
            emissionDebt -= 1f;
            Spawn();
        }

        // Must come before the wrap, which resets nextBurst and would lose bursts due late in the
        // cycle.
        EmitDueBursts();
        if (cycleTime >= Duration)
        {
            if (Looping)
            {
                cycleTime -= Duration;
                nextBurst = 0;
                EmitDueBursts();
            }
            else
            {
                emitting = false;
            }
        }
    }

    private void EmitDueBursts()
    {
        while (nextBurst < bursts.Count && bursts[nextBurst].Time <= cycleTime)
        {
            for (int i = 0; i < bursts[nextBurst].Count; i++)
            {
                Spawn();
            }

            nextBurst++;
        }
    }

    private void Spawn()
    {
        if (live >= pool.Length)
        {
            return;
        }

        var random = Runtime.Random;
        float angle = (Transform.Rotation + Direction + (random.Range(-0.5f, 0.5f) * SpreadAngle)) * (MathF.PI / 180f);
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float offset = ShapeRadius > 0f ? random.Range(0f, ShapeRadius) : 0f;
        pool[live++] = new Particle
        {
            Position = Transform.Position + (heading * offset),
            Velocity = heading * StartSpeed.Draw(random),
            Lifetime = StartLifetime.Draw(random),
            StartSize = StartSize.Draw(random),
            Rotation = random.Range(0f, 360f),
        };
    }

    private void EnsurePool()
    {
        // A changed MaxParticles takes effect here; survivors beyond the new size are dropped.
        if (pool.Length != MaxParticles)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(MaxParticles);
            var resized = new Particle[MaxParticles];
            live = Math.Min(live, MaxParticles);
            pool.AsSpan(0, live).CopyTo(resized);
            pool = resized;
        }
    }
}
