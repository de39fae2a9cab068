using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

#pragma warning disable IDE1006 // builder-set fields keep the design's names

/// A debug toggle: its button shows and hides one UI object (the first click hides it).
public sealed class HideUI : Component
{
    internal Button m_button = null!;
    internal GameObject m_ui = null!;
    internal bool m_isHidden = true;

    protected override void Start()
    {
        m_button.onClick.AddListener(HideUIAction);
    }

    public void HideUIAction()
    {
        m_isHidden = !m_isHidden;
        Debug.Log("HideUI: " + m_isHidden);
        m_ui.SetActive(m_isHidden);
    }
}
