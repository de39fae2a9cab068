/*
 * Turns the catalogue into a list of render jobs without drawing anything. The Register calls fill
 * three separate tables of drawing actions, and Plan looks up each catalogue entry in the table
 * for its kind. Each match becomes an IconJob whose delegate draws on a fresh canvas when called.
 * Names without a drawing are gathered over the whole catalogue and reported together at the end.
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Icons;
using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool;

/// Matches every picture the catalogue names with its drawing; a name without one is an error.
public static class Planner
{
    public const int ClothW = 256;
    public const int ClothH = 170;
    public const int NationW = 300;
    public const int NationH = 200;

    public static List<IconJob> Plan(Catalogue catalogue)
    {
        var icons = new Dictionary<string, Action<Canvas>>();
        CarIcons.Register(icons);
        BodyIcons.Register(icons);
        WheelIcons.Register(icons);
        TrailIcons.Register(icons);
        var cloths = new Dictionary<string, Action<Canvas>>();
        ClothTextures.Register(cloths);
        var nations = new Dictionary<string, Action<Canvas>>();
        NationFlags.Register(nations);

        var jobs = new List<IconJob>();
        var missing = new List<string>();
        foreach (var (kind, items) in catalogue.items)
        {
            foreach (var (icon, content) in items)
            {
                // A flag item yields two jobs, the cloth texture and the item icon showing it. The
                // cloth is looked up by content, while other kinds are looked up by icon name.
                if (kind == "flag")
                {
                    if (!cloths.TryGetValue(content, out var cloth))
                    {
                        missing.Add($"cloth '{content}'");
                        continue;
                    }
                    // Both jobs share this canvas. Lazy draws it once, on whichever render comes
                    // first, so neither job depends on the other's order and neither may alter the
                    // picture.
                    var texture = new Lazy<Canvas>(() => Draw(ClothW, ClothH, cloth));
                    jobs.Add(new IconJob(content, "cloth", $"flags/{content}.png", () => texture.Value));
                    jobs.Add(new IconJob(icon, kind, $"icons/{icon}.png", () => IconStyle.Finish(Draw(IconStyle.Size, IconStyle.Size, c => FlagItemIcons.Draw(c, texture.Value)), icon)));
                }
                else if (icons.TryGetValue(icon, out var draw))
                {
                    jobs.Add(new IconJob(icon, kind, $"icons/{icon}.png", () => IconStyle.Finish(Draw(IconStyle.Size, IconStyle.Size, draw), icon)));
                }
                else
                {
                    missing.Add($"icon '{icon}'");
                }
            }
        }
        // Nations are looked up by nation but named after their sprite, and their pictures skip
        // IconStyle.Finish.
        foreach (var (nation, sprite) in catalogue.nations)
        {
            if (nations.TryGetValue(nation, out var draw))
            {
                jobs.Add(new IconJob(sprite, "nation", $"flags/{sprite}.png", () => Draw(NationW, NationH, draw)));
            }
            else
            {
                missing.Add($"nation flag for '{nation}' ({sprite})");
            }
        }
        // Thrown before any job is returned, so an incomplete catalogue renders nothing; Program
        // catches this type and exits with 1.
        if (missing.Count > 0)
        {
            throw new InvalidDataException("no drawing for: " + string.Join(", ", missing));
        }
        return jobs;
    }

    private static Canvas Draw(int w, int h, Action<Canvas> draw)
    {
        var c = new Canvas(w, h);
        draw(c);
        return c;
    }
}
