using Vorrel.Engine;

namespace Vorrel.UI;

public abstract partial class AUIManager
{
    /// Shows the panel of that type and makes it current. With history, the current panel is
    /// remembered (and hidden unless additive); without, it stays shown and is forgotten. Opening the
    /// current panel again only makes sure it is shown: it never enters its own history.
    public AUIPanel OpenPanel(Type type, bool pushHistory = true, bool additive = false)
    {
        if (!panels.TryGetValue(type, out AUIPanel? panel))
        {
            throw Missing("panel", type);
        }
        if (ReferenceEquals(panel, currentPanel))
        {
            panel.gameObject.SetActive(true);
            return panel;
        }
        if (currentPanel != null)
        {
            if (pushHistory && !additive)
            {
                currentPanel.gameObject.SetActive(false);
            }
            if (pushHistory)
            {
                previousPanels.Push(currentPanel.GetType());
            }
        }
        else
        {
            rootPanel = panel;
        }
        panel.gameObject.SetActive(true);
        currentPanel = panel;
        return panel;
    }

    public AUIPanel OpenPanel(AUIPanel panel, bool pushHistory = true, bool additive = false) => OpenPanel(panel.GetType(), pushHistory, additive);

    public T OpenPanel<T>(bool pushHistory = true, bool additive = false) where T : AUIPanel => (T)OpenPanel(typeof(T), pushHistory, additive);

    /// Shows the panel without touching the current panel or the history.
    public AUIPanel OpenPanelAllTime(Type type)
    {
        if (!panels.TryGetValue(type, out AUIPanel? panel))
        {
            throw Missing("panel", type);
        }
        panel.gameObject.SetActive(true);
        return panel;
    }

    public T OpenPanelAllTime<T>() where T : AUIPanel => (T)OpenPanelAllTime(typeof(T));

    /// Hides the panel and forgets it in the history; the root panel cannot be closed by hand.
    public void ClosePanel(Type type)
    {
        if (!panels.TryGetValue(type, out AUIPanel? panel))
        {
            throw Missing("panel", type);
        }
        if (previousPanels.Count == 0 && ReferenceEquals(panel, currentPanel))
        {
            Debug.LogWarning(GetType().Name + " - You attempting to close manually the root panel");
            return;
        }
        if (panel.gameObject.activeSelf)
        {
            panel.gameObject.SetActive(false);
        }
        previousPanels.Remove(type);
    }

    public void ClosePanel<T>() where T : AUIPanel => ClosePanel(typeof(T));

    /// Hides the current panel and shows the one left most recently.
    public void ReOpenPreviousPanel()
    {
        if (previousPanels.Count == 0)
        {
            Debug.LogWarning(GetType().Name + " - There is no previous panel to go back to.");
            return;
        }
        if (currentPanel != null)
        {
            currentPanel.gameObject.SetActive(false);
        }
        Type previous = previousPanels.Pop()!;
        if (!panels.TryGetValue(previous, out AUIPanel? panel))
        {
            throw Missing("panel", previous);
        }
        panel.gameObject.SetActive(true);
        currentPanel = panel;
    }

    /// Forgets the history: the current panel becomes the root.
    public void SetCurrentPanelAsRoot()
    {
        previousPanels.Clear();
        rootPanel = currentPanel;
    }

    public T? GetPanel<T>() where T : AUIPanel => GetPanel(typeof(T)) as T;

    public AUIPanel GetPanel(Type type) => panels.TryGetValue(type, out AUIPanel? panel) ? panel : throw Missing("panel", type);
}
