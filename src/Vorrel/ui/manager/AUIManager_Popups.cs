namespace Vorrel.UI;

public abstract partial class AUIManager
{
    /// Shows the popup if hidden and returns it; its opening event makes it the active popup.
    public AUIPopup OpenPopup(Type type)
    {
        if (!popups.TryGetValue(type, out AUIPopup? popup))
        {
            throw Missing("popup", type);
        }
        if (!popup.gameObject.activeSelf)
        {
            popup.gameObject.SetActive(true);
        }
        return popup;
    }

    public AUIPopup OpenPopup(AUIPopup popup) => OpenPopup(popup.GetType());

    public T OpenPopup<T>() where T : AUIPopup => (T)OpenPopup(typeof(T));

    public void ClosePopup(Type type)
    {
        if (!popups.TryGetValue(type, out AUIPopup? popup))
        {
            throw Missing("popup", type);
        }
        if (popup.gameObject.activeSelf)
        {
            popup.Close();
        }
        if (ReferenceEquals(popup, activePopup))
        {
            activePopup = null;
        }
    }

    public void ClosePopup<T>() where T : AUIPopup => ClosePopup(typeof(T));

    public T? GetPopup<T>() where T : AUIPopup => GetPopup(typeof(T)) as T;

    public AUIPopup GetPopup(Type type) => popups.TryGetValue(type, out AUIPopup? popup) ? popup : throw Missing("popup", type);

    /// Closes the active popup when forced or when it lets itself be closed.
    public void CloseActivePopup(bool forceClose)
    {
        AUIPopup? popup = activePopup;
        if (popup != null && (forceClose || popup.IsClosable()))
        {
            popup.Close();
            activePopup = null;
        }
    }

    /// Shows the busy indicator with its message, over everything else.
    public virtual void OpenProcessingPopup(string message)
    {
        if (m_processingPopup == null)
        {
            Vorrel.Engine.Debug.LogWarning(GetType().Name + " - There is no processing popup to show: " + message);
            return;
        }
        m_processingPopup.gameObject.SetActive(true);
        m_processingPopup.message = message;
    }

    public virtual void CloseProcessingPopup()
    {
        if (m_processingPopup != null)
        {
            m_processingPopup.gameObject.SetActive(false);
        }
    }

    /// A popup of this manager that opens closes the one active before it.
    private void SetActivePopup(AUIPopup popup)
    {
        if (!m_popups.Contains(popup) || ReferenceEquals(popup, activePopup))
        {
            return;
        }
        AUIPopup? previous = activePopup;
        activePopup = null;
        if (previous != null)
        {
            previous.Close();
        }
        activePopup = popup;
    }

    private void OnPopupClosed(AUIPopup popup)
    {
        if (ReferenceEquals(popup, activePopup))
        {
            activePopup = null;
        }
        // While the scene is torn down there is nothing to show again.
        if (!isActiveAndEnabled)
        {
            return;
        }
        if (popup.gameObject.activeSelf)
        {
            popup.gameObject.SetActive(false);
        }
        if (currentPanel != null && !currentPanel.gameObject.activeSelf)
        {
            currentPanel.gameObject.SetActive(true);
        }
    }
}
