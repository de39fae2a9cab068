using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.UI;

/// Builds the framework's own screens into a scene, in code, as an editor would author them: the
/// manager's canvas and layers, the processing popup, the information popup, the money bar, the
/// options bar and the black screen. Call these from a scene's builder, before creation runs.
public static partial class UIScreens
{
    /// The main scene's UI manager with its standard screens.
    public static MainSceneUIManager BuildMainSceneUI()
    {
        MainSceneUIManager ui = CreateManager<MainSceneUIManager>("MainSceneUI");
        CreateProcessingPopup(ui);
        CreateInformationPopup(ui);
        CreateMoneyBar(ui);
        CreateOptionsBar(ui);
        CreateBlackScreen();
        return ui;
    }

    /// A canvas at the 1080 x 1920 reference carrying the manager, with its drawing layers.
    public static T CreateManager<T>(string name, int sortingOrder = 0) where T : AUIManager, new()
    {
        Canvas canvas = UIKit.CreateCanvas(name, sortingOrder);
        UILayers layers = canvas.gameObject.AddComponent<UILayers>();
        layers.panels = UIKit.Stretch("Panels", canvas.transform);
        layers.popups = UIKit.Stretch("Popups", canvas.transform);
        layers.topCanvases = UIKit.Stretch("TopCanvases", canvas.transform);
        layers.overlay = UIKit.Stretch("Overlay", canvas.transform);
        return canvas.gameObject.AddComponent<T>();
    }

    public static UILayers Layers(AUIManager ui) => ui.GetComponent<UILayers>()
        ?? throw new InvalidOperationException(ui.name + " was not made by UIScreens.CreateManager: it has no layers.");

    /// A full-screen panel object of type T on the panels layer, listed with the manager.
    public static T AddPanel<T>(AUIManager ui, string name) where T : AUIPanel, new()
    {
        RectTransform rt = UIKit.Stretch(name, Layers(ui).panels);
        T panel = rt.gameObject.AddComponent<T>();
        ui.AddPanel(panel);
        return panel;
    }

    /// A popup of type T with the kit's frame on the popups layer, listed with the manager.
    public static T AddPopup<T>(AUIManager ui, string name, Vector2 cardSize, string title, out UIKit.PopupParts parts) where T : AUIPopup, new()
    {
        parts = UIKit.PopupFrame(name, Layers(ui).popups, cardSize, title);
        T popup = parts.root.gameObject.AddComponent<T>();
        ui.AddPopup(popup);
        return popup;
    }

    /// The busy indicator: a turning ring and a message over a dimmed screen that swallows presses.
    public static ProcessingPopup CreateProcessingPopup(AUIManager ui)
    {
        RectTransform root = UIKit.Stretch("ProcessingPopup", Layers(ui).overlay);
        UIKit.Blocker(root, UIKit.dim, "Dim");
        RectTransform card = UIKit.Rect("Card", root, new Vector2(0.5f, 0.5f), new Vector2(640f, 420f), Vector2.Zero);
        UIKit.Card(card, UIKit.card);
        RectTransform spinner = UIKit.Rect("Spinner", card, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, 60f));
        UIKit.Icon(spinner, UIIcons.spinner);
        spinner.gameObject.AddComponent<UISpin>();
        Text message = UIKit.Label(UIKit.Rect("Message", card, new Vector2(0.5f, 0.5f), new Vector2(580f, 100f), new Vector2(0f, -110f)), "", UIKit.BodySize, UIKit.text);
        ProcessingPopup popup = root.gameObject.AddComponent<ProcessingPopup>();
        popup.SetParts(message, spinner.gameObject);
        ui.SetProcessingPopup(popup);
        root.gameObject.SetActive(false);
        return popup;
    }

    /// A closable popup with a title and a message, for short notices.
    public static InformationPopup CreateInformationPopup(AUIManager ui)
    {
        InformationPopup popup = AddPopup<InformationPopup>(ui, "InformationPopup", new Vector2(860f, 720f), "", out UIKit.PopupParts parts);
        Text message = UIKit.Label(UIKit.Stretch("Message", parts.body, 0f, 150f, 0f, 0f), "", UIKit.BodySize, UIKit.text);
        UIKit.ShrinkToFit(message);
        PushButton close = UIKit.CloseButton(parts.card, new Vector2(1f, 1f), new Vector2(-20f, -20f));
        popup.closeButton = close;
        popup.SetTexts(parts.title, message);
        return popup;
    }

    /// The stand-alone black fade, on its own canvas above every screen.
    public static BlackScreen CreateBlackScreen()
    {
        Canvas canvas = UIKit.CreateCanvas("BlackScreen", 90);
        BlackScreen screen = canvas.gameObject.AddComponent<BlackScreen>();
        Image image = UIKit.Blocker(canvas.transform, Color.black with { a = 0f }, "Black");
        image.gameObject.SetActive(false);
        return screen;
    }
}
