/*
 * Selects whether live particles go when emission stops; the zero default clears them.
 */
namespace Vorrel.Engine;

public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear = 0,
    StopEmitting = 1,
}
