/*
 * Bobs the crown on a sine wave around its resting local position and spins it about its own Y
 * axis.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The crown over the leading car: it bobs and turns slowly while shown.
public sealed class CrownFloat : Component
{
    private const float BobHeight = 0.12f;
    private const float BobSpeed = 3f;
    private const float TurnSpeed = 70f;

    private Vector3 m_rest;
    private float m_phase;

    protected override void Awake()
    {
        // BuildCar places the crown before adding this component, so with a rest height of 1.45 it
        // moves between 1.33 and 1.57.
        m_rest = transform.localPosition;
    }

    protected override void Update()
    {
        if (!VisualWork.drawn)
        {
            return;
        }
        m_phase += Time.deltaTime * BobSpeed;
        transform.localPosition = m_rest + new Vector3(0f, MathF.Sin(m_phase) * BobHeight, 0f);
        transform.localRotation *= Mathq.AngleAxis(TurnSpeed * Time.deltaTime, Vector3.UnitY);
    }
}
