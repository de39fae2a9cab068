/*
 * Shows one of two icon and label pairs on a push button; it keeps no state and handles no press,
 * so the caller must call SetState after each change.
 */
using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// A two-state settings button: its icon and label follow `SetState`.
public sealed class UISettingsButton : Component
{
    public Sprite? m_enabledImage;
    public Sprite? m_disableImage;
    public string m_enableTooltip = "";
    public string m_disableTooltip = "";
    public PushButton? m_button;

    /// <summary>
    /// Looks on its own object only when no button was assigned beforehand.
    /// </summary>
    protected override void Awake() => m_button ??= GetComponent<PushButton>();

    public void SetState(bool enabled)
    {
        if (m_button == null)
        {
            return;
        }
        m_button.icon = enabled ? m_enabledImage : m_disableImage;
        m_button.text = enabled ? m_enableTooltip : m_disableTooltip;
    }
}
