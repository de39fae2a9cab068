/*
 * Tests how the ground squeezes a tyre's mesh and how the tyre counts what it touches. The squeeze
 * tests need no scene: Tire.BuildBeam collects the vertices of one 18 degree sector, beam 0 at the
 * top and beam 10 at the bottom, and Tire.Squeeze then moves those vertices in the array by a
 * contact ratio, 1 meaning no ground. The hub and contact tests put a whole car into the lab,
 * freeze its bodies and step the host. Beams hold vertex indices and their own resting state, so
 * each set must stay with the array it was built from.
 */
using System.Numerics;

namespace Vorrel.Tests.Vehicles;

public sealed class TireTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's car or
    /// blocks, and Dispose takes the lab down after each one.
    /// </summary>
    private readonly CarLab m_lab = new();

    public void Dispose() => m_lab.Dispose();

    [Fact]
    public void EveryVertexFallsIntoExactlyOneBeamAndTheHubIntoBeamZero()
    {
        // Four hand-made points follow the real tyre: the hub, straight down, and a hair to either
        // side of straight down. The asserts below find them by counting back from the end of the
        // array, so their order matters.
        Vector3[] vertices = [.. WheelModel.Tyre(WheelStyles.all[0].tyre, "tyre").vertices, Vector3.Zero, new(0f, -1f, 0f), new(0.001f, -1f, 0f), new(-0.001f, -1f, 0f)];
        var seen = new int[vertices.Length];
        Tire.Beam[] beams = Enumerable.Range(0, 20).Select(i => Tire.BuildBeam(vertices, 18f * i)).ToArray();
        foreach (Tire.Beam beam in beams)
        {
            foreach (Tire.VertexInfo info in beam.angleVerticesInfos)
            {
                seen[info.idVertex]++;
            }
        }
        // A count of 0 would be a vertex that no beam moves, and 2 one that is squeezed twice in a
        // frame; both can only come from the sector borders.
        Assert.All(seen, count => Assert.Equal(1, count));
        Assert.Contains(beams[0].angleVerticesInfos, v => v.idVertex == vertices.Length - 4);
        // Straight down is 180 degrees: beam 10, either side of the wrap-around.
        Assert.All(beams[10].angleVerticesInfos.Where(v => v.idVertex >= vertices.Length - 3), v => Assert.True(v.basePos.Y < 0f));
        Assert.Equal(3, beams[10].angleVerticesInfos.Count(v => v.idVertex >= vertices.Length - 3));
    }

    [Fact]
    public void InTheAirTheRemainingSqueezeShrinksToSeventyPercentEachFrame()
    {
        var beam = new Tire.Beam();
        var basePos = new Vector3(0f, -0.42f, 0.1f);
        beam.angleVerticesInfos.Add(new Tire.VertexInfo(0, basePos));
        Vector3[] vertices = [new(0f, -0.3f, 0.1f)];
        for (int frame = 1; frame <= 3; frame++)
        {
            // The vertex starts 0.12 above its base position. Ratio 1 pulls it back towards the
            // base and leaves 0.084 after the first pass, 0.0588 after the second and 0.0412 after
            // the third.
            Tire.Squeeze(vertices, beam, 1f);
            Assert.Equal(0.12f * MathF.Pow(0.7f, frame), vertices[0].Y - basePos.Y, 5);
            Assert.Equal(0.1f, vertices[0].Z);
        }
    }

    [Fact]
    public void BeamsAtRestAreSkippedOnlyWhereAPassWouldChangeNothing()
    {
        // Every wheel style, seeded runs of ratios: long spells in the air (ratio 1), the ground held at one ratio,
        // and changing contact. The tyre that skips resting beams must match, bit for bit, the one squeezed fully.
        var random = new System.Random(11);
        // Both arrays start equal and get the same ratios in the same order; one goes through
        // Squeeze on each pass, the other through SqueezeUnlessResting.
        foreach (WheelStyle style in WheelStyles.all)
        {
            Vector3[] full = WheelModel.Tyre(style.tyre, style.name).vertices;
            Vector3[] skipping = (Vector3[])full.Clone();
            Tire.Beam[] beamsFull = Enumerable.Range(0, 20).Select(i => Tire.BuildBeam(full, 18f * i)).ToArray();
            Tire.Beam[] beamsSkipping = Enumerable.Range(0, 20).Select(i => Tire.BuildBeam(skipping, 18f * i)).ToArray();
            var ratios = new float[20];
            int skipped = 0;
            for (int frame = 0; frame < 600; frame++)
            {
                for (int b = 0; b < 20; b++)
                {
                    int roll = random.Next(1000);
                    // Out of 1000 rolls, 985 keep the beam's last ratio, 8 lift it into the air
                    // and 7 pick a new contact between 0.4 and 1. Long unchanged spells are what
                    // lets a beam come to rest.
                    ratios[b] = roll < 985 ? ratios[b] : roll < 993 ? 1f : 0.4f + 0.6f * (float)random.NextDouble();
                    if (frame == 0)
                    {
                        ratios[b] = 1f;
                    }
                    float expected = Tire.Squeeze(full, beamsFull[b], ratios[b]);
                    // Read before the call below, so that it shows the state in which that pass
                    // finds the beam. A match means the beam already rests at this very ratio.
                    bool resting = beamsSkipping[b].restingAt == ratios[b];
                    skipped += resting ? 1 : 0;
                    Assert.Equal(expected, Tire.SqueezeUnlessResting(skipping, beamsSkipping[b], ratios[b]));
                }
                for (int v = 0; v < full.Length; v++)
                {
                    Assert.True(BitwiseEqual(full[v], skipping[v]), $"{style.name}: vertex {v} differs at frame {frame}");
                }
            }
            // Each style makes 600 × 20 = 12000 beam passes. Without this lower bound the
            // comparison would also succeed if no beam ever came to rest, and would prove nothing
            // about skipping.
            Assert.True(skipped > 1000, $"{style.name}: only {skipped} beam passes skipped");
        }
    }

    /// <summary>
    /// Compares bit patterns because float equality takes 0 and -0 for the same value, which would
    /// hide a small difference between the two paths.
    /// </summary>
    static bool BitwiseEqual(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    [Fact]
    public void GroundAtTheHubSqueezesToTheHubRatioAndNeverFurther()
    {
        // A wheel half sunk into a block: the rays of the lower half start inside it.
        var block = new GameObject("Block") { layer = CarLab.GroundLayer };
        // The block is 10 high and centred at -5, so its top lies at height 0, exactly where the
        // hub is put below.
        block.transform.position = new Vector3(0f, -5f, 0f);
        block.AddComponent<BoxCollider2D>().size = new Vector2(10f, 10f);
        CarController car = m_lab.SpawnCar(0f, 20f);
        Tire tyre = car.backTire!;
        // Both bodies are static, so neither gravity nor the block can push the wheel away from
        // the place set by hand. The step afterwards lets physics take in the new positions.
        tyre.rigidBody!.bodyType = RigidbodyType2D.Static;
        car.rigidBody!.bodyType = RigidbodyType2D.Static;
        tyre.transform.position = new Vector3(0f, 0f, tyre.transform.position.Z);
        tyre.transform.rotation = Quaternion.Identity;
        m_lab.host.Step();

        // Beam 10 points straight down, and the largest -Y in it is its lowest vertex at rest.
        Tire.VertexInfo bottom = tyre.m_listVertexInfos[10].angleVerticesInfos.MaxBy(v => -v.basePos.Y);
        float ratio = tyre.m_innerRadius / tyre.m_outerRadius;
        float smallest = float.MaxValue;
        // The squeeze builds up over frames, so 40 are run. The minimum over all of them is kept
        // instead of the last value, so a vertex that overshoots the hub ratio for a single frame
        // also fails the test.
        for (int frame = 0; frame < 40; frame++)
        {
            tyre.UpdateVertices();
            Vector3 v = tyre.m_vertices[bottom.idVertex];
            smallest = MathF.Min(smallest, new Vector2(v.X, v.Y).Length());
        }
        float full = new Vector2(bottom.basePos.X, bottom.basePos.Y).Length();
        Assert.Equal(full * ratio, smallest, 3);
        // Beam 0 points up and away from the block, so its vertex must equal its base position
        // exactly.
        Vector3 top = tyre.m_vertices[tyre.m_listVertexInfos[0].angleVerticesInfos[0].idVertex];
        Assert.Equal(tyre.m_listVertexInfos[0].angleVerticesInfos[0].basePos, top);
    }

    [Fact]
    public void ContactsAreCountedAndTheLatestTagStaysUntilTheLastContactEnds()
    {
        CarController car = m_lab.SpawnCar(0f, 20f);
        Tire tyre = car.frontTire!;
        car.rigidBody!.bodyType = RigidbodyType2D.Static;
        tyre.rigidBody!.bodyType = RigidbodyType2D.Static;
        m_lab.host.Step();
        Vector3 hub = tyre.transform.position;

        // The blocks sit 0.3 below the hub and 0.3 to either side, so they touch the tyre at
        // separate places and count as two contacts.
        GameObject first = Block("Bridge", new Vector3(hub.X - 0.3f, hub.Y - 0.3f, 0f));
        m_lab.host.StepUntil(() => tyre.contactCount == 1, 2f, "first contact");
        GameObject second = Block("Water", new Vector3(hub.X + 0.3f, hub.Y - 0.3f, 0f));
        m_lab.host.StepUntil(() => tyre.contactCount == 2, 2f, "second contact");
        Assert.Equal("Water", tyre.contactType);

        // The older contact ends first. That only lowers the count; the tag must still be that of
        // the block touched last.
        first.SetActive(false);
        m_lab.host.StepUntil(() => tyre.contactCount == 1, 2f, "first contact ends");
        Assert.Equal("Water", tyre.contactType);
        second.SetActive(false);
        m_lab.host.StepUntil(() => tyre.contactCount == 0, 2f, "second contact ends");
        Assert.Equal("", tyre.contactType);
    }

    private static GameObject Block(string tag, Vector3 position)
    {
        var block = new GameObject(tag) { layer = CarLab.GroundLayer, tag = tag };
        block.transform.position = position;
        Rigidbody2D body = block.AddComponent<Rigidbody2D>();
        // Without gravity the block stays beside the frozen tyre instead of falling away and
        // ending the contact by itself.
        body.gravityScale = 0f;
        block.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
        return block;
    }
}
