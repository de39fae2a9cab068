/*
 * Checks that ContentFiles.Read gives the bytes of a plainly named file, and null with a logged
 * warning for a name that contains a path or matches nothing. Each test makes the host's runtime
 * current first, so that the call runs against m_host, its content folder and its log.
 */
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Content;

public sealed class ContentFilesTests : IDisposable
{
    private readonly HeadlessHost m_host = new(new HostOptions { contentPath = TestContent.folder });

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData("../catalogue", "is not a plain name")]
    [InlineData("..", "is not a plain name")]
    [InlineData("sub/icon", "is not a plain name")]
    [InlineData("sub\\icon", "is not a plain name")]
    [InlineData("", "is not a plain name")]
    [InlineData("icon.car.nothing", "no such file")]
    public void NamesThatCannotBeReadGiveNothingAndSayWhy(string name, string warning)
    {
        m_host.runtime.MakeCurrent();
        Assert.Null(ContentFiles.Read("icons", name, ".png", "Item icon"));
        Assert.True(m_host.log.Contains(warning, LogLevel.Warning));
    }

    [Fact]
    public void APlainNameReadsTheFile()
    {
        m_host.runtime.MakeCurrent();
        // Dots within a name are accepted, unlike the bare ".." refused above, and the extension
        // is passed apart from the name.
        byte[]? png = ContentFiles.Read("icons", "icon.car.beetle", ".png", "Item icon");
        Assert.NotNull(png);
        // 0x89 is the first byte of the PNG signature.
        Assert.Equal(0x89, png[0]);
    }
}
