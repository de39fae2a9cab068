using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names

/// The page dots under the shop's grid: made as pages are needed and never destroyed, the first N shown.
public sealed class PagePointManager : Component
{
    public Template<PagePoint>? m_pointTemplate;
    public List<PagePoint> m_points = [];

    public int shownCount { get; private set; }

    public void SetPageCount(int count)
    {
        while (m_points.Count < count && m_pointTemplate != null)
        {
            m_points.Add(m_pointTemplate.Instantiate(transform));
        }
        shownCount = Math.Min(count, m_points.Count);
        for (int i = 0; i < m_points.Count; i++)
        {
            m_points[i].gameObject.SetActive(i < count);
        }
    }

    public void SetPageIndex(int index)
    {
        for (int i = 0; i < m_points.Count; i++)
        {
            m_points[i].IsCurrent = i == index;
        }
    }
}
