namespace Vorrel.Engine.UI;

/// Where a canvas draws. Both screen-space modes draw over the world in screen pixels.
public enum CanvasRenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
}
