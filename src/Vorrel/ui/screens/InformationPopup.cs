using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// A closable popup with a title and a message.
public class InformationPopup : AClosablePopup
{
#pragma warning disable IDE1006 // names of the design
    private Text? m_message;
    private Text? m_title;
#pragma warning restore IDE1006

    public string title
    {
        set
        {
            if (m_title != null)
            {
                m_title.text = value;
            }
        }
    }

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

    /// The builder hands over the two texts.
    public void SetTexts(Text title, Text message)
    {
        m_title = title;
        m_message = message;
    }
}
