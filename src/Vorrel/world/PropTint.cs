using Vorrel.Engine;

namespace Vorrel;

/// Sits on a gem's prop model: when the gem turns into a boost prop (the model is shown), its sparkles and
/// collect burst take the prop's orange instead of the gem's cyan.
public sealed class PropTint : Component
{
    internal ParticleSystem?[] bursts = [];
    internal Color color;

    protected override void OnEnable()
    {
        foreach (ParticleSystem? ps in bursts)
        {
            if (ps == null)
            {
                continue;
            }
            foreach (ParticleSystem part in ps.GetComponentsInChildren<ParticleSystem>(true))
            {
                part.main.startColor = color;
                part.main.startColorMax = Color.Lerp(color, Color.white, 0.5f);
            }
        }
    }
}
