/*
 * Adds a velocity step toward a centre to the live particles after each frame's updates.
 * LateUpdate copies the particles into a reused buffer, changes the copies and hands them back
 * with SetParticles, without which the system would not see the change. InitializeIfNeeded finds
 * the system and sizes the buffer; it runs in Start and again each frame, so a raised maxParticles
 * gets a larger buffer.
 */
using System;
using Tesselune.Engine;

namespace Tesselune.Shell.Effects;

/// <summary>Pulls the live particles of a system toward a centre of gravity, once per frame.</summary>
public class ParticlesOrbit : Behaviour
{
    public ParticleSystem? m_System;
    public Transform? CenterOfGravity;
    public float Strength = 1f;
    public GravitationSpace Space;

    [NonSerialized]
    private ParticleSystem.Particle[]? m_Particles;

    public void InitializeIfNeeded()
    {
        m_System ??= GetComponent<ParticleSystem>();
        if (m_System != null && (m_Particles == null || m_Particles.Length < m_System.main.maxParticles))
        {
            m_Particles = new ParticleSystem.Particle[m_System.main.maxParticles];
        }
    }

    protected override void Start()
    {
        InitializeIfNeeded();
        CenterOfGravity ??= transform;
        if (m_System != null && m_System.main.simulationSpace == ParticleSystemSimulationSpace.Local)
        {
            EngineLog.Warning(nameof(ParticlesOrbit), "The centre of gravity is used only in world space; the system's own centre is used instead.");
        }
    }

    // The pull is one step per frame, not scaled by the frame time.
    protected override void LateUpdate()
    {
        InitializeIfNeeded();
        if (m_System == null || m_Particles == null || CenterOfGravity == null)
        {
            return;
        }

        var count = m_System.GetParticles(m_Particles);
        var world = m_System.main.simulationSpace == ParticleSystemSimulationSpace.World;
        var centre = world ? CenterOfGravity.position : Vector3.zero;
        for (var i = 0; i < count; i++)
        {
            var p = m_Particles[i].position;
            var z = Space == GravitationSpace.Gravitation3D ? p.z : CenterOfGravity.position.z;
            // The direction has length 1, so distance does not matter: in world space, a particle
            // 3 units to the right of the centre gains (-1, 0, 0) times Strength. There the 2D
            // mode gives both ends the same z, so the pull has no depth part.
            var d = (centre - new Vector3(p.x, p.y, z)).normalized;
            m_Particles[i].velocity += d * Strength;
        }

        m_System.SetParticles(m_Particles, count);
    }
}
