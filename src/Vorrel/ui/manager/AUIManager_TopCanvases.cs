/*
 * Shows, hides and finds overlay canvases by type. Each route goes through `GetTopCanvas(Type)`,
 * which throws for an unregistered type; the canvas's own `Visible` setter decides how it appears
 * or goes.
 */
namespace Vorrel.UI;

public abstract partial class AUIManager
{
    public AUITopCanvas ShowTopCanvas(Type type)
    {
        AUITopCanvas topCanvas = GetTopCanvas(type);
        topCanvas.Visible = true;
        return topCanvas;
    }

    /// <summary>
    /// The argument serves only as a key: its virtual `GetType()` picks the registered canvas.
    /// </summary>
    public AUITopCanvas ShowTopCanvas(AUITopCanvas topCanvas) => ShowTopCanvas(topCanvas.GetType());

    public T ShowTopCanvas<T>() where T : AUITopCanvas => (T)ShowTopCanvas(typeof(T));

    public void HideTopCanvas(Type type) => GetTopCanvas(type).Visible = false;

    public void HideTopCanvas<T>() where T : AUITopCanvas => HideTopCanvas(typeof(T));

    public T? GetTopCanvas<T>() where T : AUITopCanvas => GetTopCanvas(typeof(T)) as T;

    public AUITopCanvas GetTopCanvas(Type type)
        => topCanvases.TryGetValue(type, out AUITopCanvas? topCanvas) ? topCanvas : throw Missing("topCanvas", type);
}
