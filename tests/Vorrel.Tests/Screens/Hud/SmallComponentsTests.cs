/*
 * Exercises two small UI components on their own, built by hand in a bare UIFixture without a
 * game. Each test assembles the objects, steps the host so that start-up and fades can run, and
 * reads the resulting active state or alpha.
 */
using Vorrel.Engine.UI;
using Vorrel.Tests.UI;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Hud;

public sealed class SmallComponentsTests
{
    [Fact]
    public void HideUIHidesOnTheFirstClickAndShowsOnTheSecond()
    {
        using var fixture = new UIFixture();
        GameObject target = new("Target");
        GameObject go = RectTransform.CreateObject("Toggle");
        Button button = go.AddComponent<Button>();
        HideUI hide = go.AddComponent<HideUI>();
        hide.m_button = button;
        hide.m_ui = target;
        // The fields are assigned after AddComponent, so a frame runs before the first click to
        // let the component start with them in place.
        fixture.host.Step();
        button.onClick.Invoke();
        Assert.False(target.activeSelf);
        button.onClick.Invoke();
        Assert.True(target.activeSelf);
    }

    [Fact]
    public void TutoCanvasFadesInWhenCreatedAndDeactivatesAfterItsFadeOut()
    {
        using var fixture = new UIFixture();
        // The factory wires the canvas group on the template, and the test works on the instance
        // made from it.
        var template = new Template<TutoCanvas>("tuto", () =>
        {
            GameObject go = RectTransform.CreateObject("Tuto");
            TutoCanvas tuto = go.AddComponent<TutoCanvas>();
            tuto.m_canvasGroup = go.AddComponent<CanvasGroup>();
            return tuto;
        });
        TutoCanvas tuto = template.Instantiate();
        Assert.Equal(0f, tuto.m_canvasGroup.alpha);
        fixture.host.StepSeconds(0.6f);
        Assert.Equal(1f, tuto.m_canvasGroup.alpha);
        tuto.StartHide();
        // Deactivation comes at the end of the fade, so the 0.6 seconds must cover all of it.
        fixture.host.StepSeconds(0.6f);
        Assert.False(tuto.gameObject.activeSelf);
    }
}
