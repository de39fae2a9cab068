using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Desktop.Demo;

/// Turns its object about y and bobs it, so the lit facets catch the light.
public sealed class Spinner : Component
{
    Vector3 m_home;

    public float degreesPerSecond { get; set; } = 40f;

    protected override void Start() => m_home = transform.localPosition;

    protected override void Update()
    {
        transform.localRotation = Mathq.Euler(12f, Time.time * degreesPerSecond + 20f, 0f);
        transform.localPosition = m_home + new Vector3(0f, 0.15f * MathF.Sin(Time.time * 2f), 0f);
    }
}
