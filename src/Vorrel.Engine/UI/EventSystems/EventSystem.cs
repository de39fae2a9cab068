using System.Numerics;
using Vorrel.Engine.UI;

namespace Vorrel.Engine.EventSystems;

/// Routes the touches of each frame to the UI: a press goes to the topmost raycast target and from
/// there up to the first object with a pointer-down handler; a release goes to the pressed object,
/// and counts as a click when it ends over the same click handler without a drag; a press that moves
/// beyond `pixelDragThreshold` becomes a drag of the first drag handler above the target. It runs
/// after Update each frame.
public sealed class EventSystem : IFrameSystem
{
    readonly PointerEventData[] m_pointers = new PointerEventData[InputState.MaxPointers];
    GameObject? m_selected;

    public EventSystem()
    {
        for (int i = 0; i < m_pointers.Length; i++)
        {
            m_pointers[i] = new PointerEventData { pointerId = i };
        }
    }

    public static EventSystem current => Runtime.current.GetService<EventSystem>();

    public FramePhase phase => FramePhase.AfterUpdate;

    /// Pointer events are routed while true.
    public bool enabled { get; set; } = true;

    public int pixelDragThreshold { get; set; } = 10;

    public GameObject? currentSelectedGameObject => m_selected is not null && m_selected ? m_selected : null;

    /// Whether the pointer (or any touch, for -1) is over a raycast target of the UI.
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        InputState input = Runtime.current.inputState;
        for (int i = 0; i < input.touchCount; i++)
        {
            Touch t = input.GetTouch(i);
            if ((pointerId < 0 || t.fingerId == pointerId) && UISystem.current.Raycast(t.position) is not null)
            {
                return true;
            }
        }
        return pointerId <= 0 && input.touchCount == 0 && UISystem.current.Raycast(input.mousePosition) is not null;
    }

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (ReferenceEquals(selected, m_selected))
        {
            return;
        }
        GameObject? previous = m_selected;
        m_selected = selected;
        if (previous is not null && previous)
        {
            Send<IDeselectHandler>(previous, static (h, _) => h.OnDeselect(), null!);
        }
        if (selected is not null && selected)
        {
            Send<ISelectHandler>(selected, static (h, _) => h.OnSelect(), null!);
        }
    }

    public void Tick()
    {
        if (!enabled || !Runtime.hasCurrent)
        {
            return;
        }
        InputState input = Runtime.current.inputState;
        for (int i = 0; i < input.touchCount; i++)
        {
            Touch touch = input.GetTouch(i);
            if ((uint)touch.fingerId >= (uint)m_pointers.Length)
            {
                continue;
            }
            PointerEventData data = m_pointers[touch.fingerId];
            data.delta = touch.deltaPosition;
            data.position = touch.position;
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Press(data);
                    break;
                case TouchPhase.Moved:
                    Move(data);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    Release(data, touch.phase == TouchPhase.Ended);
                    break;
            }
        }
    }

    void Press(PointerEventData data)
    {
        data.Reset();
        data.pressPosition = data.position;
        Graphic? hit = UISystem.current.Raycast(data.position);
        GameObject? target = hit?.gameObject;
        data.pointerEnter = target;
        if (target is null)
        {
            SetSelectedGameObject(null);
            return;
        }
        GameObject? pressed = FindHandler<IPointerDownHandler>(target);
        data.clickTarget = FindHandler<IPointerClickHandler>(target);
        data.pointerPress = pressed ?? data.clickTarget;
        data.eligibleForClick = true;
        data.pointerDrag = FindHandler<IDragHandler>(target);
        // Selection follows the press: a text field focuses, anything else takes the focus away.
        SetSelectedGameObject(FindHandler<ISelectHandler>(target));
        if (pressed is not null)
        {
            Send<IPointerDownHandler>(pressed, static (h, d) => h.OnPointerDown(d), data);
        }
    }

    void Move(PointerEventData data)
    {
        if (data.pointerDrag is null || !data.pointerDrag)
        {
            return;
        }
        if (!data.dragging && Vector2.Distance(data.position, data.pressPosition) >= pixelDragThreshold)
        {
            data.dragging = true;
            data.eligibleForClick = false;
            Send<IBeginDragHandler>(data.pointerDrag, static (h, d) => h.OnBeginDrag(d), data);
        }
        if (data.dragging)
        {
            Send<IDragHandler>(data.pointerDrag, static (h, d) => h.OnDrag(d), data);
        }
    }

    void Release(PointerEventData data, bool ended)
    {
        if (data.pointerPress is not null && data.pointerPress)
        {
            Send<IPointerUpHandler>(data.pointerPress, static (h, d) => h.OnPointerUp(d), data);
        }
        if (ended && data.eligibleForClick && data.clickTarget is not null && data.clickTarget)
        {
            Graphic? hit = UISystem.current.Raycast(data.position);
            GameObject? releasedOver = hit is null ? null : FindHandler<IPointerClickHandler>(hit.gameObject);
            if (ReferenceEquals(releasedOver, data.clickTarget))
            {
                data.clickCount++;
                data.clickTime = Time.unscaledTime;
                Send<IPointerClickHandler>(data.clickTarget, static (h, d) => h.OnPointerClick(d), data);
            }
        }
        if (data.dragging && data.pointerDrag is not null && data.pointerDrag)
        {
            Send<IEndDragHandler>(data.pointerDrag, static (h, d) => h.OnEndDrag(d), data);
        }
        data.Reset();
    }

    /// The object nearest the target (itself, then its parents) with an enabled handler of type T.
    static GameObject? FindHandler<T>(GameObject target) where T : class, IEventSystemHandler
    {
        for (Transform? t = target.transform; t is not null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject))
            {
                return t.gameObject;
            }
        }
        return null;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        T? handler = go.GetComponent<T>();
        return handler is Component c && c.isActiveAndEnabled;
    }

    static void Send<T>(GameObject go, Action<T, PointerEventData> call, PointerEventData data) where T : class
    {
        // Every enabled handler of the type on the object hears the event, as authored widgets expect.
        foreach (T handler in go.GetComponents<T>())
        {
            if (handler is Component c && c.isActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
    }
}
