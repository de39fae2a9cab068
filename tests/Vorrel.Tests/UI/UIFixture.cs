/*
 * Gives UI tests a world to run in, either a bare headless host or a whole booted game, and clears
 * the UI's static state on both sides of its life. BuildManager fills that world with a manager
 * and small panel and popup types, which differ only in how they answer the back action or a
 * close. Tap turns a component into a screen point and presses there, so tests go through real
 * input. Dispose must run, or static state reaches the next test.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.Publisher;
using Vorrel.Scene;
using Vorrel.Tests.Support;
using Vorrel.UI;

namespace Vorrel.Tests.UI;

/// A headless screen of UI: either bare (no root object) or the booted game, with a test UI manager
/// holding two panels, a refusing panel, a plain, a closable and a confirm popup, and the processing popup.
public sealed class UIFixture : IDisposable
{
    public UIFixture(bool boot = false, Action? beforeBoot = null)
    {
        ResetStatics();
        // Runs after the reset and before any host exists, so what it sets up is not wiped and is
        // in place when the game boots.
        beforeBoot?.Invoke();
        if (boot)
        {
            game = new GameHost().Boot();
            host = game.host;
        }
        else
        {
            host = new HeadlessHost(new HostOptions { contentPath = TestContent.folder });
            host.Start();
            // A bare host is made current here by hand; in the other branch the host comes from
            // the booted game.
            host.runtime.MakeCurrent();
        }
    }

    public HeadlessHost host { get; }
    public GameHost? game { get; }

    public TestUIManager BuildManager()
    {
        TestUIManager ui = UIScreens.CreateManager<TestUIManager>("TestUI");
        PanelA a = UIScreens.AddPanel<PanelA>(ui, "A");
        PanelB b = UIScreens.AddPanel<PanelB>(ui, "B");
        b.backButton = UIKit.Button("Back", b.transform, new Vector2(0.5f, 0.5f), new Vector2(300f, 120f), Vector2.Zero, "back");
        UIScreens.AddPanel<RefusingPanel>(ui, "Refusing");
        UIScreens.AddPopup<PlainPopup>(ui, "Plain", new Vector2(600f, 400f), "plain", out _);
        ClosablePopup closable = UIScreens.AddPopup<ClosablePopup>(ui, "Closable", new Vector2(600f, 400f), "closable", out UIKit.PopupParts parts);
        // Uses the parts of the closable popup, so it must come before the next AddPopup call,
        // which overwrites the same variable.
        closable.closeButton = UIKit.CloseButton(parts.card, new Vector2(1f, 1f), new Vector2(-20f, -20f));
        ConfirmPopup confirm = UIScreens.AddPopup<ConfirmPopup>(ui, "Confirm", new Vector2(600f, 400f), "confirm", out parts);
        confirm.closeButton = UIKit.CloseButton(parts.card, new Vector2(1f, 1f), new Vector2(-20f, -20f));
        confirm.confirmButton = UIKit.Button("Yes", parts.body, new Vector2(0.25f, 0.2f), new Vector2(200f, 100f), Vector2.Zero, "yes");
        confirm.declineButton = UIKit.Button("No", parts.body, new Vector2(0.75f, 0.2f), new Vector2(200f, 100f), Vector2.Zero, "no", ButtonStyle.Neutral);
        UIScreens.CreateProcessingPopup(ui);
        // One frame passes before the manager is handed to the test.
        host.Step();
        return ui;
    }

    /// The screen point at the centre of a UI rectangle.
    public static Vector2 Centre(Component component)
    {
        // The cast throws for a component whose transform is not a RectTransform, so only UI
        // elements can be tapped.
        var rt = (RectTransform)component.transform;
        // The rectangle's own centre is used, not its pivot, so an off-centre pivot still gives
        // the middle.
        Vector3 p = rt.TransformPoint(new Vector3(rt.rect.center, 0f));
        return new Vector2(p.X, p.Y);
    }

    public void Tap(Component component) => host.Tap(Centre(component));

    public void Dispose()
    {
        // In a booted fixture the host belongs to the game, so only the game is disposed; a bare
        // host is disposed directly.
        if (game is not null)
        {
            game.Dispose();
        }
        else
        {
            host.Dispose();
        }
        ResetStatics();
    }

    private static void ResetStatics()
    {
        AUIPopup.ResetStaticState();
        PushButton.clickSoundPlayer = null;
        LoadingPanel.channelSource = null;
        LoadingPanel.channelStore = null;
        ASceneManager.ResetStaticState();
        BlackScreen.ResetStaticState();
        LoadingScreen.ResetStaticState();
    }
}

public sealed class TestUIManager : AUIManager
{
    /// <summary>
    /// Counts the calls, so a test can tell a back action that reached the root from one that was
    /// absorbed earlier.
    /// </summary>
    public int leaveRootCalls;

    public override void OnLeaveRootPanel() => leaveRootCalls++;
}

public sealed class PanelA : AUIPanel
{
}

public sealed class PanelB : AUIPanel
{
}

public sealed class RefusingPanel : AUIPanel
{
    /// <summary>
    /// Returning false refuses the back action; only a forced back gets past it.
    /// </summary>
    public override bool OnBackAction() => false;
}

public sealed class PlainPopup : AUIPopup
{
}

public sealed class ClosablePopup : AClosablePopup
{
}

public sealed class ConfirmPopup : AConfirmPopup
{
}

/// <summary>
/// BuildManager does not register this type or the two Unlisted types below, so tests can ask a
/// manager for something it does not hold.
/// </summary>
public sealed class UnlistedPanel : AUIPanel
{
}

public sealed class UnlistedPopup : AUIPopup
{
}

public sealed class UnlistedTopCanvas : AUITopCanvas
{
}
