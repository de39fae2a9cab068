/*
 * Boots a whole game without a window, instantiates flags and trails from ContentRegistry, and
 * inspects their materials, pictures and cloth vertices while frames are stepped. The constructor
 * and Dispose run around each test case and also empty the static registry, so no template passes
 * from one test to the next. Motion is judged from the positions of the mesh's vertices between
 * frames, found through FlagModel.Index, and the opponent's look from the pixels of the texture
 * its renderer holds after a step.
 */
using System.Numerics;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Vehicles;

/// The flag and FX item models: every catalogue name resolves, the cloth waves with "_Speed", and an
/// opponent's cloth is drawn washed out and translucent.
public sealed class FlagLookTests : IDisposable
{
    private readonly GameHost m_game;

    public FlagLookTests()
    {
        m_game = new GameHost().Boot();
        // The cloth is looked at as a window would draw it (headless, drawing-only work is skipped).
        m_game.host.runtime.animateUndrawn = true;
        // The loading panel would open the main scene after five seconds and sweep the flags away.
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<Vorrel.Publisher.LoadingPanel>()?.gameObject);
        // The order matters: clearing after Register would throw away the templates it has just
        // added.
        ContentRegistry.Clear();
        CarTemplates.Register();
    }

    public void Dispose()
    {
        m_game.Dispose();
        ContentRegistry.Clear();
    }

    [Fact]
    public void Every_flag_nation_flag_and_fx_item_instantiates_its_model()
    {
        GameAssets assets = ApplicationManager.assets;
        Assert.NotEmpty(assets.unlockableRealistFlagScriptableArray);
        foreach (UnlockableContentScriptable item in assets.unlockableRealistFlagScriptableArray)
        {
            Flag flag = Instantiate(item.contentToLoadGO!);
            FlagCloth cloth = flag.GetComponentInChildren<FlagCloth>(false)!;
            // The catalogue name serves twice: it finds the template, and it names the picture on
            // the cloth.
            Assert.Equal(item.contentToLoadGO, cloth.picture);
            Assert.Equal(item.contentToLoadGO, flag.m_flagRenderer!.sharedMaterial!.mainTexture?.name);
            Assert.NotNull(flag.m_flagBarRenderer);
        }
        foreach (NationInfo nation in assets.listNationInfos)
        {
            Flag flag = Instantiate(nation.flagPrefab);
            FlagCloth cloth = flag.GetComponentInChildren<FlagCloth>(false)!;
            // A nation names its model and its picture separately, so the picture has to be set
            // after the model is instantiated.
            cloth.ShowPicture(nation.flagSprite);
            Assert.Equal(nation.flagSprite, flag.m_flagRenderer!.sharedMaterial!.mainTexture?.name);
        }
        Assert.NotEmpty(assets.unlockableRealistFxScriptableArray);
        foreach (UnlockableContentScriptable item in assets.unlockableRealistFxScriptableArray)
        {
            Trail trail = ContentRegistry.GetTemplate<Trail>(item.contentToLoadGO!)!.Instantiate(Vector3.Zero, Quaternion.Identity);
            Assert.NotNull(trail.trailRenderer);
            trail.Emit(true);
            Assert.All(trail.GetComponentsInChildren<TrailRenderer>(false), r => Assert.True(r.emitting));
        }
    }

    [Fact]
    public void Speed_sets_how_fast_the_cloth_moves_and_a_resting_flag_still_ripples()
    {
        // Null leaves "_Speed" at whatever the material starts with. The other two calls set 5 +
        // 7.5 = 12.5 and 5 + 100 = 105.
        float rest = MotionPerSecond(null);
        float slow = MotionPerSecond(5f + 5f * 1.5f);
        float fast = MotionPerSecond(5f + 5f * 20f);
        Assert.True(rest > 0.05f, $"resting motion {rest}");
        // The limits are relative to the measured values: a resting motion of 0.1 asks for more
        // than 0.12 when slow, and a slow motion of 0.2 for more than 0.3 when fast.
        Assert.True(slow > rest * 1.2f, $"slow {slow} vs rest {rest}");
        Assert.True(fast > slow * 1.5f, $"fast {fast} vs slow {slow}");
    }

    [Fact]
    public void A_very_fast_car_makes_the_cloth_flutter_without_tearing()
    {
        Flag flag = Instantiate("flag.pirate");
        Mesh mesh = flag.m_flagRenderer!.GetComponent<MeshFilter>()!.sharedMesh!;
        // The size of one grid cell of the flat cloth, the yardstick for the stretch allowed
        // below.
        float restEdge = FlagModel.ClothLength / FlagModel.Columns, restDrop = FlagModel.ClothHeight / FlagModel.Rows;
        flag.m_flagRenderer.material!.SetFloat("_Speed", 5f + 5f * 500f);
        for (int frame = 0; frame < 90; frame++)
        {
            // Checked after each frame, since a tear could last for one frame only.
            m_game.host.Step();
            Vector3[] v = mesh.vertices;
            // The grid has one more vertex than cells in each direction, hence the inclusive
            // bounds. The two conditions inside skip the neighbour that the last column and the
            // last row don't have.
            for (int c = 0; c <= FlagModel.Columns; c++)
            {
                for (int r = 0; r <= FlagModel.Rows; r++)
                {
                    if (c < FlagModel.Columns)
                    {
                        // Neighbours may come as close as half a cell or part by one and a half:
                        // with a cell of 0.1, from 0.05 to 0.15.
                        Assert.InRange(Vector3.Distance(v[FlagModel.Index(c, r)], v[FlagModel.Index(c + 1, r)]), restEdge * 0.5f, restEdge * 1.5f);
                    }
                    if (r < FlagModel.Rows)
                    {
                        Assert.InRange(Vector3.Distance(v[FlagModel.Index(c, r)], v[FlagModel.Index(c, r + 1)]), restDrop * 0.5f, restDrop * 1.5f);
                    }
                }
            }
        }
    }

    [Fact]
    public void An_opponent_flag_is_drawn_washed_out_and_translucent_and_the_players_is_not()
    {
        GameSettings game = ApplicationManager.config.game;
        Flag player = Instantiate("flag.rainbow");
        Flag opponent = Instantiate("flag.rainbow");
        // Both flags show the same picture, so the differences found below come from the first
        // argument of Init.
        player.Init(false, null);
        opponent.Init(true, null);
        m_game.host.Step();

        Material mine = player.m_flagRenderer!.sharedMaterial!;
        Assert.Equal(RenderMode.Opaque, mine.renderMode);
        Assert.Equal(1f, mine.color.a);
        Assert.Same(FlagPictures.Get("flag.rainbow"), mine.mainTexture);

        Material theirs = opponent.m_flagRenderer!.sharedMaterial!;
        Assert.Equal(RenderMode.Transparent, theirs.renderMode);
        Assert.Equal(game.opponentOpacity, theirs.color.a, 3);
        Texture2D washed = theirs.mainTexture!;
        // A separate texture, because washing the shared one would fade the player's flag too.
        Assert.NotSame(mine.mainTexture, washed);
        // The rainbow's stripes are near full colour: washed, their strongest colour is the saturation's share of it.
        float chroma = 0f;
        for (int y = 0; y < washed.height; y += 4)
        {
            for (int x = 0; x < washed.width; x += 4)
            {
                Color c = washed.GetPixel(x, y);
                // Strongest minus weakest channel: (0.8, 0.3, 0.3) gives 0.5 and a pure grey gives
                // 0. The largest value over the sampled pixels is kept.
                chroma = Math.Max(chroma, Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)));
            }
        }
        // A full colour has a chroma of 1, so washing can leave at most the saturation itself; the
        // 0.01 allows for rounding. A saturation of 0.5 would accept 0.3 to 0.51.
        Assert.InRange(chroma, game.opponentSaturation * 0.6f, game.opponentSaturation + 0.01f);
        Assert.Equal(RenderMode.Transparent, opponent.m_flagBarRenderer!.sharedMaterial!.renderMode);
        Assert.Equal(RenderMode.Opaque, player.m_flagBarRenderer!.sharedMaterial!.renderMode);
    }

    private Flag Instantiate(string name)
    {
        Template<Flag>? template = ContentRegistry.GetTemplate<Flag>(name);
        Assert.True(template is not null, $"no flag template \"{name}\"");
        return template.Instantiate(new Vector3(0f, 0f, 0f), Quaternion.Identity);
    }

    /// How far the free end's vertices travel in one second once the cloth has settled at that "_Speed".
    private float MotionPerSecond(float? speed)
    {
        Flag flag = Instantiate("flag.stars");
        if (speed is { } s)
        {
            flag.m_flagRenderer!.material!.SetFloat("_Speed", s);
        }
        Mesh mesh = flag.m_flagRenderer!.GetComponent<MeshFilter>()!.sharedMesh!;
        // The cloth gets two seconds to settle, so the start-up movement isn't counted.
        m_game.host.StepSeconds(2f);
        float travelled = 0f;
        Vector3[] before = mesh.vertices;
        // Rounded, not cut off: with a frame of 1/60 s, a quotient just under 60 would otherwise
        // lose a frame.
        int frames = (int)MathF.Round(1f / m_game.host.frameDelta);
        for (int i = 0; i < frames; i++)
        {
            m_game.host.Step();
            Vector3[] after = mesh.vertices;
            for (int r = 0; r <= FlagModel.Rows; r++)
            {
                int tip = FlagModel.Index(FlagModel.Columns, r);
                // Adds up the path, not the net shift: a vertex that moves 0.1 out and 0.1 back
                // counts 0.2. Only the last column is followed, the edge farthest from the pole.
                travelled += Vector3.Distance(before[tip], after[tip]);
            }
            before = after;
        }
        // The measurements of one test share a game, so each flag is removed before the next is
        // made.
        EngineObject.DestroyImmediate(flag.gameObject);
        // The mean per vertex of the free edge, which has Rows + 1 of them.
        return travelled / (FlagModel.Rows + 1);
    }
}
