/*
 * Carries one system through a slice of time. The frame's Step passes the pause and play checks
 * first, while Simulate calls Advance directly and emits whatever the play state. Advance walks
 * the live particles before it emits, so a new particle is first moved in the following step. The
 * live ones fill the first _count slots of _particles in no kept order, and Version goes up when
 * they change. Collisions found on the walk gather in _hits and go out to the object's behaviours
 * once the walk is done.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Engine;

/// <summary>One step of a system: move and end the live particles, then emit by rate and bursts.</summary>
public sealed partial class ParticleSystem
{
    private const float DEGREES_TO_RADIANS = MathF.PI / 180f;

    // Per system: a collision handler may step another system while this one's messages are being sent.
    [NonSerialized]
    private List<SceneObject>? _hits;
    [NonSerialized]
    private List<Behaviour>? _receivers;

    /// <summary>
    /// A stopped system still passes through here with emission off, so its last particles age and
    /// end. Zero or negative time changes nothing, which is how a simulation speed of 0 holds the
    /// system still.
    /// </summary>
    private void Step(float dt)
    {
        if (isPaused || dt <= 0f)
        {
            return;
        }

        Advance(dt, emit: isPlaying);
        if (isPlaying && !_emitting && _count == 0)
        {
            // A cycle that does not loop has ended and its last particle is gone.
            isPlaying = false;
        }
    }

    private void Advance(float dt, bool emit)
    {
        UpdateParticles(dt);
        if (emit)
        {
            EmitOver(dt);
        }
    }

    /// <summary>
    /// The start delay is used up first and the rest of the step goes to the cycle: with 0.01 s of
    /// delay left and a step of 0.016 s, 0.006 s emit.
    /// </summary>
    private void EmitOver(float dt)
    {
        if (_delayLeft > 0f)
        {
            var waited = MathF.Min(_delayLeft, dt);
            _delayLeft -= waited;
            dt -= waited;
        }

        var duration = MathF.Max(MIN_DURATION, _settings.Duration);
        // A step can span several cycles, so it is cut at each cycle's end: from time 0 with a
        // looping duration of 0.05, a step of 0.12 emits over 0.05, 0.05 and 0.02. The lower bound
        // on the duration matters here, since a looping cycle of length 0 would never use up dt.
        while (dt > 0f && _emitting)
        {
            var end = _time + dt;
            if (end < duration)
            {
                EmitBetween(_time, end);
                _time = end;
                return;
            }

            EmitBetween(_time, duration);
            dt = end - duration;
            if (_settings.Looping)
            {
                _time = 0f;
            }
            else
            {
                _time = duration;
                _emitting = false;
            }
        }
    }

    // Emission for the part [from, to) of a cycle.
    private void EmitBetween(float from, float to)
    {
        // The cycle's clock runs on in EmitOver while emission is off, but no debt builds up, so
        // switching it on again releases no backlog.
        if (!_settings.EmissionEnabled)
        {
            return;
        }

        // The small allowance keeps float drift over many steps from losing a particle at whole counts.
        _emitDebt += (to - from) * _settings.RateOverTime;
        // Fractions carry over: at 10 per second and steps of 1/60 s the debt grows by about
        // 0.167, and the sixth step emits one particle. The whole part is paid off even when
        // EmitNew drops some at the maximum, so those are not made up later.
        var whole = (int)(_emitDebt + 1e-4f);
        _emitDebt -= whole;
        EmitNew(whole);

        foreach (var burst in _bursts)
        {
            var interval = MathF.Max(0.0001f, burst.repeatInterval);

            // Repeats before this window are skipped by arithmetic, not walked.
            var first = from > burst.time ? (int)MathF.Ceiling((from - burst.time) / interval) - 1 : 0;
            // With a burst at 0 repeating every 0.5 and a window from 1.2, first is 3 - 1 = 2;
            // that repeat, at 1.0, is passed over and the one at 1.5 is next. A cycleCount of 0 or
            // less sets no limit, so only the break below ends the loop.
            for (var cycle = Math.Max(0, first); burst.cycleCount <= 0 || cycle < burst.cycleCount; cycle++)
            {
                var at = burst.time + (cycle * interval);
                // A repeat exactly at the window's end is left to the window that starts there, so
                // it cannot fire twice.
                if (at >= to)
                {
                    break;
                }

                if (at >= from)
                {
                    EmitNew(burst.count);
                }
            }
        }
    }

    private void EmitNew(int count)
    {
        // The result is zero or negative when the system is full or its maximum was lowered below
        // the live count; then nothing is drawn from the generator.
        count = Math.Min(count, _settings.MaxParticles - _count);
        if (count <= 0)
        {
            return;
        }

        EnsureCapacity(_count + count);
        var world = _settings.SimulationSpace == ParticleSystemSimulationSpace.World;
        var t = transform;
        var toWorld = world ? t.localToWorldMatrix : default;
        var rotation = world ? t.rotation : Quaternion.identity;

        // Sizes and speeds are in local units: in world space the object's scale is applied at birth.
        var scale = world ? MathF.Abs(t.lossyScale.x) : 1f;
        for (var i = 0; i < count; i++)
        {
            var (position, direction) = ShapePoint();
            if (world)
            {
                position = toWorld.MultiplyPoint3x4(position);
                direction = rotation * direction;
            }

            // The floor keeps startLifetime above zero, because the renderer divides by it to get
            // the age.
            var lifetime = MathF.Max(0.0001f, _settings.StartLifetime.Evaluate(_random.Next()));
            // The order of the draws is part of what a seed means: shape, lifetime, speed, size,
            // rotation, colour. Constants use up a draw too, so giving a value a range does not
            // shift the later ones. Reordering these lines changes the effect a fixed seed gives.
            _particles[_count++] = new Particle
            {
                position = position,
                velocity = direction * (_settings.StartSpeed.Evaluate(_random.Next()) * scale),
                startLifetime = lifetime,
                remainingLifetime = lifetime,
                startSize = _settings.StartSize.Evaluate(_random.Next()) * scale,
                rotation = _settings.StartRotation.Evaluate(_random.Next()),
                startColor = _settings.StartColor.Evaluate(_random.Next()),
            };
        }

        Version++;
    }

    /// <summary>
    /// Gives a start point and a unit direction in the object's local space; EmitNew takes both to
    /// world space when needed.
    /// </summary>
    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        if (!_settings.ShapeEnabled)
        {
            return (Vector3.zero, Vector3.up);
        }

        if (_settings.ShapeType == ParticleSystemShapeType.Circle)
        {
            var angle = _random.Next() * _settings.Arc * DEGREES_TO_RADIANS;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);

            // The square root spreads starts evenly over the disc's area.
            return (direction * (_settings.Radius * MathF.Sqrt(_random.Next())), direction);
        }

        // Shapes other than the circle start on a line of half-length Radius along x and lean up
        // to Angle either side of up. A draw of 0.75 gives half the range: with an angle of 30
        // that is 15 degrees, to the left.
        var x = _settings.Radius * ((2f * _random.Next()) - 1f);
        var spread = _settings.Angle * ((2f * _random.Next()) - 1f) * DEGREES_TO_RADIANS;
        return (new Vector3(x, 0f, 0f), new Vector3(-MathF.Sin(spread), MathF.Cos(spread), 0f));
    }

    private void UpdateParticles(float dt)
    {
        if (_count == 0)
        {
            return;
        }

        var world = _settings.SimulationSpace == ParticleSystemSimulationSpace.World;
        var t = transform;
        var gravity = world ? _settings.Gravity : t.InverseTransformDirection(_settings.Gravity);
        var limit = _settings.LimitEnabled ? _settings.Limit : float.PositiveInfinity;
        // The share of excess speed kept is scaled to the step, so damping hardly depends on frame
        // rate: a dampen of 0.5 keeps 0.5 over 1/60 s and 0.25 over 1/30 s.
        var keep = MathF.Pow(1f - _settings.Dampen, dt * 60f);
        var collide = _settings.CollisionEnabled && Physics2D.Colliders.Count > 0;
        var toWorld = collide && !world ? t.localToWorldMatrix : Matrix4x4.identity;
        for (var i = 0; i < _count; i++)
        {
            // This points into the array itself, so nothing inside the loop may resize _particles,
            // or later writes would land in the old array.
            ref var p = ref _particles[i];
            var left = p.remainingLifetime - dt;
            if (left <= 0f)
            {
                // The last live particle fills the gap, and stepping i back makes the loop visit
                // it in this slot; otherwise it would miss this step.
                _particles[i--] = _particles[--_count];
                continue;
            }

            var velocity = p.velocity + (gravity * dt);
            var speed = velocity.magnitude;
            if (speed > limit)
            {
                // Only the part above the limit shrinks: speed 10 with limit 4 and keep 0.5
                // becomes 7, in the same direction.
                velocity *= (limit + ((speed - limit) * keep)) / speed;
            }

            p.remainingLifetime = left;
            p.velocity = velocity;
            var before = p.position;
            p.position += velocity * dt;

            // The whole step's path is tested, so a fast particle cannot pass through a thin collider between frames.
            if (collide && Collide(ref p, world ? before : toWorld.MultiplyPoint3x4(before), world ? p.position : toWorld.MultiplyPoint3x4(p.position)))
            {
                _particles[i--] = _particles[--_count];
            }
        }

        Version++;
        if (_hits is { Count: > 0 })
        {
            SendCollisions(_hits);
        }
    }

    // True when the hit ends the particle. Messages wait until the walk is over: their handlers may change the particles.
    private bool Collide(ref Particle particle, Vector3 worldFrom, Vector3 worldTo)
    {
        var hit = FirstCollider(new Vector2(worldFrom.x, worldFrom.y), new Vector2(worldTo.x, worldTo.y));
        if (hit == null)
        {
            particle.touching = false;
            return false;
        }

        // One flag covers all colliders, and only a step that crosses none clears it.
        if (particle.touching)
        {
            return false;
        }

        particle.touching = true;
        if (_settings.SendCollisionMessages)
        {
            (_hits ??= new List<SceneObject>()).Add(hit.sceneObject);
        }

        // The loss is a fraction of the full lifetime, not of what is left: 0.25 of a 2 s life
        // takes 0.5 s.
        particle.remainingLifetime -= particle.startLifetime * _settings.LifetimeLoss;
        return particle.remainingLifetime <= 0f;
    }

    /// <summary>
    /// Gives the first match in list order, which need not be the nearest along the path.
    /// </summary>
    private Collider2D? FirstCollider(Vector2 from, Vector2 to)
    {
        var colliders = Physics2D.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.isTrigger && (_settings.CollidesWith & (1 << collider.sceneObject.layer)) != 0
                && collider.isActiveAndEnabled && collider.Crosses(from, to))
            {
                return collider;
            }
        }

        return null;
    }

    /// <summary>
    /// Receivers are the behaviours on the system's own object, and each is called once per
    /// recorded hit, so three particles entering one collider make three calls.
    /// </summary>
    private void SendCollisions(List<SceneObject> hits)
    {
        // Both lists are lent out while sending, so a nested step of this system uses fresh ones.
        var receivers = _receivers ?? new List<Behaviour>();
        sceneObject.GetComponents(receivers);
        _hits = null;
        _receivers = null;
        foreach (var other in hits)
        {
            foreach (var receiver in receivers)
            {
                // Checked before each call, as an earlier handler may have destroyed or disabled
                // this receiver.
                if (!receiver._destroyed && receiver.isActiveAndEnabled && receiver.HandlesParticleCollision)
                {
                    try
                    {
                        receiver.InvokeParticleCollision(other);
                    }
                    catch (Exception ex)
                    {
                        EngineDiagnostics.CallbackFailed(ex, receiver);
                    }
                }
            }
        }

        hits.Clear();
        receivers.Clear();
        // A nested step may already have put its own lists back; those stay and these are let go.
        _hits ??= hits;
        _receivers ??= receivers;
    }

    private void EnsureCapacity(int count)
    {
        if (_particles.Length < count)
        {
            // Doubling keeps steady emission from resizing at every step: 17 particles in 16 slots
            // give 32, while a sudden need for 100 gives exactly 100.
            Array.Resize(ref _particles, Math.Max(count, Math.Max(16, _particles.Length * 2)));
        }
    }
}
