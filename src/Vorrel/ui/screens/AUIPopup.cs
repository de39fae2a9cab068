using Vorrel.Engine;

namespace Vorrel.UI;

/// A dialog over the current panel. Showing it raises `onPopupOpened` (the manager then closes the
/// popup active before it), hiding it raises `onPopupClosed`. A plain popup ignores the back action.
public abstract class AUIPopup : Component
{
    public static event Action<AUIPopup>? onPopupOpened;
    public static event Action<AUIPopup>? onPopupClosed;

#pragma warning disable IDE1006 // name of the design
    public AUIManager UIManager { get; internal set; } = null!;
#pragma warning restore IDE1006

    protected override void OnEnable() => onPopupOpened?.Invoke(this);

    protected override void OnDisable() => onPopupClosed?.Invoke(this);

    public virtual bool IsClosable() => false;

    public virtual void Close()
    {
        OnClose();
        gameObject.SetActive(false);
    }

    public virtual void OnClose()
    {
    }

    /// The back action on this popup, when it is the active one and closable: it closes. A popup that is left
    /// through one of its buttons answers as that button does.
    public virtual void OnBackAction() => Close();

    internal static void ResetStaticState()
    {
        onPopupOpened = null;
        onPopupClosed = null;
    }
}
