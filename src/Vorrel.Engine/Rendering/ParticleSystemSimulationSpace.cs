namespace Vorrel.Engine;

/// Where live particles stay: with the emitter as it moves (Local) or where they were born (World).
public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,
}
