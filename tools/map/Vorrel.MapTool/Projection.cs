namespace Vorrel.MapTool;

/// Plate carrée cut to the inhabited latitudes: longitude -180..180 across, latitude North..South down.
public static class Projection
{
    public const double North = 84.0;
    public const double South = -58.0;

    /// Map texture width in pixels; the height follows the latitude span.
    public const int Width = 4096;
    public static int height => (int)Math.Round(Width * (North - South) / 360.0);

    /// The map's width in the game's UI reference units at zoom 1 (the portrait screen's width).
    public const double UiWidth = 1080.0;
    public static double uiHeight => UiWidth * height / Width;

    /// Normalised map position: u from the left, v from the top, both 0..1.
    public static (double u, double v) ToUnit(double lon, double lat) => ((lon + 180.0) / 360.0, (North - lat) / (North - South));

    public static (float x, float y) ToPixel(double lon, double lat)
    {
        (double u, double v) = ToUnit(lon, lat);
        return ((float)(u * Width), (float)(v * height));
    }

    /// UI units from the map's centre, y up (anchored position of a marker on the map).
    public static (double x, double y) ToUi(double u, double v) => ((u - 0.5) * UiWidth, (0.5 - v) * uiHeight);
}
