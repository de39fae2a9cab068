/*
 * Checks how the UI manager moves between panels and popups, and in what order a back action is
 * spent. Each test builds a fresh fixture and manager, opens panels or popups by type, and reads
 * the resulting current panel, history and active flags. Back goes first to the processing popup,
 * then to the active popup, then to the panel history, and at the root it only reports the attempt
 * to leave. The last test exercises the history stack by itself.
 */
using Vorrel.UI;

namespace Vorrel.Tests.UI;

public class UIManagerTests
{
    [Fact]
    public void Back_from_a_panel_opened_with_history_returns_to_the_first_and_empties_the_history()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        PanelA a = manager.OpenPanel<PanelA>();
        // The first panel opened becomes the root.
        Assert.Same(a, manager.rootPanel);
        PanelB b = manager.OpenPanel<PanelB>();
        Assert.False(a.gameObject.activeSelf);
        // The history keeps panel types, not instances, and the current panel is not in it.
        Assert.Equal([typeof(PanelA)], manager.previousPanels);

        // B's back button, tapped on screen, runs the back action.
        ui.host.Step();
        ui.Tap(b.backButton!);

        Assert.True(a.gameObject.activeSelf);
        Assert.False(b.gameObject.activeSelf);
        Assert.Same(a, manager.currentPanel);
        Assert.Equal(0, manager.previousPanels.Count);
        // Going back to the root is not leaving it, so the counter is still zero.
        Assert.Equal(0, manager.leaveRootCalls);

