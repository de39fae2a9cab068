using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel;

/// Draws a particle system over the screens: the system stays disabled (so the world neither moves nor draws
/// it), this view advances it on real time and mirrors its particles, in canvas units, onto a pool of images
/// built once. Nothing is allocated per frame.
public sealed class UIParticleView : Component
{
    private ParticleSystem? m_source;
    private Image[] m_images = [];
    private Particle[] m_buffer = [];

    /// Builds one image per particle the system can hold.
    internal void Init(ParticleSystem source, Sprite sprite)
    {
        m_source = source;
        int capacity = Math.Max(1, source.main.maxParticles);
        m_buffer = new Particle[capacity];
        m_images = new Image[capacity];
        for (int i = 0; i < capacity; i++)
        {
            GameObject go = RectTransform.CreateObject("Particle", transform);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            Image image = go.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
            go.SetActive(false);
            m_images[i] = image;
        }
    }

    /// Images showing a particle now.
    public int visibleCount { get; private set; }

    protected override void Update()
    {
        if (m_source == null)
        {
            return;
        }
        m_source.Simulate(Time.unscaledDeltaTime);
        int n = m_source.GetParticles(m_buffer);
        ParticleSystem.SizeOverLifetimeModule sizeLife = m_source.sizeOverLifetime;
        ParticleSystem.ColorOverLifetimeModule colorLife = m_source.colorOverLifetime;
        // Images past both this frame's and last frame's particles are already hidden: a burst that has
        // played out costs nothing per frame.
        int shown = Math.Min(m_images.Length, Math.Max(n, visibleCount));
        for (int i = 0; i < shown; i++)
        {
            Image image = m_images[i];
            if (i >= n)
            {
                if (image.gameObject.activeSelf)
                {
                    image.gameObject.SetActive(false);
                }
                continue;
            }
            Particle p = m_buffer[i];
            float age = p.normalizedAge;
            float size = p.startSize * (sizeLife.enabled ? sizeLife.startMultiplier + (sizeLife.endMultiplier - sizeLife.startMultiplier) * age : 1f);
            RectTransform rt = image.rectTransform;
            rt.anchoredPosition = new Vector2(p.position.X, p.position.Y);
            rt.sizeDelta = new Vector2(size, size);
            rt.localRotation = Mathq.Euler(0f, 0f, p.rotation);
            Color c = colorLife.enabled ? p.startColor * Color.LerpUnclamped(colorLife.startColor, colorLife.endColor, age) : p.startColor;
            image.color = c with { a = Math.Clamp(c.a, 0f, 1f) };
            if (!image.gameObject.activeSelf)
            {
                image.gameObject.SetActive(true);
            }
        }
        visibleCount = n;
    }
}
