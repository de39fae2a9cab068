/*
 * Plays one scenario in a window and turns it into a VideoClip. Initialize builds the runtime, its
 * renderers and the input chain, then loads the main scene. From then on each Draw is one game
 * step: Advance moves the script and sets the input, the runtime ticks, and Capture reads the
 * off-screen target that RenderFrame fills. Advance and Capture share m_raceTime, and the script's
 * time is that value less the scenario's lead-in. When the script ends or an exception is caught
 * the game exits, and the caller reads clip and failure.
 */
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework.Graphics;
using Vorrel.Engine;
using Vorrel.Engine.Audio;
using Vorrel.Engine.Desktop.Rendering;
using Vorrel.Engine.Desktop.Text;
using Vorrel.Engine.Desktop.UI;
using Vorrel.Engine.SceneManagement;
using Vorrel.Engine.UI;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.UI;
using XnaGame = Microsoft.Xna.Framework.Game;
using XnaGameTime = Microsoft.Xna.Framework.GameTime;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Vorrel.VideoRecorder;

/// A window that runs the game at a fixed 60 frames per second of game time (whatever the machine's speed),
/// plays one scenario and keeps every fourth frame of its recording window.
public sealed class RecorderGame : XnaGame
{
    /// <summary>
    /// Size of the window, the runtime's screen, the render target and the clip alike, so pixels
    /// are copied without scaling.
    /// </summary>
    public const int Width = 480;
    public const int Height = 360;
    /// <summary>
    /// At 60 steps a second, keeping one frame in 4 gives a clip of 15 frames a second. Capture
    /// derives the clip's rate from this constant but has the 60 written out, so Step must change
    /// along with it.
    /// </summary>
    public const int FrameStep = 4;
    private const float Step = 1f / 60f;
    private const float SettleSeconds = 1f;
    /// Where the finger presses, as a fraction of the screen (y up).
    private static readonly Vector2 m_fingerAnchor = new(0.7f, 0.72f);

    private readonly Scenario m_scenario;
    private readonly string m_content;
    private readonly string m_data;
    private readonly GraphicsDeviceManager m_graphics;
    /// <summary>
    /// The JPEG bytes of the kept frames, in order; they become the clip.
    /// </summary>
    private readonly List<byte[]> m_frames = [];
    private Runtime? m_runtime;
    private ScriptedInput? m_input;
    private GpuResources? m_gpu;
    private FontLibrary? m_fonts;
    private WorldRenderer? m_world;
    private UIRenderer? m_ui;
    private RenderTarget2D? m_frame;
    private RectTransform? m_finger;
    /// <summary>
    /// Below zero until a loaded level is first seen, then the game seconds waited since the menus
    /// were hidden.
    /// </summary>
    private float m_ready = -1f;
    /// <summary>
    /// Below zero until StartLevel is called, then the game seconds since the start of the race.
    /// </summary>
    private float m_raceTime = -1f;
    /// <summary>
    /// Counts the frames inside the recording window, skipped ones included.
    /// </summary>
    private int m_recorded;
    private bool m_spun;

    public RecorderGame(Scenario scenario, string content, string data)
    {
        m_scenario = scenario;
        m_content = content;
        m_data = data;
        m_graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        // Draw is then not held to a fixed rate. Game time still moves by Step per Draw, so a slow
        // machine takes longer but records the same pace.
        IsFixedTimeStep = false;
        Window.Title = "Vorrel guide recorder: " + scenario.name;
    }

    /// <summary>
    /// Stays null until the script has run its full length.
    /// </summary>
    public VideoClip? clip { get; private set; }

