using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Vorrel.Engine.Desktop.Audio;
using Vorrel.Engine.Desktop.Input;
using Vorrel.Engine.Desktop.Rendering;
using Vorrel.Engine.Desktop.Text;
using Vorrel.Engine.Desktop.UI;
using Vorrel.Engine.UI;

namespace Vorrel.Engine.Desktop.Hosting;

/// The MonoGame window that runs the engine: one runtime tick per drawn frame, the world and UI drawn
/// into an off-screen frame (kept for screenshots) and shown. Focus loss and minimising pause the
/// game, closing the window quits it; F11 or Alt+Enter toggles full screen, F12 saves a screenshot.
public sealed class DesktopGame : Game
{
    readonly DesktopOptions m_options;
    readonly GraphicsDeviceManager m_graphics;
    Runtime? m_runtime;
    DesktopAudioBackend? m_audio;
    DesktopInput? m_input;
    GamepadHaptics? m_haptics;
    GpuResources? m_gpu;
    FontLibrary? m_fonts;
    WorldRenderer? m_world;
    UIRenderer? m_ui;
    SpriteBatch? m_blit;
    RenderTarget2D? m_frame;
    int m_frames;
    int m_vSync = -2;
    int m_targetFrameRate = -2;
    bool m_toggleHeld;
    bool m_shotHeld;
    bool m_resizing;
    bool m_finishing;
    bool m_shown;
    bool m_booted;
    // Why the window is smaller than asked; logged once the runtime is up.
    string? m_fitNote;
    int m_windowWidth;
    int m_windowHeight;
    long m_frameTicks;
    // Our own part of this frame's world and UI drawing (GL calls left out), for the frame statistics.
    long m_worldTicks;
    long m_uiTicks;
    long m_nextFrameDue;
    readonly FrameStats? m_stats;

    public DesktopGame(DesktopOptions options)
    {
        m_options = options;
        m_graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.width,
            PreferredBackBufferHeight = options.height,
            IsFullScreen = options.fullscreen,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        FitToDisplay(options.width, options.height);
        m_windowWidth = m_graphics.PreferredBackBufferWidth;
        m_windowHeight = m_graphics.PreferredBackBufferHeight;
        Window.Title = options.title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        if (options.frameStats)
        {
            m_stats = new FrameStats();
            GlTime.enabled = true;
        }
    }

    /// The window may not be larger than the display: a size past it shrinks, keeping its shape.
    void FitToDisplay(int width, int height)
    {
        DisplayMode display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        float scale = MathF.Min(1f, MathF.Min((float)display.Width / width, (float)display.Height / height));
        if (scale >= 1f || display.Width <= 0 || display.Height <= 0)
        {
            return;
        }
        m_graphics.PreferredBackBufferWidth = Math.Max(1, (int)(width * scale));
        m_graphics.PreferredBackBufferHeight = Math.Max(1, (int)(height * scale));
        m_fitNote = $"Window size {width}x{height} is larger than the display ({display.Width}x{display.Height}); using {m_graphics.PreferredBackBufferWidth}x{m_graphics.PreferredBackBufferHeight}.";
    }

    /// True once the window and its graphics device exist and the game is being set up: a failure from
    /// then on is the game's, not a missing display.
    public bool started { get; private set; }

    /// Frames drawn so far.
    public int frameCount => m_frames;

    /// Error text when the run failed inside the game loop (an exception escaped a frame).
    public Exception? failure { get; private set; }

    protected override void Initialize()
    {
        started = true;
        base.Initialize();
        Window.ClientSizeChanged += OnResize;
        Activated += (_, _) => SetFocus(true);
        Deactivated += (_, _) => SetFocus(false);
        Exiting += (_, _) => m_runtime?.NotifyQuit();
        // Xlib ends the process when the display goes (the server stops, the window is killed or destroyed).
        XDisplayLoss.Install(OnDisplayLost);

        m_audio = new DesktopAudioBackend();
        m_input = new DesktopInput(Window) { screenHeight = BackBufferHeight };
        m_haptics = new GamepadHaptics();
        Haptics.output = m_haptics;
        m_runtime = new Runtime(new RuntimeOptions
        {
            dataPath = m_options.dataPath,
            contentPath = m_options.contentPath,
            audio = m_audio,
            input = m_input,
            screenWidth = BackBufferWidth,
            screenHeight = BackBufferHeight,
        });
        if (m_audio.startupWarning is { } warning)
        {
            Debug.LogWarning(warning);
        }
        if (m_fitNote is not null)
        {
            Debug.LogWarning(m_fitNote);
        }
        m_gpu = new GpuResources(GraphicsDevice);
        m_fonts = new FontLibrary(Path.Combine(m_options.contentPath, "fonts"));
        m_world = new WorldRenderer(GraphicsDevice, m_gpu);
        m_ui = new UIRenderer(GraphicsDevice, m_gpu, m_fonts);
        m_blit = new SpriteBatch(GraphicsDevice);
        m_runtime.GetService<UISystem>().textMeasurer = m_ui;
        m_runtime.render = RenderFrame;
        // The game is set up after the window's first picture (see Draw).
    }

