namespace Vorrel.Engine;

/// The window's drawable size in pixels.
public static class Screen
{
    public static int width => Runtime.current.screenWidth;
    public static int height => Runtime.current.screenHeight;

    /// Dots per inch of the display; 96 on the desktop.
    public static float dpi => 96f;
}
