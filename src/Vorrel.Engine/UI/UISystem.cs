using System.Numerics;

namespace Vorrel.Engine.UI;

/// The UI of one runtime: live canvases, their layout, their draw lists (graphics in drawing order
/// with their canvas-group alpha) and the ray cast that finds the topmost graphic under a point.
/// Lists are rebuilt only in a frame where the object tree changed (`Runtime.structureVersion`; the draw lists also
/// when a group's fade or gating changed, `Runtime.drawVersion`) and reused, so a steady frame walks no tree and
/// allocates nothing; layout groups run every frame.
public sealed class UISystem : IFrameSystem
{
    readonly Dictionary<Canvas, Lists> m_drawLists = new();
    readonly List<Canvas> m_sorted = new();
    readonly Stack<Lists> m_spareLists = new();
    readonly List<Canvas> m_canvases = new();
    int m_builtFrame = -1;

    /// Enabled canvases, in the order they were enabled.
    public IReadOnlyList<Canvas> canvases => m_canvases;

    internal int drawListCount => m_drawLists.Count;

    internal void Add(Canvas canvas) => m_canvases.Add(canvas);

    /// A disabled canvas leaves with its draw list: the list holds its graphics, and through them the
    /// whole scene the canvas belonged to.
    internal void Remove(Canvas canvas)
    {
        m_canvases.Remove(canvas);
        m_sorted.Remove(canvas);
        if (m_drawLists.Remove(canvas, out Lists? lists))
        {
            lists.Clear();
            m_spareLists.Push(lists);
        }
    }

    /// Text measuring with the real fonts, set by the drawing backend.
    public ITextMeasurer? textMeasurer { get; set; }

    public static UISystem current => Runtime.current.GetService<UISystem>();

    /// After LateUpdate: lay out again, so drawing and the next frame's presses see this frame's changes.
    public FramePhase phase => FramePhase.AfterLateUpdate;

    public void Tick() => Refresh(force: true);

    /// Root canvases in drawing order (lowest sorting order first, then by when they were enabled).
    public IReadOnlyList<Canvas> sortedCanvases
    {
        get
        {
            Refresh();
            return m_sorted;
        }
    }

    public IReadOnlyList<UIDrawItem> DrawList(Canvas canvas)
    {
        Refresh();
        return m_drawLists.TryGetValue(canvas, out Lists? lists) ? lists.draw : [];
    }

    /// Fits canvases to the screen, runs layout groups and rebuilds draw lists now.
    public void Refresh(bool force = false)
    {
        int frame = Time.frameCount;
        if (!force && frame == m_builtFrame)
        {
            return;
        }
        m_builtFrame = frame;
        m_sorted.Clear();
        for (int i = 0; i < m_canvases.Count; i++)
        {
            Canvas c = m_canvases[i];
            if (c.isRootCanvas)
            {
                c.FitToScreen();
                m_sorted.Add(c);
            }
        }
        // Insertion sort keeps equal orders stable and allocates nothing.
        for (int i = 1; i < m_sorted.Count; i++)
        {
            Canvas key = m_sorted[i];
            int j = i - 1;
            while (j >= 0 && m_sorted[j].sortingOrder > key.sortingOrder)
            {
                m_sorted[j + 1] = m_sorted[j];
                j--;
            }
            m_sorted[j + 1] = key;
        }
        Runtime runtime = Runtime.current;
        foreach (Canvas c in m_sorted)
        {
            if (!m_drawLists.TryGetValue(c, out Lists? lists))
            {
                lists = m_spareLists.Count > 0 ? m_spareLists.Pop() : new Lists();
                m_drawLists[c] = lists;
            }
            if (lists.layoutsVersion != runtime.structureVersion)
            {
                lists.layoutsVersion = runtime.structureVersion;
                lists.layouts.Clear();
                c.gameObject.GetComponentsInChildren(lists.layouts);
            }
            List<LayoutGroup> layouts = lists.layouts;
            for (int i = 0; i < layouts.Count; i++)
            {
                if (layouts[i].isActiveAndEnabled)
                {
                    layouts[i].SetLayout();
                }
            }
            // After the layouts, which may switch children on or off.
            if (lists.drawVersion != runtime.drawVersion)
            {
                lists.drawVersion = runtime.drawVersion;
                lists.draw.Clear();
                Collect(c.transform, 1f, true, true, lists.draw);
            }
        }
    }

    /// The topmost raycast target under a screen point (pixels, bottom-left origin), or null.
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Refresh();
        for (int c = m_sorted.Count - 1; c >= 0; c--)
        {
            List<UIDrawItem> list = m_drawLists[m_sorted[c]].draw;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                UIDrawItem item = list[i];
                if (item.graphic.raycastTarget && item.blocksRaycasts && item.graphic.rectTransform.ContainsScreenPoint(screenPoint))
                {
                    return item.graphic;
                }
            }
        }
        return null;
    }

    /// Whether the graphic's canvas groups let it be used.
    public bool IsInteractable(Component component)
    {
        for (Transform? t = component.transform; t is not null; t = t.parent)
        {
            CanvasGroup? group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.isActiveAndEnabled)
            {
                if (!group.interactable)
                {
                    return false;
                }
                if (group.ignoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }

    static void Collect(Transform node, float alpha, bool blocks, bool interactable, List<UIDrawItem> list)
    {
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        CanvasGroup? group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.enabled)
        {
            alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
            blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
            interactable = group.ignoreParentGroups ? group.interactable : interactable && group.interactable;
        }
        Graphic? graphic = go.GetComponent<Graphic>();
        if (graphic is not null && graphic.enabled && node is RectTransform)
        {
            list.Add(new UIDrawItem(graphic, alpha, blocks, interactable));
        }
        for (int i = 0; i < node.childCount; i++)
        {
            Collect(node.GetChild(i), alpha, blocks, interactable, list);
        }
    }

    /// A canvas's layout groups and draw list, with the tree version each was built at.
    sealed class Lists
    {
        public readonly List<LayoutGroup> layouts = new();
        public readonly List<UIDrawItem> draw = new(64);
        public int layoutsVersion = -1;
        public int drawVersion = -1;

        public void Clear()
        {
            layouts.Clear();
            draw.Clear();
            layoutsVersion = -1;
            drawVersion = -1;
        }
    }
}