    int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    /// The display is gone and the process ends when this returns: the game ends as a quit does.
    void OnDisplayLost()
    {
        if (m_runtime is not { } runtime)
        {
            return;
        }
        runtime.MakeCurrent();
        Debug.LogError("The display connection was lost; ending the game.");
        runtime.NotifyQuit();
        runtime.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        // A quit asked from outside the frame (a signal) ends the game even while nothing is drawn (minimised).
        if (m_runtime is { quitRequested: true })
        {
            Finish();
            return;
        }
        Pace();
        KeyboardState keys = Keyboard.GetState();
        bool toggle = IsActive && (keys.IsKeyDown(Keys.F11) || ((keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt)) && keys.IsKeyDown(Keys.Enter)));
        if (toggle && !m_toggleHeld)
        {
            m_graphics.IsFullScreen = !m_graphics.IsFullScreen;
            if (!m_graphics.IsFullScreen)
            {
                m_graphics.PreferredBackBufferWidth = m_windowWidth;
                m_graphics.PreferredBackBufferHeight = m_windowHeight;
            }
            m_graphics.ApplyChanges();
        }
        m_toggleHeld = toggle;
        bool shot = IsActive && keys.IsKeyDown(Keys.F12);
        if (shot && !m_shotHeld && m_frame is not null && m_runtime is not null)
        {
            SaveShot(Screenshot.NextPath(m_runtime.dataPath));
        }
        m_shotHeld = shot;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        Runtime runtime = m_runtime!;
        if (!m_shown)
        {
            // The window's first picture comes before the game is set up (its content and first scene take a few
            // hundred milliseconds): a plain frame in the loading screen's colour, which the loading screen then
            // draws over. It is not one of the game's frames.
            m_shown = true;
            GraphicsDevice.Clear(m_options.loadingColor.ToXna());
            // How long a player waits for the window's first picture (the start-up benchmark reads this line).
            TimeSpan since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Debug.Log($"{FirstFrameNote} {since.TotalMilliseconds:F0} ms after the process started");
            base.Draw(gameTime);
            return;
        }
        if (!m_booted)
        {
            m_booted = true;
            m_options.boot(runtime);
        }
        ApplyDisplaySettings(runtime);
        runtime.screenWidth = BackBufferWidth;
        runtime.screenHeight = BackBufferHeight;
        m_input!.screenHeight = BackBufferHeight;
        m_input.active = IsActive;
        long tickStart = System.Diagnostics.Stopwatch.GetTimestamp();
        long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        GraphicsMetrics drawn = GraphicsDevice.Metrics;
        GlTime.Take();
        m_worldTicks = 0;
        m_uiTicks = 0;
        try
        {
            runtime.Tick(m_options.steady ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds);
        }
        catch (Exception e)
        {
            // A fault in game code is logged and the frame goes on; the player's data is the game's to save.
            Debug.LogException(e);
        }
        long tickEnd = System.Diagnostics.Stopwatch.GetTimestamp();
        long glTicks = GlTime.Take();
        GraphicsMetrics counted = GraphicsDevice.Metrics - drawn;
        m_haptics!.Update();
        Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
        long audioStart = sites?.Begin() ?? 0;
        m_audio?.Update();
        sites?.End(audioStart, typeof(Audio.DesktopAudioBackend), "Update");
        m_stats?.Add(tickEnd - tickStart, glTicks, m_worldTicks, m_uiTicks, counted, GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart, allocatedAtStart);
        m_frames++;
        if (m_frames == 1)
        {
            // The game's own first picture, after its set-up above (the loading frame stood in for it).
            TimeSpan since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Debug.Log($"{FirstGameFrameNote} {since.TotalMilliseconds:F0} ms after the process started");
        }
        // With frame statistics, what allocates is named over the run's last frames (steady racing in an autoplay run).
        if (m_stats != null && m_options.frames is int frames && m_frames == frames - FrameStats.SteadyFrames)
        {
            Diagnostics.AllocationSites.active = new Diagnostics.AllocationSites { recording = true };
        }
        if (m_options.frameSequenceEvery is int every && m_options.frameSequenceFolder is { } folder && m_frames % every == 0 && m_frame is not null)
        {
            SaveShot(Path.Combine(folder, $"frame-{m_frames:D6}.png"));
        }
        if (m_frame is not null)
        {
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            m_blit!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            m_blit.Draw(m_frame, Vector2.Zero, Microsoft.Xna.Framework.Color.White);
            m_blit.End();
        }
        if (m_options.frames is int limit && m_frames >= limit)
        {
            Finish();
        }
        else if (runtime.quitRequested)
        {
            Finish();
        }
        base.Draw(gameTime);
    }

    /// The start of the log line that tells when the first frame was shown.
    public const string FirstFrameNote = "First frame drawn";

    /// The start of the log line that tells when the game's own first frame (after its set-up) was drawn.
    public const string FirstGameFrameNote = "First game frame drawn";

    void Finish()
    {
        if (m_finishing)
        {
            return;
        }
        m_finishing = true;
        if (m_stats?.Summary() is { } summary)
        {
            Debug.Log(summary);
            if (Diagnostics.AllocationSites.active is { } sites)
            {
                Diagnostics.AllocationSites.active = null;
                foreach ((string site, long bytes, int calls) in sites.sites.Take(20))
                {
                    Debug.Log($"Allocating site over the last {FrameStats.SteadyFrames} frames: {bytes} B in {calls} calls, {site}");
                }
            }
        }
        if (m_options.screenshotPath is { } path && m_frame is not null)
        {
            SaveShot(path);
        }
        Exit();
    }

    void SaveShot(string path)
    {
        try
        {
            Screenshot.Save(m_frame!, path);
            Debug.Log($"Screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Screenshot could not be saved to {path}: {e.Message}");
        }
    }

    /// Step 7 of the frame: draw the world and the UI into the off-screen frame.
    void RenderFrame()
    {
        int w = Math.Max(1, BackBufferWidth), h = Math.Max(1, BackBufferHeight);
        if (m_frame is null || m_frame.Width != w || m_frame.Height != h)
        {
            m_frame?.Dispose();
            m_frame = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.Depth24);
        }
        // Binding the frame waits for the driver to finish with it (the last frame's copy to the window).
        long bind = GlTime.Begin();
        GraphicsDevice.SetRenderTarget(m_frame);
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        GlTime.End(bind);
        if (m_stats is null)
        {
            m_world!.Draw(m_runtime!.GetService<RenderRegistry>(), w, h);
            m_ui!.Draw(m_runtime.GetService<UISystem>(), w, h);
        }
        else
        {
            // GL time is summed across the frame: what it grew by inside each part is that part's GL share.
            Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
            long gl = GlTime.Peek(), t = System.Diagnostics.Stopwatch.GetTimestamp();
            long start = sites?.Begin() ?? 0;
            m_world!.Draw(m_runtime!.GetService<RenderRegistry>(), w, h);
            sites?.End(start, m_world.GetType(), "Draw");
            long gl2 = GlTime.Peek(), t2 = System.Diagnostics.Stopwatch.GetTimestamp();
            start = sites?.Begin() ?? 0;
            m_ui!.Draw(m_runtime.GetService<UISystem>(), w, h);
            sites?.End(start, m_ui.GetType(), "Draw");
            long gl3 = GlTime.Peek(), t3 = System.Diagnostics.Stopwatch.GetTimestamp();
            m_worldTicks = t2 - t - (gl2 - gl);
            m_uiTicks = t3 - t2 - (gl3 - gl2);
        }
        bind = GlTime.Begin();
        GraphicsDevice.SetRenderTarget(null);
        GlTime.End(bind);
    }

    /// Sleeps once until the next frame is due at the target frame rate; with none, the frames run free (or at
    /// vsync). A late frame starts the count again rather than rushing the next ones.
    void Pace()
    {
        if (m_frameTicks <= 0)
        {
            return;
        }
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (m_nextFrameDue == 0 || now - m_nextFrameDue > m_frameTicks)
        {
            m_nextFrameDue = now;
        }
        long wait = m_nextFrameDue - now;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait / (double)System.Diagnostics.Stopwatch.Frequency));
        }
        m_nextFrameDue += m_frameTicks;
    }

    void ApplyDisplaySettings(Runtime runtime)
    {
        if (runtime.vSyncCount == m_vSync && runtime.targetFrameRate == m_targetFrameRate)
        {
            return;
        }
        m_vSync = runtime.vSyncCount;
        m_targetFrameRate = runtime.targetFrameRate;
        m_graphics.SynchronizeWithVerticalRetrace = m_vSync > 0;
        // MonoGame's own fixed step waits in a loop of short sleeps and spins (about 1.3 ms of CPU a frame at 60 fps):
        // the frame rate is kept by one sleep per frame instead (`Pace`).
        IsFixedTimeStep = false;
        m_frameTicks = m_targetFrameRate > 0 ? (long)(System.Diagnostics.Stopwatch.Frequency / (double)m_targetFrameRate) : 0;
        m_nextFrameDue = 0;
        m_graphics.ApplyChanges();
    }

    void OnResize(object? sender, EventArgs e)
    {
        if (m_resizing || m_graphics.IsFullScreen)
        {
            return;
        }
        Rectangle client = Window.ClientBounds;
        int w = Math.Max(m_options.minimumWidth, client.Width), h = Math.Max(m_options.minimumHeight, client.Height);
        m_resizing = true;
        m_graphics.PreferredBackBufferWidth = w;
        m_graphics.PreferredBackBufferHeight = h;
        m_graphics.ApplyChanges();
        m_resizing = false;
    }

    void SetFocus(bool focused)
    {
        if (m_runtime is null)
        {
            return;
        }
        m_runtime.SetFocused(focused);
        m_runtime.SetPaused(!focused);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Haptics.output = null;
            m_ui?.Dispose();
            m_world?.Dispose();
            m_fonts?.Dispose();
            m_gpu?.Dispose();
            m_frame?.Dispose();
            m_blit?.Dispose();
            m_audio?.Dispose();
            m_runtime?.Dispose();
        }
        base.Dispose(disposing);
    }
}
