/*
 * Turns a press on one flag button into a static event carrying that button's nation index, and
 * shows or hides the highlight object, leaving the listener to decide which button is chosen.
 */
using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// A nation's button in the flag choice: raises `onClickTerritoryAction` with its index; highlighted when chosen.
public sealed class TerritorySelector : Component
{
    /// <summary>
    /// Static, so it outlives the buttons: a listener has to remove the same delegate it added.
    /// </summary>
    public static event Action<int>? onClickTerritoryAction;

    public int index;
    public PushButton? m_pushButton;
    public GameObject? m_selector;

    private readonly Action m_onClick;

    public TerritorySelector()
    {
        m_onClick = OnClick;
    }

    protected override void Awake() => ButtonWiring.Wire(m_pushButton, m_onClick);

    protected override void OnDestroy() => ButtonWiring.Unwire(m_pushButton, m_onClick);

    public void OnClick() => onClickTerritoryAction?.Invoke(index);

    public void SetSelected(bool selected) => m_selector?.SetActive(selected);

    public bool isSelected => m_selector != null && m_selector.activeSelf;
}