    /// Where a preview sheet of six frames is saved as PNG, if set.
    public string? sheetPath { get; set; }
    /// <summary>
    /// The same frames as raw pixels, for SaveSheet. Each takes 480 x 360 x 4 = 691200 bytes, so
    /// long scenarios cost memory.
    /// </summary>
    private readonly List<XnaColor[]> m_all = [];
    /// <summary>
    /// The text of the exception that ended the recording; null when the window was simply closed.
    /// </summary>
    public string? failure { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        Directory.CreateDirectory(m_data);
        m_input = new ScriptedInput(null);
        m_runtime = new Runtime(new RuntimeOptions
        {
            dataPath = m_data,
            contentPath = m_content,
            audio = new NullAudioBackend(),
            input = null,
            screenWidth = Width,
            screenHeight = Height,
        });
        m_gpu = new GpuResources(GraphicsDevice);
        m_fonts = new FontLibrary(Path.Combine(m_content, "fonts"));
        m_world = new WorldRenderer(GraphicsDevice, m_gpu);
        m_ui = new UIRenderer(GraphicsDevice, m_gpu, m_fonts);
        // Text is measured by the renderer that also draws it, so layout and picture use the same
        // fonts.
        m_runtime.GetService<UISystem>().textMeasurer = m_ui;
        m_runtime.render = RenderFrame;

        m_runtime.MakeCurrent();
        // A fixed seed starts the random sequence at the same point in each recording.
        Engine.Random.InitState(7);
        // Comes before the two assignments, which set this scenario's values on top of the
        // defaults.
        RaceOptions.Reset();
        RaceOptions.level = m_scenario.level;
        RaceOptions.raceTimeout = 600f;
        // The autopilot drives; the scripted finger wraps it and takes over while recording.
        Autopilot.Install(m_runtime);
        m_input = new ScriptedInput(m_runtime.input);
        m_runtime.input = m_input;
        SceneManager.SetBuildScenes(GameScenes.all);
        m_runtime.ActivateScene(GameScenes.initScene);
        // Straight to the race: the loading panel is not part of a guide clip.
        SceneManager.LoadScene(GameScenes.mainScene.name);
    }

    /// <summary>
    /// The order matters: Advance sets the input the tick will see, and Capture runs last with the
    /// same m_raceTime. An exception is kept as text and closes the window, so the caller can
    /// report it.
    /// </summary>
    protected override void Draw(XnaGameTime gameTime)
    {
        Runtime runtime = m_runtime!;
        try
        {
            Advance();
            runtime.Tick(Step);
            Capture();
        }
        catch (Exception e)
        {
            failure = e.ToString();
            Exit();
        }
        base.Draw(gameTime);
    }

    /// Waits for the chosen level, hides the menus, starts the race, then plays the script.
    private void Advance()
    {
        GameManager? manager = GameManager.Instance;
        // The script's clock stands still while no vehicle is there, also when a level loads again
        // in the middle of a race.
        if (manager == null || manager.isLoading || manager.currentLevel?.vehicle == null)
        {
            return;
        }
        if (m_ready < 0f)
        {
            m_ready = 0f;
            HideScreens();
            return;
        }
        if (m_raceTime < 0f)
        {
            m_ready += Step;
            // The menus have been hidden for about 60 frames when the race starts.
            if (m_ready >= SettleSeconds)
            {
                manager.StartLevel();
                m_raceTime = 0f;
            }
            return;
        }
        m_raceTime += Step;
        HideOtherCanvases();
        // Negative during the lead-in, while the autopilot drives; 0 is the first moment shown.
        float t = m_raceTime - m_scenario.leadIn;
        CarController car = manager.currentLevel.vehicle;
        // The push is given once, at the start of the script. Lift is added to the car's velocity,
        // while spin replaces its angular velocity. Without a body m_spun stays false, and the
        // next frame tries again.
        if (t >= 0f && !m_spun && (m_scenario.spin != 0f || m_scenario.lift != 0f) && car.rigidBody is { } body)
        {
            m_spun = true;
            body.velocity += new Vector2(0f, m_scenario.lift);
            body.angularVelocity = m_scenario.spin;
        }
        ScriptedInput input = m_input!;
        input.scripted = t >= 0f;
        input.pressed = t >= 0f && m_scenario.pressed(t);
        // Screen pixels with y up: 480 x 0.7 = 336 across and 360 x 0.72 = 259.2 up, the same spot
        // where the ring is drawn.
        input.point = new Vector2(Width * m_fingerAnchor.X, Height * m_fingerAnchor.Y);
        m_finger?.gameObject.SetActive(input.pressed);
    }

    /// The guide shows the race alone: the menus and ads go, a ring marks the finger.
    private void HideScreens()
    {
        HideOtherCanvases();
        // The name is what spares this canvas in HideOtherCanvases, which runs again on each frame
        // of the race.
        Canvas overlay = UIKit.CreateCanvas("Finger", 2000);
        RectTransform ring = UIKit.Rect("Ring", overlay.transform, m_fingerAnchor, new Vector2(150f, 150f), Vector2.Zero);
        UIKit.Icon(ring, MenuIcons.ring).color = UIKit.accent with { a = 0.9f };
        RectTransform dot = UIKit.Rect("Dot", ring, new Vector2(0.5f, 0.5f), new Vector2(44f, 44f), Vector2.Zero);
        UIKit.Icon(dot, UIIcons.disc).color = Color.white with { a = 0.85f };
        // Hidden until Advance sees the script press.
        ring.gameObject.SetActive(false);
        m_finger = ring;
    }

