/*
 * Checks that Texture2D.Paint samples pixel centres, with row 0 at the bottom, and uploads the
 * result.
 */
namespace Vorrel.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void A_painted_texture_takes_each_pixel_from_its_centre_counted_from_the_bottom_left()
    {
        int version = new Texture2D(1, 1).version;
        Texture2D texture = Texture2D.Paint("ramp", 4, 2, (x, y) => new Color(x / 4f, y / 2f, 0f));
        // (0 + 0.5) / 4 = 0.125 and (0 + 0.5) / 2 = 0.25.
        Assert.Equal(new Color(0.125f, 0.25f, 0f), texture.GetPixel(0, 0));
        Assert.Equal(new Color(0.875f, 0.75f, 0f), texture.GetPixel(3, 1));
        Assert.Equal("ramp", texture.name);
        // Applied: the backend uploads it.
        Assert.True(texture.version > version);
    }
}
