namespace Vorrel.MapTool;

/// Where a nation's marker sits on the map and how far the map zooms to frame it.
public readonly record struct Framing(double markerX, double markerY, double zoom)
{
    /// The map's anchored position that brings the marker to the centre of the view at this zoom.
    public (double x, double y) offset => (-markerX * zoom, -markerY * zoom);

    public const double MinZoom = 1.6;
    public const double MaxZoom = 4.0;

    /// The view the nation should fill, in UI units (a portrait screen's map window, with margins).
    public const double ViewWidth = 380.0;
    public const double ViewHeight = 260.0;

    /// The country's largest landmass carries the marker (its area centroid) and sets the zoom (its extent).
    public static Framing Of(Country country)
    {
        List<(double lon, double lat)> main = country.polygons.OrderByDescending(p => Math.Abs(Area(p))).First();
        double a = 0, cx = 0, cy = 0;
        var pts = main.Select(p => Projection.ToUnit(p.lon, p.lat)).ToList();
        for (int i = 0; i < pts.Count; i++)
        {
            (double x0, double y0) = pts[i];
            (double x1, double y1) = pts[(i + 1) % pts.Count];
            double cross = x0 * y1 - x1 * y0;
            a += cross;
            cx += (x0 + x1) * cross;
            cy += (y0 + y1) * cross;
        }
        (double u, double v) = (((cx / (3 * a)) % 1.0 + 1.0) % 1.0, cy / (3 * a));
        (double mx, double my) = Projection.ToUi(u, v);
        double width = (pts.Max(p => p.u) - pts.Min(p => p.u)) * Projection.UiWidth;
        double height = (pts.Max(p => p.v) - pts.Min(p => p.v)) * Projection.uiHeight;
        double zoom = Math.Clamp(Math.Min(ViewWidth / width, ViewHeight / height), MinZoom, MaxZoom);
        return new Framing(Math.Round(mx, 1), Math.Round(my, 1), Math.Round(zoom, 2));
    }

    private static double Area(List<(double lon, double lat)> ring)
    {
        double a = 0;
        for (int i = 0; i < ring.Count; i++)
        {
            (double x0, double y0) = ring[i];
            (double x1, double y1) = ring[(i + 1) % ring.Count];
            a += x0 * y1 - x1 * y0;
        }
        return a / 2;
    }
}
