using StbImageSharp;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel;

/// Plays a `VideoClip` into a raw image. `Prepare` decodes every frame once (RGB, kept while the clip is
/// set), so playing only copies pixels into one reused texture: nothing is allocated per frame.
public sealed class VideoPlayer : Component
{
    private VideoClip? m_clip;
    private byte[]? m_rgb;
    private Color[]? m_pixels;
    private Texture2D? m_texture;
    private float m_time;
    private int m_shown = -1;
    private bool m_playing;

    /// Where the frames are drawn.
    public RawImage? targetImage;

    /// Starts again at the end.
    public bool isLooping = true;

    /// Setting a clip stops playback and drops the frames of the previous one.
    public VideoClip? clip
    {
        get => m_clip;
        set
        {
            if (ReferenceEquals(m_clip, value))
            {
                return;
            }
            Stop();
            m_clip = value;
            m_rgb = null;
            m_pixels = null;
            m_texture = null;
        }
    }

    public bool isPlaying => m_playing;
    public bool isPrepared => m_rgb != null;
    /// Index of the frame on screen, -1 before the first.
    public int frame => m_shown;
    public float time => m_time;
    public Texture2D? texture => m_texture;

    /// Decodes the clip's frames; a frame that cannot be decoded is logged and shown black.
    public void Prepare()
    {
        if (m_clip == null || m_rgb != null)
        {
            return;
        }
        int w = m_clip.width, h = m_clip.height;
        int frameBytes = w * h * 3;
        var rgb = new byte[frameBytes * m_clip.frames.Count];
        for (int i = 0; i < m_clip.frames.Count; i++)
        {
            try
            {
                ImageResult image = ImageResult.FromMemory(m_clip.frames[i], ColorComponents.RedGreenBlue);
                if (image.Width != w || image.Height != h)
                {
                    Debug.LogWarning($"Video clip {m_clip.name}: frame {i} is {image.Width}x{image.Height}, not {w}x{h}.");
                    continue;
                }
                Buffer.BlockCopy(image.Data, 0, rgb, i * frameBytes, frameBytes);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or InvalidDataException)
            {
                Debug.LogWarning($"Video clip {m_clip.name}: frame {i} cannot be decoded: {e.Message}");
            }
        }
        m_rgb = rgb;
        m_pixels = new Color[w * h];
        m_texture = new Texture2D(w, h) { name = m_clip.name };
    }

    /// Plays from the start.
    public void Play()
    {
        if (m_clip == null)
        {
            return;
        }
        Prepare();
        m_time = 0f;
        m_shown = -1;
        m_playing = true;
        if (targetImage != null)
        {
            targetImage.texture = m_texture;
        }
        ShowFrame(0);
    }

    public void Stop()
    {
        m_playing = false;
    }

    protected override void Update()
    {
        if (!m_playing || m_clip == null)
        {
            return;
        }
        // Real time: the guide keeps playing whatever the game's time scale.
        m_time += Time.unscaledDeltaTime;
        int index = (int)(m_time * m_clip.frameRate);
        int count = m_clip.frames.Count;
        if (index >= count)
        {
            if (!isLooping)
            {
                m_playing = false;
                return;
            }
            m_time %= m_clip.length;
            index = Math.Min(count - 1, (int)(m_time * m_clip.frameRate));
        }
        ShowFrame(index);
    }

    private void ShowFrame(int index)
    {
        if (index == m_shown || m_clip == null || m_rgb == null || m_pixels == null || m_texture == null)
        {
            return;
        }
        m_shown = index;
        int w = m_clip.width, h = m_clip.height;
        int start = index * w * h * 3;
        const float ToUnit = 1f / 255f;
        for (int y = 0; y < h; y++)
        {
            // The image's rows run top down, the texture's bottom up.
            int row = start + y * w * 3;
            int target = (h - 1 - y) * w;
            for (int x = 0; x < w; x++)
            {
                int p = row + x * 3;
                m_pixels[target + x] = new Color(m_rgb[p] * ToUnit, m_rgb[p + 1] * ToUnit, m_rgb[p + 2] * ToUnit, 1f);
            }
        }
        m_texture.SetPixels(m_pixels);
        m_texture.Apply();
    }
}
