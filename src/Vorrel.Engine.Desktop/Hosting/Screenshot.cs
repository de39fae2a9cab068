using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Hosting;

/// Saves a rendered frame as a PNG.
public static class Screenshot
{
    public static void Save(RenderTarget2D frame, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        string temp = path + ".tmp";
        using (FileStream file = File.Create(temp))
        {
            frame.SaveAsPng(file, frame.Width, frame.Height);
        }
        File.Move(temp, path, true);
    }

    /// A fresh file name in the data folder's screenshots folder.
    public static string NextPath(string dataPath)
        => Path.Combine(dataPath, "screenshots", $"vorrel-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
