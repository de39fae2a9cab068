using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.Editor;

/// Overlay images of one kind, made when first needed and reused every frame after; those not drawn this
/// frame are hidden.
public sealed class ImagePool
{
    private readonly Transform m_parent;
    private readonly Sprite? m_sprite;
    private readonly List<Image> m_images = [];
    private int m_used;

    public ImagePool(Transform parent, string name, Sprite? sprite)
    {
        GameObject layer = RectTransform.CreateObject(name, parent);
        ((RectTransform)layer.transform).StretchToParent();
        m_parent = layer.transform;
        m_sprite = sprite;
    }

    /// Starts a frame: nothing drawn yet.
    public void Begin() => m_used = 0;

    /// Hides what this frame did not draw.
    public void End()
    {
        for (int i = m_used; i < m_images.Count; i++)
        {
            if (m_images[i].gameObject.activeSelf)
            {
                m_images[i].gameObject.SetActive(false);
            }
        }
    }

    /// A square (or the sprite) of `size` pixels centred on the screen point.
    public void Dot(Vector2 at, float size, Color color, float scale)
    {
        Image image = Next(color);
        RectTransform rt = image.rectTransform;
        rt.sizeDelta = new Vector2(size / scale, size / scale);
        rt.localRotation = Quaternion.Identity;
        rt.position = new Vector3(at, 0f);
    }

    /// A straight line of `width` pixels from a to b (screen points).
    public void Line(Vector2 a, Vector2 b, float width, Color color, float scale)
    {
        Vector2 d = b - a;
        float length = d.Length();
        Image image = Next(color);
        RectTransform rt = image.rectTransform;
        rt.sizeDelta = new Vector2(length / scale, width / scale);
        rt.localRotation = Mathq.RotationZ(MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
        rt.position = new Vector3((a + b) * 0.5f, 0f);
    }

    private Image Next(Color color)
    {
        if (m_used == m_images.Count)
        {
            GameObject go = RectTransform.CreateObject("Mark", m_parent);
            Image made = go.AddComponent<Image>();
            made.raycastTarget = false;
            if (m_sprite != null)
            {
                made.sprite = m_sprite;
                made.type = ImageType.Sliced;
            }
            ((RectTransform)go.transform).anchorMin = Vector2.Zero;
            ((RectTransform)go.transform).anchorMax = Vector2.Zero;
            m_images.Add(made);
        }
        Image image = m_images[m_used++];
        if (!image.gameObject.activeSelf)
        {
            image.gameObject.SetActive(true);
        }
        if (image.color != color)
        {
            image.color = color;
        }
        return image;
    }
}
