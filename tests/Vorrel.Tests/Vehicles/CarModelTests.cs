/*
 * Checks the car body models and the body paints, both taken from the catalogue in
 * ApplicationManager.assets. xUnit builds a new instance, and so a new CarLab, for each test case
 * and disposes it afterwards. Bodies come from Spawn, which looks a template up in ContentRegistry
 * and instantiates it at the origin. AssertFitsTheChassis measures a mesh in its own coordinates,
 * where smaller z is nearer the viewer, and uses CoveredFrontOf to ask which points of the side
 * view lie behind bodywork.
 */
using System.Numerics;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Vehicles;

/// The body model of every car item and the body paints of the catalogue, on the player's shared chassis.
public sealed class CarModelTests : IDisposable
{
    private readonly CarLab m_lab = new();

    public void Dispose() => m_lab.Dispose();

    [Fact]
    public void EveryCarBuildsItsBodyWithSixMaterialsAFlagAnchorAtTheRearAndFitsTheChassis()
    {
        UnlockableContentScriptable[] cars = ApplicationManager.assets.unlockableRealistCarScriptableArray;
        // The exact count also keeps the loop from passing on an empty catalogue.
        Assert.Equal(6, cars.Length);
        foreach (UnlockableContentScriptable car in cars)
        {
            AssertFitsTheChassis(car.contentToLoadGO!);
        }
    }

