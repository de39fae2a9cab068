using Vorrel.Engine.UI;

namespace Vorrel.Engine.Tests.UI;

/// A headless portrait screen with one canvas, and helpers to build widgets on it.
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        host = new HeadlessHost(new HostOptions { screenWidth = width, screenHeight = height });
        GameObject go = RectTransform.CreateObject("Canvas");
        canvas = go.AddComponent<Canvas>();
    }

    public HeadlessHost host { get; }
    public Canvas canvas { get; }

    /// A widget centred at `centre` (canvas units from the canvas centre) of `size`, under `parent` or the canvas.
    public RectTransform Add(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        GameObject go = RectTransform.CreateObject(name, parent ?? canvas.transform);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = centre;
        return rt;
    }

    public Button AddButton(string name, Vector2 centre, Vector2 size, List<string> clicks, Transform? parent = null)
    {
        RectTransform rt = Add(name, centre, size, parent);
        rt.gameObject.AddComponent<Image>();
        Button button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Tap(Vector2 screen)
    {
        host.input.Press(screen);
        host.Step();
        host.input.Release();
        host.Step();
    }

    public void Dispose() => host.Dispose();
}
