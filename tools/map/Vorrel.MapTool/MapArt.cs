/*
 * Paints the whole world map into an off-screen bitmap and returns it as PNG bytes. Draw works
 * from back to front: sea gradient, graticule, coast halos, land fills, then borders, and each
 * layer counts on the later ones to cover part of it. PathOf turns a country into one path, with
 * AddRing projecting its points, and repeats rings that cross the 180° meridian. Positions go
 * through Projection, which Framing uses for the markers as well, so picture and markers stay
 * aligned only while both share it.
 */
using SkiaSharp;

namespace Vorrel.MapTool;

/// Draws the tournament map: a night-blue sea with a faint graticule, land with shallow-water halos, the
/// tournament's nations a shade warmer than the rest, thin borders.
public static class MapArt
{
    public static readonly SKColor seaTop = new(28, 52, 84);
    public static readonly SKColor seaBottom = new(20, 36, 62);
    public static readonly SKColor shallow = new(44, 78, 112);
    /// <summary>
    /// The fourth number is the alpha: 18 of 255 is about 7 % white, so the lines only tint the
    /// sea.
    /// </summary>
    public static readonly SKColor graticule = new(255, 255, 255, 18);
    public static readonly SKColor land = new(92, 140, 110);
    public static readonly SKColor nation = new(214, 190, 120);
    public static readonly SKColor border = new(36, 64, 58);

    /// <summary>
    /// The highlighted names are compared with Country.name, so they must be the atlas's names and
    /// not the catalogue's. Other countries get the plain land colour.
    /// </summary>
    public static byte[] Draw(List<Country> countries, HashSet<string> highlighted)
    {
        int w = Projection.Width, h = Projection.height;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKCanvas canvas = surface.Canvas;
        using (var sea = new SKPaint())
        {
            sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [seaTop, seaBottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, sea);
        }
        using (var lines = new SKPaint { Color = graticule, StrokeWidth = 2f, IsStroke = true, IsAntialias = true })
        {
            // Only x is taken from the projection, and the line then runs the full height; the
            // parallels below do the same with y, at -30, 0, 30 and 60 degrees.
            for (int lon = -180; lon <= 180; lon += 30)
            {
                (float x, _) = Projection.ToPixel(lon, 0);
                canvas.DrawLine(x, 0, x, h, lines);
            }
            for (int lat = -30; lat <= 60; lat += 30)
            {
                (_, float y) = Projection.ToPixel(0, lat);
                canvas.DrawLine(0, y, w, y, lines);
            }
        }
        // The list is built at once because three passes draw the same paths and the last loop
        // disposes them; a lazy query would build new paths on every pass.
        var paths = countries.Select(c => (c, path: PathOf(c))).ToList();
        // The stroke is centred on the outline, so about 5 of its 10 pixels reach into the sea and
        // the fills hide the inner half. All halos come before any fill, or they would paint over
        // neighbouring land.
        using (var halo = new SKPaint { Color = shallow, StrokeWidth = 10f, IsStroke = true, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round })
        {
            foreach (var (_, path) in paths)
            {
                canvas.DrawPath(path, halo);
            }
        }
        using (var fill = new SKPaint { IsAntialias = true })
        {
            foreach (var (country, path) in paths)
            {
                fill.Color = highlighted.Contains(country.name) ? nation : land;
                canvas.DrawPath(path, fill);
            }
        }
        // Borders wait until every country is filled, since a neighbour's fill would otherwise
        // cover half of a shared line.
        using (var stroke = new SKPaint { Color = border, StrokeWidth = 2.2f, IsStroke = true, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round })
        {
            foreach (var (_, path) in paths)
            {
                canvas.DrawPath(path, stroke);
            }
        }
        foreach (var (_, path) in paths)
        {
            path.Dispose();
        }
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath PathOf(Country country)
    {
        // With the even-odd rule a ring lying inside another cuts a hole, whichever way its points
        // run.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (List<(double lon, double lat)> ring in country.rings)
        {
            // A ring may run past ±180° in one piece. It is then added again, a full turn away:
            // one from 170° to 190° is repeated from -190° to -170°, so the part beyond 180° also
            // appears between -180° and -170°.
            double west = ring.Min(p => p.lon), east = ring.Max(p => p.lon);
            AddRing(builder, ring, 0.0);
            if (west < -180.0)
            {
                AddRing(builder, ring, 360.0);
            }
            if (east > 180.0)
            {
                AddRing(builder, ring, -360.0);
            }
        }
        return builder.Detach();
    }

    /// <summary>
    /// The shift is in degrees and is added to the longitude before projecting. Close joins the
    /// last point to the first.
    /// </summary>
    private static void AddRing(SKPathBuilder builder, List<(double lon, double lat)> ring, double shift)
    {
        {
            for (int i = 0; i < ring.Count; i++)
            {
                (float x, float y) = Projection.ToPixel(ring[i].lon + shift, ring[i].lat);
                if (i == 0)
                {
                    builder.MoveTo(x, y);
                }
                else
                {
                    builder.LineTo(x, y);
                }
            }
            builder.Close();
        }
    }
}
