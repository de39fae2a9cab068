/*
 * Checks how the camera fitters adapt the view to screens narrower or wider than 9:16. Each test
 * sets the screen size on a headless host before it creates the camera and its fitter.
 * Camera2DResizer is then run by a direct call to OnScreenSizeChanged, mostly through Fit, while
 * VCamera3DResizer does its work during a host step.
 */
namespace Vorrel.Tests.Vehicles;

public sealed class ScreenFitterTests : IDisposable
{
    private readonly HeadlessHost m_host = new HeadlessHost(new HostOptions()).Start();

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(1080, 1920, 5f, 0f, 0f, 1f, 1f)]
    [InlineData(1080, 2340, 6.0937f, 0f, 0f, 1f, 1f)]
    [InlineData(1920, 1080, 5f, 0f, 0f, 1f, 1f)]
    public void OrthographicZoomKeepsTheWidthOfNineBySixteen(int w, int h, float size, float x, float y, float rw, float rh)
    {
        // On 1080 x 2340 the size grows from 5 to 5 * (9/16) / (1080/2340) = 6.09375, which keeps
        // the half width at 2.8125. The wide mode is None, so 1920 x 1080 stays at 5.
        Camera camera = Fit(w, h, Camera2DResizer.ResizeMode.Zoom, Camera2DResizer.ResizeMode.None);
        Assert.Equal(size, camera.orthographicSize, 3);
        Assert.Equal(new Rect(x, y, rw, rh), camera.rect);
    }

    [Fact]
    public void CropBoxesTheScreenToTheTargetRatio()
    {
        Camera wide = Fit(1920, 1080, Camera2DResizer.ResizeMode.None, Camera2DResizer.ResizeMode.Crop);
        // The share of the width that a 9:16 box fills: 0.5625 / 1.7778 = 0.316, which leaves a
        // bar of 0.342 on each side.
        float r = (9f / 16f) / (1920f / 1080f);
        Assert.Equal((1f - r) / 2f, wide.rect.x, 4);
        Assert.Equal(r, wide.rect.width, 4);
        Assert.Equal(1f, wide.rect.height);

        Camera narrow = Fit(1080, 2340, Camera2DResizer.ResizeMode.Crop, Camera2DResizer.ResizeMode.None);
        // The same for the height of a narrow screen: 0.4615 / 0.5625 = 0.821, with bars of 0.090
        // above and below.
        float q = (1080f / 2340f) / (9f / 16f);
        Assert.Equal((1f - q) / 2f, narrow.rect.y, 4);
        Assert.Equal(q, narrow.rect.height, 4);
    }

    [Fact]
    public void AZeroHeightScreenLeavesTheCameraAlone()
    {
        m_host.runtime.screenHeight = 0;
        var go = new GameObject("Camera");
        Camera camera = go.AddComponent<Camera>();
        // A value other than the 5 that the zoom cases start from, so a reset to that size would
        // show.
        camera.orthographicSize = 7f;
        Camera2DResizer fitter = go.AddComponent<Camera2DResizer>();
        fitter.OnScreenSizeChanged();
        Assert.Equal(7f, camera.orthographicSize);
    }

    [Theory]
    [InlineData(1242, 2208, 60f)]
    [InlineData(1080, 2340, 73.125f)]
    [InlineData(1920, 1080, 60f)]
    public void TheRaceLensWidensOnNarrowPhonesOnly(int w, int h, float fieldOfView)
    {
        m_host.runtime.screenWidth = w;
        m_host.runtime.screenHeight = h;
        var go = new GameObject("VCam");
        VirtualCamera camera = go.AddComponent<VirtualCamera>();
        VCamera3DResizer fitter = go.AddComponent<VCamera3DResizer>();
        fitter.camera = camera;
        m_host.Step();
        // The angle itself is scaled by the ratio: 60 * 0.5625 / 0.4615 = 73.125 on 1080 x 2340.
        Assert.Equal(fieldOfView, camera.lens.fieldOfView, 1);

        fitter.SetFOV(40f);
        m_host.Step();
        // The new angle replaces the base of 60 and is widened by the same factor, so 73.125
        // becomes 48.75.
        Assert.Equal(fieldOfView * 40f / 60f, camera.lens.fieldOfView, 1);
    }

    private Camera Fit(int w, int h, Camera2DResizer.ResizeMode narrow, Camera2DResizer.ResizeMode wide)
    {
        m_host.runtime.screenWidth = w;
        m_host.runtime.screenHeight = h;
        var go = new GameObject("Camera");
        Camera camera = go.AddComponent<Camera>();
        Camera2DResizer fitter = go.AddComponent<Camera2DResizer>();
        fitter.camera = camera;
        fitter.narrowResizeMode = narrow;
        fitter.largestResizeMode = wide;
        fitter.OnScreenSizeChanged();
        return camera;
    }
}