    [Fact]
    public void EveryBodyPaintGoesOnSubmeshZeroOfEveryCarAndItsPictureFitsTheCar()
    {
        UnlockableContentScriptable[] paints = ApplicationManager.assets.unlockableRealistBodyScriptableArray;
        Assert.Equal(12, paints.Length);
        foreach (UnlockableContentScriptable car in ApplicationManager.assets.unlockableRealistCarScriptableArray)
        {
            CarBody body = Spawn(car.contentToLoadGO!);
            // Taken before the first paint, so each paint is compared with the unpainted body and
            // not with the previous paint's result.
            Material[] before = body.bodyRenderer!.sharedMaterials;
            Vector2[] uv = body.GetComponent<MeshFilter>()!.sharedMesh!.uv;
            foreach (UnlockableContentScriptable paint in paints)
            {
                body.Init(paint);
                Material[] after = body.bodyRenderer.sharedMaterials;
                // The body must hold the registry's own material, not an equal copy, and the slots
                // after the first must keep what they had.
                Assert.Same(ContentRegistry.GetMaterial(paint.contentToLoadMat!), after[0]);
                Assert.Equal(before[1..], after[1..]);
            }
            // The picture of a patterned paint spreads over the whole body without running off its edge.
            Assert.NotEmpty(uv);
            Assert.All(uv, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"{car.contentToLoadGO} uv {p}"));
        }
    }

    [Theory]
    [InlineData("mat.body.camo", true)]
    [InlineData("mat.body.flame", true)]
    [InlineData("mat.body.galaxy", true)]
    [InlineData("mat.body.sakura", true)]
    [InlineData("mat.body.gold", true)]
    [InlineData("mat.body.classic", false)]
    [InlineData("mat.body.midnight", false)]
    public void PatternedPaintsDrawAPictureOfSeveralColoursPlainOnesTheirColour(string name, bool patterned)
    {
        Material paint = ContentRegistry.GetMaterial(name)!;
        if (!patterned)
        {
            Assert.Null(paint.mainTexture);
            Assert.NotEqual(Color.white, paint.color);
            return;
        }
        Texture2D picture = paint.mainTexture!;
        // White is the neutral tint: the colour multiplies the picture, so another value would
        // shift the pattern's colours.
        Assert.Equal(Color.white, paint.color);
        float spread = 0f;
        Color first = picture.GetPixel(0, 0);
        for (int y = 0; y < picture.height; y += 3)
        {
            for (int x = 0; x < picture.width; x += 3)
            {
                Color c = picture.GetPixel(x, y);
                // Sums the channel differences from the corner pixel, so the result ranges from 0
                // to 3. A corner of (0.1, 0.1, 0.3) against (0.9, 0.8, 0.9) gives 0.8 + 0.7 + 0.6
                // = 2.1.
                spread = MathF.Max(spread, MathF.Abs(c.r - first.r) + MathF.Abs(c.g - first.g) + MathF.Abs(c.b - first.b));
            }
        }
        Assert.True(spread > 0.5f, $"{name} is nearly one colour ({spread})");
    }

    [Fact]
    public void AnOpponentsGreyTintOverAPatternDrawsThePatternInGreyAndLeavesThePlayersPaintAlone()
    {
        UnlockableContentScriptable galaxy = Array.Find(ApplicationManager.assets.unlockableRealistBodyScriptableArray,
            p => p.contentToLoadMat == "mat.body.galaxy")!;
        CarBody player = Spawn("car.rocket");
        CarBody opponent = Spawn("car.rocket");
        player.Init(galaxy);
        opponent.Init(galaxy);
        // Both bodies start on the same registry material. Tinting through material rather than
        // sharedMaterial is what keeps the grey on the opponent; the checks at the end prove that
        // the player still holds the untouched one.
        opponent.bodyRenderer!.material!.SetColor("_Color", new Color(0.5f, 0.5f, 0.5f));
        m_lab.host.Step(2);

        Texture2D drawn = opponent.bodyRenderer.sharedMaterial!.mainTexture!;
        Texture2D own = player.bodyRenderer!.sharedMaterial!.mainTexture!;
        Assert.NotSame(own, drawn);
        float contrast = 0f;
        for (int y = 0; y < drawn.height; y += 2)
        {
            for (int x = 0; x < drawn.width; x += 2)
            {
                Color c = drawn.GetPixel(x, y);
                Assert.True(c.r == c.g && c.g == c.b, $"pixel ({x}, {y}) still has colour {c}");
                // The difference is signed, so only pixels brighter than the corner count: a
                // corner of 0.1 and a star of 0.5 give 0.4.
                contrast = MathF.Max(contrast, c.r - drawn.GetPixel(0, 0).r);
            }
        }
        Assert.True(contrast > 0.2f, "the stars no longer show");
        Assert.Same(ContentRegistry.GetMaterial("mat.body.galaxy"), player.bodyRenderer.sharedMaterial);
        // Had the tint been written into the shared picture, blue and red would be equal here.
        Assert.True(own.GetPixel(10, 10).b > own.GetPixel(10, 10).r, "the player's galaxy lost its colours");
    }

    private static void AssertFitsTheChassis(string name)
    {
        CarBody body = Spawn(name);
        Renderer renderer = body.bodyRenderer!;
        Mesh mesh = body.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.True(renderer.sharedMaterials.Length == 6, $"{name} has {renderer.sharedMaterials.Length} materials");
        Assert.Equal(6, mesh.subMeshCount);
        // With no triangles in this submesh the paint would show nowhere, although the counts
        // above would still pass.
        Assert.NotEmpty(mesh.GetTriangles(CarParts.Paint));
        Assert.InRange(mesh.vertexCount, 100, 2000);

        Vector3 flag = body.flagTransform!.localPosition;
        // The car drives towards +x, so a negative x puts the flag at the rear.
        Assert.InRange(flag.X, -1.6f, -0.5f);
        Assert.InRange(flag.Y, 0.2f, 1.1f);
        Assert.True(flag.Z < 0f, "the flag stands on the near side");

        Bounds b = mesh.bounds;
        Assert.InRange(b.min.X, -1.8f, -1.3f);
        Assert.InRange(b.max.X, 1.3f, 1.8f);
        Assert.InRange(b.min.Y, -0.55f, 0f);
        Assert.InRange(b.max.Y, 0.5f, 1.25f);
        Assert.InRange(b.min.Z, -0.85f, -0.6f);

        // The wheels hang at the chassis' axles: each hub must show from the near side, each tyre top must sit
        // under a fender, the gap no larger than a hand.
        float tyreFront = CarTemplates.TyreZ - WheelModel.HalfWidth;
        foreach (float x in new[] { -CarTemplates.AxleX, CarTemplates.AxleX })
        {
            // The hub's centre and four points 0.2 around it, so bodywork that hides just one side
            // of the hub fails too. Only triangles nearer than the tyre's near face count as
            // hiding it.
            foreach (Vector2 d in new Vector2[] { new(0f, 0f), new(0.2f, 0f), new(-0.2f, 0f), new(0f, 0.2f), new(0f, -0.2f) })
            {
                var hub = new Vector2(x, CarTemplates.AxleY) + d;
                Assert.False(CoveredFrontOf(mesh, hub, tyreFront), $"{name} hides its wheel at {hub}");
            }
            // Bodywork must cover the point 0.12 above the tyre's top, so a fender that ends
            // higher fails. Depth 0 accepts triangles on the near half of the car and ignores the
            // far side.
            var above = new Vector2(x, CarTemplates.AxleY + WheelModel.OuterRadius + 0.12f);
            Assert.True(CoveredFrontOf(mesh, above, 0f), $"{name} leaves the top of its wheel at x = {x} bare");
        }
    }

    private static CarBody Spawn(string name)
    {
        Template<CarBody>? template = ContentRegistry.GetTemplate<CarBody>(name);
        Assert.NotNull(template);
        return template.Instantiate(Vector3.Zero, Quaternion.Identity);
    }

    /// Whether some triangle of the mesh, seen from the near side, covers point p and lies in front of depth z.
    private static bool CoveredFrontOf(Mesh mesh, Vector2 p, float z)
    {
        Vector3[] v = mesh.vertices;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            int[] t = mesh.GetTriangles(s);
            for (int i = 0; i < t.Length; i += 3)
            {
                Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
                // Twice the signed area of the triangle in the side view. Its sign follows the
                // winding, but dividing by it below cancels that, so both windings work.
                float d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
                // A triangle seen edge-on has no area here; it covers nothing and would divide by
                // zero.
                if (MathF.Abs(d) < 1e-9f)
                {
                    continue;
                }
                // Barycentric weights of p. For a = (0, 0), b = (1, 0), c = (0, 1) and p = (0.25,
                // 0.25), d is 1, wa 0.5, wb 0.25 and wc 0.25.
                float wa = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
                float wb = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
                float wc = 1f - wa - wb;
                // No negative weight means p is inside or on an edge; the weighted z is then the
                // triangle's depth exactly at p, not at a corner.
                if (wa >= 0f && wb >= 0f && wc >= 0f && wa * a.Z + wb * b.Z + wc * c.Z < z)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
