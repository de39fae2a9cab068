/*
 * Gives FontFile.Problem an intact font and several damaged byte arrays, and checks that it
 * returns null for the first and a fitting message for the others. Cases pairs each kind of damage
 * with a phrase of the message, and the test builds the bytes for that kind.
 */
using Vorrel.Engine.Desktop.Text;

namespace Vorrel.Desktop.Tests;

public class FontFileTests
{
    static byte[] Shipped() => File.ReadAllBytes(Path.Combine(Engine.DataPaths.ResolveContentPath(), "fonts", FontLibrary.RegularFile));

    /// <summary>
    /// A null phrase marks the case that must be accepted.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { "shipped", null },
        { "empty", "too short" },
        { "random", "does not start like" },
        { "truncated", "lies outside the file" },
        { "directory cut", "does not fit" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damaged_font_files_are_refused_before_the_rasteriser_reads_them(string kind, string? problem)
    {
        byte[] font = Shipped();
        // The "random" bytes come from a formula, so they are the same on every run. The 40-byte
        // cut keeps the 12-byte header and one 16-byte directory record (28 bytes) and ends inside
        // the second.
        byte[] data = kind switch
        {
            "shipped" => font,
            "empty" => [],
            "random" => Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 >> 3)).ToArray(),
            "truncated" => font[..(font.Length / 2)],
            _ => font[..40],
        };
        string? found = FontFile.Problem(data);
        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found);
        }
    }
}
