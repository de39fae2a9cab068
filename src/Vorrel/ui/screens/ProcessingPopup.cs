using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// The busy indicator: a spinner and a message over everything, shown by the manager while the game
/// waits (an ad loading). It is not one of the registry's popups.
public sealed class ProcessingPopup : Component
{
#pragma warning disable IDE1006 // names of the design
    private Text? m_message;
    private GameObject? m_processIndicator;
#pragma warning restore IDE1006

    public string message
    {
        set
        {
            if (m_message != null)
            {
                m_message.text = value;
            }
        }
    }

    public string shownMessage => m_message?.text ?? "";

    public GameObject? processIndicator => m_processIndicator;

    public void SetParts(Text message, GameObject processIndicator)
    {
        m_message = message;
        m_processIndicator = processIndicator;
    }
}
