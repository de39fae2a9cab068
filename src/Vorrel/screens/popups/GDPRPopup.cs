using Vorrel.Engine;

namespace Vorrel.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// The consent question: accept or decline (answered through `onGDPRAnswered`), and the privacy policy link.
public sealed class GDPRPopup : Component
{
    public Action<bool>? onGDPRAnswered;
    public PushButton? m_acceptButton;
    public PushButton? m_declineButton;
    public PushButton? m_privacyPolicyLinkButton;
    public string m_privacyPolicyLink = "";

    /// Opens an address in the system browser (the builder hands the publisher's opener over).
    public Action<string>? openUrl;

    private readonly Action m_onAccept;
    private readonly Action m_onDecline;
    private readonly Action m_onPrivacy;

    public GDPRPopup()
    {
        m_onAccept = OnAcceptButtonClicked;
        m_onDecline = OnDeclineButtonClicked;
        m_onPrivacy = OnPrivacyPolicyButtonClicked;
    }

    protected override void Start()
    {
        ButtonWiring.Wire(m_acceptButton, m_onAccept);
        ButtonWiring.Wire(m_declineButton, m_onDecline);
        ButtonWiring.Wire(m_privacyPolicyLinkButton, m_onPrivacy);
    }

    protected override void OnDestroy()
    {
        ButtonWiring.Unwire(m_acceptButton, m_onAccept);
        ButtonWiring.Unwire(m_declineButton, m_onDecline);
        ButtonWiring.Unwire(m_privacyPolicyLinkButton, m_onPrivacy);
    }

    public void OnAcceptButtonClicked() => onGDPRAnswered?.Invoke(true);

    public void OnDeclineButtonClicked() => onGDPRAnswered?.Invoke(false);

    public void OnPrivacyPolicyButtonClicked() => openUrl?.Invoke(m_privacyPolicyLink);
}
