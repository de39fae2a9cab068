using System.Text.Json;

namespace Vorrel.MapTool;

/// One country of the atlas: its name and its rings (lon, lat), outer rings and holes alike.
public sealed record Country(string name, List<List<(double lon, double lat)>> polygons, List<List<(double lon, double lat)>> rings);

/// Reads a TopoJSON topology (quantised, delta-encoded arcs) into countries with plain coordinate rings.
public static class TopoJson
{
    public static List<Country> ReadCountries(string path)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
        JsonElement root = doc.RootElement;
        JsonElement transform = root.GetProperty("transform");
        double sx = transform.GetProperty("scale")[0].GetDouble(), sy = transform.GetProperty("scale")[1].GetDouble();
        double tx = transform.GetProperty("translate")[0].GetDouble(), ty = transform.GetProperty("translate")[1].GetDouble();
        var arcs = new List<List<(double, double)>>();
        foreach (JsonElement arc in root.GetProperty("arcs").EnumerateArray())
        {
            var points = new List<(double, double)>();
            long x = 0, y = 0;
            foreach (JsonElement p in arc.EnumerateArray())
            {
                x += p[0].GetInt64();
                y += p[1].GetInt64();
                points.Add((x * sx + tx, y * sy + ty));
            }
            arcs.Add(points);
        }
        var result = new List<Country>();
        foreach (JsonElement g in root.GetProperty("objects").GetProperty("countries").GetProperty("geometries").EnumerateArray())
        {
            string name = g.TryGetProperty("properties", out JsonElement props) && props.TryGetProperty("name", out JsonElement n) ? n.GetString() ?? "" : "";
            string type = g.TryGetProperty("type", out JsonElement t) ? t.GetString() ?? "" : "";
            var outers = new List<List<(double, double)>>();
            var rings = new List<List<(double, double)>>();
            if (type == "Polygon")
            {
                AddPolygon(g.GetProperty("arcs"), arcs, outers, rings);
            }
            else if (type == "MultiPolygon")
            {
                foreach (JsonElement polygon in g.GetProperty("arcs").EnumerateArray())
                {
                    AddPolygon(polygon, arcs, outers, rings);
                }
            }
            result.Add(new Country(name, outers, rings));
        }
        return result;
    }

    /// Rings that cross the antimeridian jump by 360 degrees: their longitudes are made continuous instead
    /// (they then reach past -180 or 180, and the drawing repeats them one world over).
    private static void Unwrap(List<(double lon, double lat)> ring)
    {
        for (int i = 1; i < ring.Count; i++)
        {
            double d = ring[i].lon - ring[i - 1].lon;
            if (Math.Abs(d) > 180.0)
            {
                ring[i] = (ring[i].lon - 360.0 * Math.Sign(d), ring[i].lat);
            }
        }
    }

    private static void AddPolygon(JsonElement polygon, List<List<(double, double)>> arcs, List<List<(double, double)>> outers, List<List<(double, double)>> rings)
    {
        bool first = true;
        foreach (JsonElement ring in polygon.EnumerateArray())
        {
            var points = new List<(double, double)>();
            foreach (JsonElement index in ring.EnumerateArray())
            {
                int i = index.GetInt32();
                // A negative index is the one's complement of an arc walked backwards.
                List<(double, double)> arc = arcs[i < 0 ? ~i : i];
                IEnumerable<(double, double)> walk = i < 0 ? Enumerable.Reverse(arc) : arc;
                // Consecutive arcs share their end point.
                points.AddRange(points.Count == 0 ? walk : walk.Skip(1));
            }
            Unwrap(points);
            rings.Add(points);
            if (first)
            {
                outers.Add(points);
                first = false;
            }
        }
    }
}