        // With the history empty the back action calls OnLeaveRootPanel once and leaves the root
        // panel shown.
        manager.Back(false);
        Assert.Equal(1, manager.leaveRootCalls);
        Assert.True(a.gameObject.activeSelf);
    }

    [Fact]
    public void A_panel_refusing_the_back_action_stays_unless_forced()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        manager.OpenPanel<PanelA>();
        RefusingPanel refusing = manager.OpenPanel<RefusingPanel>();
        manager.Back(false);
        Assert.Same(refusing, manager.currentPanel);
        // Forcing skips the panel's refusal, and the history pushed when it was opened leads back
        // to PanelA.
        manager.Back(true);
        Assert.IsType<PanelA>(manager.currentPanel);
    }

    [Fact]
    public void Without_history_the_previous_panel_stays_shown_and_is_forgotten()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        PanelA a = manager.OpenPanel<PanelA>();
        manager.OpenPanel<PanelB>(pushHistory: false);
        // A panel left without history is not hidden, yet no back action can return to it.
        Assert.True(a.gameObject.activeSelf);
        Assert.Equal(0, manager.previousPanels.Count);

        // Additive opening keeps PanelB visible although it is pushed to the history, unlike a
        // plain push, which hides the previous panel.
        manager.OpenPanel<RefusingPanel>(pushHistory: true, additive: true);
        Assert.True(manager.GetPanel<PanelB>()!.gameObject.activeSelf);
        // Making the current panel the root also drops the history, so PanelB is no longer a place
        // to go back to.
        manager.SetCurrentPanelAsRoot();
        Assert.Equal(0, manager.previousPanels.Count);
        Assert.IsType<RefusingPanel>(manager.rootPanel);
    }

    [Fact]
    public void Closing_the_root_panel_by_hand_is_refused_with_a_warning()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        PanelA a = manager.OpenPanel<PanelA>();
        // PanelA is both root and current here, so the call changes nothing but the log.
        manager.ClosePanel<PanelA>();
        Assert.True(a.gameObject.activeSelf);
        Assert.True(ui.host.log.Contains("TestUIManager - You attempting to close manually the root panel"));

        PanelB b = manager.OpenPanel<PanelB>();
        // Now PanelB is on top and PanelA waits in the history: closing it takes its entry out and
        // leaves PanelB shown.
        manager.ClosePanel<PanelA>();
        Assert.Equal(0, manager.previousPanels.Count);
        Assert.True(b.gameObject.activeSelf);
    }

    [Fact]
    public void Back_with_the_processing_popup_shown_only_hides_it()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        manager.OpenPanel<PanelA>();
        manager.OpenPanel<PanelB>();
        ClosablePopup popup = manager.OpenPopup<ClosablePopup>();
        manager.OpenProcessingPopup("Loading ad");
        Assert.Equal("Loading ad", manager.processingPopup!.shownMessage);

        // Three layers are open: the processing popup, a closable popup and PanelB over PanelA.
        // This back takes off the first layer only.
        manager.Back(false);
        Assert.False(manager.processingPopup.gameObject.activeSelf);
        Assert.Same(popup, manager.activePopup);
        Assert.IsType<PanelB>(manager.currentPanel);

        // The second back closes the closable popup; PanelB stays, so one back never closes a
        // popup and a panel together.
        manager.Back(false);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(manager.activePopup);
        Assert.IsType<PanelB>(manager.currentPanel);
    }

    [Fact]
    public void Back_with_a_plain_popup_active_changes_nothing_but_a_forced_close_closes_it()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        manager.OpenPanel<PanelA>();
        PlainPopup popup = manager.OpenPopup<PlainPopup>();
        // A plain popup does not close on back, but it still absorbs the action: the root panel
        // beneath is not asked to leave.
        manager.Back(false);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Same(popup, manager.activePopup);
        Assert.Equal(0, manager.leaveRootCalls);

        manager.CloseActivePopup(forceClose: true);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(manager.activePopup);
    }

    [Fact]
    public void Closing_a_confirm_popup_with_its_close_button_declines_once_then_reports_closed()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        manager.OpenPanel<PanelA>();
        ConfirmPopup popup = manager.OpenPopup<ConfirmPopup>();
        var calls = new List<string>();
        // The three listeners write to one list, so the order of the events is checked as well as
        // their number.
        popup.onConfirm += () => calls.Add("confirm");
        popup.onDecline += () => calls.Add("decline");
        popup.onClosed += () => calls.Add("closed");
        ui.host.Step();

        // Confirming does not close the popup, so each of the two taps raises onConfirm.
        ui.Tap(popup.confirmButton!);
        ui.Tap(popup.confirmButton!);
        Assert.True(popup.gameObject.activeSelf);
        ui.Tap(popup.closeButton!);

        // The close button counts as declining: onDecline comes first and onClosed after it, each
        // once.
        Assert.Equal(["confirm", "confirm", "decline", "closed"], calls);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(manager.activePopup);

        // Listeners do not survive the closing.
        manager.OpenPopup<ConfirmPopup>();
        // This close would add "decline" or "closed" to the list if the old listeners were still
        // attached; the count stays at 4. Callers must therefore subscribe again after each
        // opening.
        manager.CloseActivePopup(false);
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void Opening_a_second_popup_closes_the_first()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        PanelA a = manager.OpenPanel<PanelA>();
        ClosablePopup first = manager.OpenPopup<ClosablePopup>();
        int closed = 0;
        // Subscribed before the second popup opens, because that opening is what closes the first.
        first.onClosed += () => closed++;
        ConfirmPopup second = manager.OpenPopup<ConfirmPopup>();

        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(1, closed);
        Assert.Same(second, manager.activePopup);
        // Swapping popups leaves the panel underneath active.
        Assert.True(a.gameObject.activeSelf);

        // A popup of no manager's list opening leaves the active one alone.
        var stray = new GameObject("stray").AddComponent<UnlistedPopup>();
        Assert.Same(second, manager.activePopup);
        Assert.True(stray.gameObject.activeSelf);
    }

    [Fact]
    public void Unregistered_types_throw_naming_the_manager_and_the_type()
    {
        using var ui = new UIFixture();
        TestUIManager manager = ui.BuildManager();
        // ThrowsAny accepts any exception type; it is the exact message, with the manager's and
        // the requested type's names, that is held fixed.
        Assert.Equal("TestUIManager - Do not have panel [UnlistedPanel].",
            Assert.ThrowsAny<Exception>(() => manager.OpenPanel<UnlistedPanel>()).Message);
        Assert.Equal("TestUIManager - Do not have panel [UnlistedPanel].",
            Assert.ThrowsAny<Exception>(() => manager.ClosePanel<UnlistedPanel>()).Message);
        Assert.Equal("TestUIManager - Do not have popup [UnlistedPopup].",
            Assert.ThrowsAny<Exception>(() => manager.OpenPopup<UnlistedPopup>()).Message);
        Assert.Equal("TestUIManager - Do not have topCanvas [UnlistedTopCanvas].",
            Assert.ThrowsAny<Exception>(() => manager.ShowTopCanvas<UnlistedTopCanvas>()).Message);
    }

    [Fact]
    public void The_history_stack_pops_from_the_top_and_removes_from_the_bottom()
    {
        var stack = new AUIManager.Stack<int>();
        // Popping an empty stack returns the default value, 0 for int, and does not throw.
        Assert.Equal(0, stack.Pop());
        foreach (int i in new[] { 1, 2, 1, 3 })
        {
            stack.Push(i);
        }
        // From bottom to top the stack is 1, 2, 1, 3. Remove takes only the lowest 1, which leaves
        // 2, 1, 3.
        stack.Remove(1);
        Assert.Equal([2, 1, 3], stack);
        var copy = new AUIManager.Stack<int>(stack);
        // Popping the copy must not touch the source, which still holds three items afterwards.
        Assert.Equal(3, copy.Pop());
        Assert.Equal(1, copy.Peek());
        Assert.Equal(3, stack.Count);
        // Index 0 is the bottom of the stack, the oldest entry.
        Assert.Equal(2, stack[0]);
    }
}
