using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// A label and its value, side by side (a stat of a car, a line of a summary).
public sealed class UILabelledValue : Component
{
#pragma warning disable IDE1006 // names of the design
    private Text? m_label;
    private Text? m_value;
#pragma warning restore IDE1006

    public string label
    {
        set
        {
            if (m_label != null)
            {
                m_label.text = value;
            }
        }
    }

    public string value
    {
        set
        {
            if (m_value != null)
            {
                m_value.text = value;
            }
        }
    }

    public void SetTexts(Text label, Text value)
    {
        m_label = label;
        m_value = value;
    }

    public void SetActive(bool isActive) => gameObject.SetActive(isActive);
}
