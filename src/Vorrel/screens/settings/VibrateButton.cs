/*
 * Flips the vibration flag in the shared player data on each press, passes it to Haptics and
 * redraws the icon. The icon is read from the data at Start and after a press here, so a change
 * made elsewhere needs a call to ShowState.
 */
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// A vibration switch with two icons: a press flips the player's vibration flag and pulses once.
public sealed class VibrateButton : Component
{
    public Sprite? m_vibration;
    public Sprite? m_noVibration;
    public Image? m_image;
    public PushButton? m_pushButton;

    private readonly Action m_onClick;

    public VibrateButton()
    {
        m_onClick = OnVibrateButtonClick;
    }

    protected override void Awake() => ButtonWiring.Wire(m_pushButton, m_onClick);

    protected override void OnDestroy() => ButtonWiring.Unwire(m_pushButton, m_onClick);

    protected override void Start() => ShowState();

    public void ShowState()
    {
        if (m_image != null)
        {
            m_image.sprite = ApplicationManager.datas.isVibrationActive ? m_vibration : m_noVibration;
        }
    }

    public void OnVibrateButtonClick()
    {
        GameDatas datas = ApplicationManager.datas;
        datas.isVibrationActive = !datas.isVibrationActive;
        Haptics.SetActive(datas.isVibrationActive);
        // Comes after SetActive, so that when vibration is switched on the pulse is requested with
        // haptics already active.
        Haptics.Play(HapticType.MediumImpact);
        ShowState();
    }
}
