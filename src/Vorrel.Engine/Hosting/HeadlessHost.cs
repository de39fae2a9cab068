using System.Numerics;
using Vorrel.Engine.Audio;

namespace Vorrel.Engine.Hosting;

/// A host that runs the runtime with no window and no sound device: a manual clock steps frames at the
/// target frame rate, scripted input presses the screen, and the null audio backend records sounds.
public sealed class HeadlessHost : IDisposable
{
    readonly string? m_tempData;
    readonly HostOptions m_options;

    public HeadlessHost(HostOptions? options = null)
    {
        m_options = options ?? new HostOptions();
        string dataPath = m_options.dataPath ?? (m_tempData = Path.Combine(Path.GetTempPath(), "vorrel-test-" + Guid.NewGuid().ToString("N")));
        if (m_options.seed is int seed)
        {
            Random.InitState(seed);
        }
        audio = new NullAudioBackend();
        input = new HeadlessInput();
        runtime = new Runtime(new RuntimeOptions
        {
            dataPath = dataPath,
            contentPath = m_options.contentPath ?? DataPaths.ResolveContentPath(),
            audio = audio,
            input = input,
            screenWidth = m_options.screenWidth,
            screenHeight = m_options.screenHeight,
            logToConsole = m_options.logToConsole,
        });
        log = new MemoryLogSink();
        runtime.log.AddSink(log);
        if (m_options.scenes.Length > 0)
        {
            runtime.SetBuildScenes(m_options.scenes);
        }
    }

    public Runtime runtime { get; }
    public HeadlessInput input { get; }
    public NullAudioBackend audio { get; }
    public MemoryLogSink log { get; }

    /// Seconds per frame of the manual clock: 1 / target frame rate.
    public float frameDelta => 1f / (runtime.targetFrameRate > 0 ? runtime.targetFrameRate : m_options.defaultFrameRate);

    /// Builds the first scene of the build.
    public HeadlessHost Start()
    {
        runtime.MakeCurrent();
        if (m_options.scenes.Length > 0)
        {
            runtime.ActivateScene(m_options.scenes[0]);
        }
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            runtime.Tick(frameDelta);
        }
    }

    /// Steps until the condition holds; fails when `timeoutSeconds` of game frames pass first.
    public void StepUntil(Func<bool> condition, float timeoutSeconds = 10f, string? what = null)
    {
        runtime.MakeCurrent();
        float elapsed = 0f;
        while (!condition())
        {
            if (elapsed >= timeoutSeconds)
            {
                throw new TimeoutException($"Not reached within {timeoutSeconds} s of frames: {what ?? "condition"}.");
            }
            runtime.Tick(frameDelta);
            elapsed += frameDelta;
        }
    }

    /// Steps frames covering this many seconds of real time.
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / frameDelta - 1e-4f)));

    public void Press(Vector2 screenPoint) => input.Press(screenPoint);

    public void Release() => input.Release();

    /// Presses for one frame, then releases for one.
    public void Tap(Vector2 screenPoint)
    {
        input.Press(screenPoint);
        Step();
        input.Release();
        Step();
    }

    /// Holds the screen for the given seconds of frames, then releases.
    public void Hold(Vector2 screenPoint, float seconds)
    {
        input.Press(screenPoint);
        StepSeconds(seconds);
        input.Release();
    }

    public void LoadScene(string name) => runtime.ActivateScene(runtime.SceneNamed(name));

    public void Dispose()
    {
        runtime.Dispose();
        if (m_tempData is not null)
        {
            try
            {
                Directory.Delete(m_tempData, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
