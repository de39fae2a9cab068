using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.EventSystems;

namespace Vorrel.InputControllers;

#pragma warning disable IDE1006 // the design's field names

/// A surface (an invisible image that takes pointers) turning finger drags into a movement in world units,
/// with a light haptic tick when a finger goes down or up on it. The keyboard's arrows move it too.
public sealed class SlideArea : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public bool horizontalOnly = true;
    public Vector2 pointerDelta;
    public Vector2 delta;
    public int m_touchCount;

    public bool moved => delta != Vector2.Zero;

    public bool isMoving => m_touchCount > 0;

    protected override void OnEnable() => m_touchCount = 0;

    protected override void Start()
    {
        pointerDelta = Vector2.Zero;
        delta = Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        m_touchCount++;
        pointerDelta = Vector2.Zero;
        Haptics.Play(HapticType.LightImpact);
    }

    /// Pixels to world units for an orthographic view: the screen's height spans twice the orthographic size.
    public void OnDrag(PointerEventData eventData)
    {
        float size = Camera.main?.orthographicSize ?? 5f;
        pointerDelta = eventData.delta / Math.Max(1, Screen.height) * 2f * size;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (m_touchCount > 0)
        {
            m_touchCount--;
        }
        pointerDelta = Vector2.Zero;
        Haptics.Play(HapticType.LightImpact);
    }

    protected override void Update()
    {
        float h = Input.GetAxisRaw("Horizontal");
        float v = Input.GetAxisRaw("Vertical");
        if (h != 0f || v != 0f)
        {
            delta = new Vector2(h, horizontalOnly ? 0f : v) * Time.deltaTime * 2f;
        }
        else if (pointerDelta != Vector2.Zero)
        {
            delta = horizontalOnly ? pointerDelta with { Y = 0f } : pointerDelta;
            pointerDelta = Vector2.Zero;
        }
        else
        {
            delta = Vector2.Zero;
        }
    }

    /// A finger held while the game was paused is not counted afterwards.
    protected override void OnApplicationPause(bool paused)
    {
        m_touchCount = 0;
        pointerDelta = Vector2.Zero;
    }
}
