/*
 * Drives the debug menu's popups by taps in a headless game and checks how each takes an answer
 * and goes away. Every test boots its own FlowGame with debug on, opens the menu through Menu,
 * taps the entry found by Button, then steps the host until the popup or its animation reaches the
 * state to be checked. Time moves on just through these steps, so a check placed between two of
 * them sees a half-finished animation. A test that opens a popup twice taps the menu's show button
 * again first.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Popups;

/// The small notices as the debug menu opens them: each can be answered and left.
public class NoticeTests
{
    private static CheatMenu Menu(FlowGame flow)
    {
        flow.WaitForMenu();
        CheatMenu menu = CheatMenu.Instance!;
        flow.Tap(menu.m_showBtn!);
        flow.host.StepUntil(() => menu.m_menuGO!.activeSelf, 2f, "the debug menu");
        return menu;
    }

    /// <summary>
    /// Single throws when the name matches no entry or more than one, so a missing or doubled menu
    /// entry fails here and not at a later tap.
    /// </summary>
    private static PushButton Button(CheatMenu menu, string popup) => menu.m_popupBtns.Single(b => b.popup == popup).button;

    [Fact]
    public void TheRatingCountsAYesAndLeavesOnEitherAnswer()
    {
        using var flow = new FlowGame(debug: true);
        CheatMenu menu = Menu(flow);
        flow.Tap(Button(menu, nameof(RatingPopup)));
        RatingPopup rating = flow.ui.GetPopup<RatingPopup>()!;
        flow.host.StepUntil(() => rating.isActiveAndEnabled, 2f, "the rating");
        flow.host.Step();
        Assert.Equal(5, rating.m_stars.Length);
        flow.Tap(rating.m_yesLikeButton!);
        Assert.True(rating.m_rateLayout!.activeSelf);
        Assert.False(rating.m_likeLayout!.activeSelf);
        flow.host.StepSeconds(0.12f);
        // The stars pop in turn: the first is growing back while the last is still shrinking or waiting.
        Assert.NotEqual(rating.m_stars[0].transform.localScale, rating.m_stars[4].transform.localScale);
        // Read after the like answer and before the rate answer, so the one added below belongs to
        // the rate button; the later no must leave the count at before + 1.
        int before = flow.datas.rateboxShown;
        flow.Tap(rating.m_yesRateButton!);
        Assert.Equal(before + 1, flow.datas.rateboxShown);
        Assert.False(rating.gameObject.activeSelf);
        Assert.Null(rating.seq);

        flow.Tap(menu.m_showBtn!);
        flow.Tap(Button(menu, nameof(RatingPopup)));
        flow.Tap(rating.m_noLikeButton!);
        Assert.False(rating.gameObject.activeSelf);
        Assert.Equal(before + 1, flow.datas.rateboxShown);
    }

    [Fact]
    public void AcknowledgementsCloseAfterTheirAnimationAndRestoreSaysWhichCase()
    {
        using var flow = new FlowGame(debug: true);
        CheatMenu menu = Menu(flow);
        flow.Tap(Button(menu, nameof(RestorePurchasePopup)));
        RestorePurchasePopup restore = flow.ui.GetPopup<RestorePurchasePopup>()!;
        flow.host.StepUntil(() => restore.isActiveAndEnabled, 2f, "the restore notice");
        Assert.True(restore.m_containers[0].activeSelf);
        Assert.False(restore.m_containers[1].activeSelf);
        flow.Tap(restore.m_okBtn!);
        // The first tap locks the button while the popup is still active, so a second tap during
        // the closing animation cannot answer again.
        Assert.False(restore.m_okBtn!.IsInteractable());
        Assert.True(restore.gameObject.activeSelf);
        flow.host.StepUntil(() => !restore.gameObject.activeSelf, 2f, "the notice closed");

        flow.Tap(menu.m_showBtn!);
        flow.Tap(Button(menu, nameof(RestorePurchasePopup)));
        flow.host.StepUntil(() => restore.isActiveAndEnabled, 2f, "the restore notice again");
        // The first opening showed container 0 and the second shows container 1, so both cases are
        // reached through the same menu entry.
        Assert.True(restore.m_containers[1].activeSelf);
        // The same popup object is opened again, so the button locked by the first answer has to
        // be unlocked or the notice could not be left.
        Assert.True(restore.m_okBtn.IsInteractable());
    }

    [Fact]
    public void TheNetworkAlertSlidesAwayBeforeItCloses()
    {
        using var flow = new FlowGame(debug: true);
        CheatMenu menu = Menu(flow);
        flow.Tap(Button(menu, nameof(NetworkAlertPopup)));
        NetworkAlertPopup alert = flow.ui.GetPopup<NetworkAlertPopup>()!;
        flow.host.StepSeconds(0.6f);
        Assert.Equal(0.45f, alert.m_background!.color.a, 2);
        float rest = alert.m_panel!.anchoredPosition.Y;
        flow.Tap(alert.m_closeAnimButton!);
        flow.host.StepSeconds(0.5f);
        Assert.True(alert.gameObject.activeSelf);
        Assert.Equal(rest, alert.m_panel.anchoredPosition.Y, 1);
        flow.host.StepUntil(() => !alert.gameObject.activeSelf, 3f, "the alert closed");
        Assert.True(alert.m_panelContainerScreenYDelta < 0f);
    }

    [Fact]
    public void TheConsentAnswerIsHeardAndTakesTheQuestionAway()
    {
        using var flow = new FlowGame(debug: true);
        CheatMenu menu = Menu(flow);
        flow.Tap(Button(menu, CheatMenu.ConsentButton));
        GDPRPopup consent = menu.m_consent!;
        Assert.True(consent.gameObject.activeSelf);
        var answers = new List<bool>();
        // Assigning the field replaces the whole delegate, so the handler already there is kept
        // and called from the new one; without that its part in answering would be lost.
        Action<bool>? shown = consent.onGDPRAnswered;
        consent.onGDPRAnswered = a =>
        {
            answers.Add(a);
            shown?.Invoke(a);
        };
        flow.Tap(consent.m_declineButton!);
        Assert.Equal([false], answers);
        Assert.False(consent.gameObject.activeSelf);
    }
}