    /// The fades stay (a restart after a fall fades); every screen and ad goes, also those opened later.
    private static void HideOtherCanvases()
    {
        foreach (Canvas canvas in EngineObject.FindObjectsOfType<Canvas>())
        {
            if (canvas.name is not ("FXCanvas" or "Finger"))
            {
                canvas.gameObject.SetActive(false);
            }
        }
    }

    private void Capture()
    {
        float t = m_raceTime - m_scenario.leadIn;
        if (m_raceTime < 0f || t < 0f || m_frame == null)
        {
            return;
        }
        // The first frame past the script's length closes the clip and is not itself recorded.
        if (t > m_scenario.length)
        {
            clip = new VideoClip(m_scenario.name, Width, Height, 60f / FrameStep, m_frames);
            SaveSheet();
            Exit();
            return;
        }
        // The count is tested before it goes up, so frames 0, 4, 8 and so on are kept. A script of
        // 2 seconds spans about 120 frames and keeps about 30, which last 2 seconds at 15 a
        // second.
        if (m_recorded++ % FrameStep != 0)
        {
            return;
        }
        // A new array each time, because m_all holds on to it.
        var pixels = new XnaColor[Width * Height];
        m_frame.GetData(pixels);
        m_all.Add(pixels);
        using var texture = new Microsoft.Xna.Framework.Graphics.Texture2D(GraphicsDevice, Width, Height);
        texture.SetData(pixels);
        using var stream = new MemoryStream();
        texture.SaveAsJpeg(stream, Width, Height);
        m_frames.Add(stream.ToArray());
    }

    /// Six frames spread over the clip, three by two, for a look without a player.
    private void SaveSheet()
    {
        if (sheetPath == null || m_all.Count == 0)
        {
            return;
        }
        const int columns = 3, rows = 2;
        var sheet = new XnaColor[Width * columns * Height * rows];
        for (int k = 0; k < columns * rows; k++)
        {
            // Spreads the six picks evenly, with the first and last frames among them: 31 frames
            // give 0, 6, 12, 18, 24, 30. With fewer than six, integer division repeats some.
            XnaColor[] frame = m_all[Math.Min(m_all.Count - 1, k * (m_all.Count - 1) / (columns * rows - 1))];
            // Cells fill row by row: k = 4 is column 1 of row 1, with its corner at (480, 360).
            int ox = (k % columns) * Width, oy = (k / columns) * Height;
            for (int y = 0; y < Height; y++)
            {
                // Copied line by line, since a line of the sheet is 1440 pixels long and a line of
                // the frame 480.
                Array.Copy(frame, y * Width, sheet, (oy + y) * Width * columns + ox, Width);
            }
        }
        using var texture = new Microsoft.Xna.Framework.Graphics.Texture2D(GraphicsDevice, Width * columns, Height * rows);
        texture.SetData(sheet);
        using FileStream file = File.Create(sheetPath);
        texture.SaveAsPng(file, Width * columns, Height * rows);
    }

    private void RenderFrame()
    {
        // Created on the first render, which is why Capture checks for null.
        if (m_frame == null)
        {
            m_frame = new RenderTarget2D(GraphicsDevice, Width, Height, false, SurfaceFormat.Color, DepthFormat.Depth24);
        }
        GraphicsDevice.SetRenderTarget(m_frame);
        GraphicsDevice.Clear(XnaColor.Black);
        // The world goes first so that the interface, finger ring included, lies over it.
        m_world!.Draw(m_runtime!.GetService<RenderRegistry>(), Width, Height);
        m_ui!.Draw(m_runtime.GetService<UISystem>(), Width, Height);
        // Released here because Capture reads the target back, which must not happen while it is
        // still bound.
        GraphicsDevice.SetRenderTarget(null);
    }

    protected override void Dispose(bool disposing)
    {
        // The runtime goes first, then the renderers, and last the fonts and GPU resources they
        // were built on. The null checks cover a game that closes before Initialize has finished.
        if (disposing)
        {
            m_runtime?.Dispose();
            m_frame?.Dispose();
            m_ui?.Dispose();
            m_world?.Dispose();
            m_fonts?.Dispose();
            m_gpu?.Dispose();
        }
        base.Dispose(disposing);
    }
}
