/*
 * Loads one font system per weight when constructed and hands out sized fonts from them until
 * disposed. The constructor asks fontconfig once for a fallback, then Add puts the shipped file,
 * if FontFile.Problem accepts it, and the fallback into each system. A missing or broken shipped
 * file costs a warning, and construction fails only when a weight is left with no font at all.
 */
using System.Diagnostics;
using FontStashSharp;

namespace Vorrel.Engine.Desktop.Text;

/// The game's fonts: the shipped Noto Sans SC subset (regular and bold), with the system's font for
/// Chinese (fontconfig's match for "zh") behind it for any character the subset lacks.
public sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "NotoSansSC-Regular.otf";
    public const string BoldFile = "NotoSansSC-Bold.otf";

    readonly FontSystem m_regular;
    readonly FontSystem m_bold;

    public FontLibrary(string fontFolder)
    {
        var settings = new FontSystemSettings { PremultiplyAlpha = false, TextureWidth = 2048, TextureHeight = 2048 };
        m_regular = new FontSystem(settings);
        m_bold = new FontSystem(settings);
        // Both weights share these bytes, so a character taken from the fallback has the same
        // shape in regular and bold.
        byte[]? fallback = SystemFallback();
        Add(m_regular, Path.Combine(fontFolder, RegularFile), fallback);
        Add(m_bold, Path.Combine(fontFolder, BoldFile), fallback);
    }

    /// <summary>
    /// Whole pixel sizes keep nearby requests on one set of glyphs: 15.6 and 16.2 both give 16, and
    /// 0.3 is raised to 1.
    /// </summary>
    public DynamicSpriteFont Get(bool bold, float pixelSize) => (bold ? m_bold : m_regular).GetFont(Math.Max(1f, MathF.Round(pixelSize)));

    static void Add(FontSystem system, string path, byte[]? fallback)
    {
        bool any = false;
        string? problem = null;
        if (!File.Exists(path))
        {
            problem = "is missing";
        }
        else
        {
            byte[] data = File.ReadAllBytes(path);
            if (FontFile.Problem(data) is { } broken)
            {
                problem = "is broken (" + broken + ")";
            }
            else
            {
                // Added before the fallback because fonts are searched in the order they were
                // added.
                system.AddFont(data);
                any = true;
            }
        }
        if (problem is not null)
        {
            Vorrel.Engine.Debug.LogWarning($"Font '{path}' {problem}; text falls back to the system font.");
        }
        if (fallback is not null)
        {
            system.AddFont(fallback);
            any = true;
        }
        // Reached without a font only if the shipped file had a problem, so the message has its
        // reason filled in.
        if (!any)
        {
            throw new FileNotFoundException($"No font: '{path}' {problem} and the system has no font for Chinese.", path);
        }
    }

    /// The system font fontconfig picks for Chinese, split out of its collection; null when there is none.
    static byte[]? SystemFallback()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}\n%{index}", "zh"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using Process? process = Process.Start(info);
            if (process is null)
            {
                return null;
            }
            // Read before waiting, since a process blocked on a full pipe would not exit.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(2000);
            string[] lines = output.Split('\n');
            string file = lines[0].Trim();
            // The second line is the face's index in a collection; a missing or unreadable one
            // counts as 0.
            int index = lines.Length > 1 && int.TryParse(lines[1].Trim(), out int i) ? i : 0;
            if (file.Length == 0 || !File.Exists(file))
            {
                return null;
            }
            string ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is not (".ttf" or ".otf" or ".ttc" or ".otc"))
            {
                return null;
            }
            return TrueTypeCollection.ExtractFace(File.ReadAllBytes(file), index);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidDataException or ArgumentOutOfRangeException)
        {
            // Process.Start throws Win32Exception where fc-match is not installed; the shipped
            // fonts then serve alone.
            return null;
        }
    }

    public void Dispose()
    {
        m_regular.Dispose();
        m_bold.Dispose();
    }
}
