/*
 * Checks the settings popup by tapping and typing as a player would, then comparing what it shows
 * with the stored player data. Open waits for the menu, taps the gear and returns once the popup
 * is active; Type feeds text to the host's input and steps a frame. What a test needs stored, such
 * as a name or a nation, goes in through FlowGame's prepare step before the popup is opened.
 */
using Vorrel.UI;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Engine.UI;

namespace Vorrel.Tests.Screens.Settings;

/// The settings popup as the menu's gear opens it: the name typed in capitals, the small flag, the switches.
public class SettingsPopupTests
{
    private static SettingsPopup Open(FlowGame flow)
    {
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_settingsBtn!);
        SettingsPopup popup = flow.ui.GetPopup<SettingsPopup>()!;
        flow.host.StepUntil(() => popup.isActiveAndEnabled, 3f, "the settings popup");
        return popup;
    }

    /// <summary>
    /// The frame stepped here lets the focused field take the text, so a check can follow directly.
    /// A carriage return typed this way confirms the entry.
    /// </summary>
    private static void Type(FlowGame flow, string text)
    {
        flow.host.input.Type(text);
        flow.host.Step();
    }

    [Fact]
    public void TheNameIsTypedAndStoredInCapitalsAndAnEmptyEntryKeepsIt()
    {
        using var flow = new FlowGame(prepare: d => d.playerName = "PILOT");
        SettingsPopup popup = Open(flow);
        InputField field = popup.m_inputNameField!;
        Assert.Equal("PILOT", field.text);

        flow.Tap(popup.m_inputNameBtn!);
        flow.host.Step();
        Assert.True(field.isFocused);
        // Starting an edit empties the field but not the stored name, which is why confirming an
        // empty entry can bring the old one back.
        Assert.Equal("", field.text);
        Assert.Equal(popup.m_nameColorOnEdit, field.textComponent!.color);
        Type(flow, "speedy");
        // The capitals are checked on the drawn text while typing goes on, and on the stored name
        // only after the confirm.
        Assert.Equal("SPEEDY", field.textComponent.text);
        Type(flow, "\r");
        Assert.Equal("SPEEDY", flow.datas.playerName);
        Assert.Equal(Color.white, field.textComponent.color);

        // A fresh entry confirmed empty keeps the name and shows it again.
        flow.Tap(popup.m_inputNameBtn!);
        flow.host.Step();
        Type(flow, "\r");
        Assert.Equal("SPEEDY", flow.datas.playerName);
        Assert.Equal("SPEEDY", field.text);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(3, true)]
    public void TheSmallFlagShowsOnlyTheChosenNation(int nation, bool visible)
    {
        using var flow = new FlowGame(prepare: d => d.selectedNationIndex = nation);
        SettingsPopup popup = Open(flow);
        Image flag = popup.m_miniFlagImg!;
        // No nation yet: a muted flag glyph marks the choice, so the button is never an invisible tap area.
        Assert.Equal(1f, flag.color.a);
        Assert.Equal(visible ? Color.white : UIKit.muted, flag.color);
        // The nation index is padded to two digits in the texture name, so 3 gives flag.nation.03.
        Assert.Equal(visible ? "flag.nation.03" : "ScreenFinishFlag", flag.sprite!.texture.name);
        // The flag button leads to the nation choice only in a build that has it.
        Assert.Equal(ScreenTypes.HasPopup(flow.ui, SettingsPopup.FlagPopupName), popup.m_flagChoiceBtn!.gameObject.activeSelf);
    }

    [Fact]
    public void TheSwitchesChangeTheStoredFlagsTheHapticsAndTheirTexts()
    {
        using var flow = new FlowGame();
        SettingsPopup popup = Open(flow);
        // The texts are compared whole, spaces included: 开 stands for on and 关 for off, so a
        // change to the padding fails here too.
        Assert.Equal("震动:   开 ", popup.m_vibrationText!.text);
        Assert.Equal("声音:   开 ", popup.m_soundText!.text);

        flow.Tap(popup.m_vibrationBtn!);
        flow.host.Step();
        Assert.False(flow.datas.isVibrationActive);
        // The stored flag and the running haptics are two separate states, and a tap has to change
        // both, or the choice would only count in one of them.
        Assert.False(Haptics.isActive);
        Assert.Equal("震动:   关 ", popup.m_vibrationText.text);
        Assert.Same(popup.m_vibrationOFF, popup.m_vibrationImg!.sprite);

        flow.Tap(popup.m_soundBtn!);
        flow.host.Step();
        Assert.False(flow.datas.isSoundActive);
        Assert.Equal("声音:   关 ", popup.m_soundText.text);
        Assert.Same(popup.m_soundOFF, popup.m_soundImg!.sprite);

        // Switched back on while the sound stays off, which shows that the tap toggles and does
        // not just switch off.
        flow.Tap(popup.m_vibrationBtn!);
        flow.host.Step();
        Assert.True(flow.datas.isVibrationActive);
        Assert.True(Haptics.isActive);
    }

    [Theory]
    [InlineData("desktop", false)]
    [InlineData("vivo", true)]
    public void FeedbackIsOfferedOnlyOnTheVivoChannel(string channel, bool offered)
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        // The channel is set before the popup opens, so the popup is already on the tested channel
        // when it shows its buttons.
        GlobalDate.channel = channel;
        SettingsPopup popup = Open(flow);
        Assert.Equal(offered, popup.m_feedBackBtn!.gameObject.activeSelf);
        // Expected on both channels: the restore button stays hidden whether or not feedback is
        // offered.
        Assert.False(popup.m_restorePurchase!.gameObject.activeSelf);
        if (offered)
        {
            flow.Tap(popup.m_feedBackBtn);
            flow.host.Step();
            Assert.True(popup.feedBackPanel!.activeSelf);
            flow.Tap(popup.m_feedBackCloseBtn!);
            flow.host.Step();
            Assert.False(popup.feedBackPanel.activeSelf);
        }
        // Closing gives the menu back its clicks.
        flow.Tap(popup.closeButton!);
        flow.host.StepUntil(() => !popup.gameObject.activeSelf, 3f, "the popup closed");
        Assert.True(flow.IsTappable(flow.menu.m_startButton!));
    }
}
