using Vorrel.Engine;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// Says whether purchases were restored: container [0] when they were, [1] when not; then OK.
public sealed class RestorePurchasePopup : AckPopup
{
    public GameObject[] m_containers = [];

    public void Init(bool restored)
    {
        for (int i = 0; i < m_containers.Length; i++)
        {
            m_containers[i].SetActive(i == (restored ? 0 : 1));
        }
    }
}
