using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel;

/// The coin burst of the effect manager: gold coins fountain out of the middle of the screen, over every panel,
/// and fall away. Its units are canvas pixels of the 1080 x 1920 reference.
internal static class CoinBurst
{
    /// Holds every coin of a rewarded burst (two bursts of 20 x 8) at once.
    public const int Capacity = 320;

    /// Builds the burst under the effect canvas, below the fade; `PlayMoney` sets its bursts and plays it.
    public static ParticleSystem Build(Transform canvas)
    {
        GameObject go = RectTransform.CreateObject("CoinBurst", canvas);
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(0f, -120f);
        rt.SetAsFirstSibling();
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.enabled = false;
        ps.main.loop = false;
        ps.main.playOnAwake = false;
        ps.main.duration = 0.7f;
        ps.main.startLifetime = new MinMaxFloat(0.8f, 1.1f);
        ps.main.startSpeed = new MinMaxFloat(900f, 1700f);
        ps.main.startSize = new MinMaxFloat(56f, 84f);
        ps.main.startRotation = new MinMaxFloat(-25f, 25f);
        ps.main.startColor = Color.white;
        ps.main.startColorMax = new Color(1f, 0.9f, 0.7f);
        // 200 x 9.81 canvas pixels per second squared: a fountain that peaks about a third of the screen up.
        ps.main.gravityModifier = 200f;
        ps.main.maxParticles = Capacity;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.Local;
        ps.emission.rateOverTime = 0f;
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 40f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.startMultiplier = 0.6f;
        ps.sizeOverLifetime.endMultiplier = 1f;
        ps.colorOverLifetime.enabled = true;
        // Alpha 2 -> 0, clamped: opaque for the first half of a coin's life, then fading.
        ps.colorOverLifetime.startColor = new Color(1f, 1f, 1f, 2f);
        ps.colorOverLifetime.endColor = Color.white.WithAlpha(0f);
        go.AddComponent<UIParticleView>().Init(ps, UIIcons.coin);
        return ps;
    }
}
