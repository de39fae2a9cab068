/*
 * Runs a fixed pool of images, where one index addresses the same particle across parallel arrays
 * and a negative age marks a free slot. Awake builds the pool hidden, Play and Update claim slots
 * through Emit, and Update moves the live ones and frees each when its age reaches the lifetime.
 * Stop only ends the emission, so particles already out finish their flight.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// A small particle effect of the UI: while playing it throws copies of a sprite out of its centre,
/// which fall, shrink and fade. The images are made once and reused, so playing allocates nothing.
public sealed class UIBurst : Component
{
    private const int Capacity = 24;
    private readonly Image?[] m_images = new Image?[Capacity];
    private readonly Vector2[] m_velocity = new Vector2[Capacity];
    private readonly float[] m_age = new float[Capacity];
    private readonly float[] m_spin = new float[Capacity];
    private bool m_playing;
    /// <summary>
    /// Fraction of a particle owed from earlier frames. At a rate of 24 and 60 frames a second each
    /// frame adds 0.4, so the third reaches 1.2, emits one and keeps 0.2.
    /// </summary>
    private float m_emitDebt;
    /// <summary>
    /// Has to match the number of slots with an age of 0 or more, because Update skips the movement
    /// loop when it is 0.
    /// </summary>
    private int m_alive;

    public Sprite? sprite { get; set; }
    public float particleSize { get; set; } = 36f;
    public float lifetime { get; set; } = 0.7f;
    /// Particles per second while playing.
    public float rate { get; set; } = 24f;
    public float speed { get; set; } = 520f;
    public float gravity { get; set; } = -1400f;

    public bool isPlaying => m_playing;
    public int aliveCount => m_alive;

    public void Play()
    {
        m_playing = true;
        // A first handful at once, so even a short gain shows.
        Emit(5);
    }

    public void Stop() => m_playing = false;

    protected override void Awake()
    {
        for (int i = 0; i < Capacity; i++)
        {
            RectTransform rt = UIKit.Rect("Particle", transform, new Vector2(0.5f, 0.5f), new Vector2(particleSize, particleSize), Vector2.Zero);
            Image image = UIKit.Icon(rt, sprite ?? UIIcons.disc);
            rt.gameObject.SetActive(false);
            m_images[i] = image;
            m_age[i] = -1f;
        }
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (m_playing)
        {
            m_emitDebt += rate * dt;
            int count = (int)m_emitDebt;
            m_emitDebt -= count;
            Emit(count);
        }
        if (m_alive == 0)
        {
            return;
        }
        for (int i = 0; i < Capacity; i++)
        {
            Image? image = m_images[i];
            if (image is null || m_age[i] < 0f)
            {
                continue;
            }
            m_age[i] += dt;
            if (m_age[i] >= lifetime)
            {
                m_age[i] = -1f;
                image.gameObject.SetActive(false);
                m_alive--;
                continue;
            }
            m_velocity[i].Y += gravity * dt;
            RectTransform rt = image.rectTransform;
            rt.anchoredPosition += m_velocity[i] * dt;
            float t = m_age[i] / lifetime;
            rt.localScale = new Vector3(1f - 0.5f * t, 1f - 0.5f * t, 1f);
            rt.localRotation = Mathq.Euler(0f, 0f, m_spin[i] * m_age[i]);
            // The squared term keeps a particle solid early on: halfway through its life the scale
            // and the alpha are both 0.75, and the alpha then drops quickly to 0.
            image.color = image.color with { a = 1f - t * t };
        }
    }

    private void Emit(int count)
    {
        // Takes the first free slots; when none is left the rest of the count is dropped, not
        // queued. With the defaults about 17 particles are live at a steady rate (24 × 0.7).
        for (int i = 0; i < Capacity && count > 0; i++)
        {
            Image? image = m_images[i];
            if (image is null || m_age[i] >= 0f)
            {
                continue;
            }
            count--;
            m_alive++;
            m_age[i] = 0f;
            float angle = Random.Range(20f, 160f) * Mathf.Deg2Rad;
            float s = speed * Random.Range(0.5f, 1f);
            m_velocity[i] = new Vector2(MathF.Cos(angle) * s, MathF.Sin(angle) * s);
            m_spin[i] = Random.Range(-360f, 360f);
            if (sprite is not null)
            {
                image.sprite = sprite;
            }
            image.color = Color.white;
            image.rectTransform.anchoredPosition = Vector2.Zero;
            image.rectTransform.sizeDelta = new Vector2(particleSize, particleSize);
            image.gameObject.SetActive(true);
        }
    }
}
