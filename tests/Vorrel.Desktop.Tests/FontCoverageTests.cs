/*
 * Compares the characters in the source and content text files with those each font file maps to
 * glyphs. RepoRoot finds the checkout, FontCmap.Read gives the covered set and ShippedTextFiles
 * gives the files to scan. Gaps are gathered over the whole scan before the assertion, so one
 * failing run reports many of them. Source files are read whole, so a character in a comment
 * counts like one in a string.
 */
using System.Text;
using Vorrel.Engine.Desktop.Text;

namespace Vorrel.Desktop.Tests;

/// Every character shipped in code or content must be in the font subset: the text renderer would
/// silently drop it. Re-run tools/fonts/subset_fonts.py after adding strings.
public class FontCoverageTests
{
    static string RepoRoot()
    {
        // GetDirectoryName returns null above the file system's root, which ends the climb and
        // leads to the exception.
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "Vorrel.slnx")))
            {
                return dir;
            }
        }
        throw new DirectoryNotFoundException("The repository root (Vorrel.slnx) is not above the test folder.");
    }

    static IEnumerable<string> ShippedTextFiles(string root)
    {
        string[] textExtensions = [".json", ".txt", ".csv", ".md", ".xml", ".cs"];
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Build output holds generated .cs files. The separators on both sides make only whole
            // folder names match, so a folder such as "cabin" is still scanned.
            if (!file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            {
                yield return file;
            }
        }
        string content = Path.Combine(root, "content");
        foreach (string file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            if (!file.StartsWith(Path.Combine(content, "fonts"), StringComparison.Ordinal) && textExtensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
            {
                yield return file;
            }
        }
    }

    [Theory]
    [InlineData(FontLibrary.RegularFile)]
    [InlineData(FontLibrary.BoldFile)]
    public void The_subset_covers_every_shipped_character_and_the_common_hanzi(string fontFile)
    {
        string root = RepoRoot();
        HashSet<int> covered = FontCmap.Read(File.ReadAllBytes(Path.Combine(root, "content", "fonts", fontFile)));
        var missing = new SortedDictionary<int, string>();
        foreach (string file in ShippedTextFiles(root))
        {
            string text = File.ReadAllText(file);
            foreach (Rune rune in text.EnumerateRunes())
            {
                // ASCII up to 0x7E is passed over here; a sample of it is checked at the end.
                // Runes join surrogate pairs into one code point, which is what the cmap set
                // holds.
                if (rune.Value > 0x7E && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !covered.Contains(rune.Value))
                {
                    // TryAdd keeps the first file in which a character was met, so each is
                    // reported once.
                    missing.TryAdd(rune.Value, Path.GetRelativePath(root, file));
                }
            }
        }
        Assert.True(missing.Count == 0, "Characters missing from the font subset (re-run tools/fonts/subset_fonts.py): "
            + string.Join(", ", missing.Take(20).Select(m => $"'{char.ConvertFromUtf32(m.Key)}' U+{m.Key:X4} in {m.Value}")));
        // A few level-1 hanzi that no shipped string uses, so typed names render.
        Assert.All("啊蔼鹰赢逸", c => Assert.Contains((int)c, covered));
        Assert.All("ABCxyz0123?!", c => Assert.Contains((int)c, covered));
    }
}
