namespace Vorrel.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    readonly HeadlessHost m_host = new(new HostOptions { screenWidth = 1080, screenHeight = 1920 });

    public void Dispose() => m_host.Dispose();

    static Camera MakeCamera(bool orthographic)
    {
        var go = new GameObject("cam") { tag = "MainCamera" };
        go.transform.position = new Vector3(2f, 1f, -10f);
        Camera camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 5f;
        camera.fieldOfView = 60f;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_and_world_points_round_trip_and_the_centre_is_straight_ahead(bool orthographic)
    {
        Camera camera = MakeCamera(orthographic);
        Vector3 ahead = camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f));
        Assert.Equal(540f, ahead.X, 2);
        Assert.Equal(960f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 3);

        Vector3 world = new(3.5f, -0.75f, 4f);
        Vector3 back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height_and_right_is_right()
    {
        Camera camera = MakeCamera(true);
        Vector3 top = camera.WorldToViewportPoint(new Vector3(2f, 6f, 0f));
        Assert.Equal(1f, top.Y, 3);
        Vector3 right = camera.WorldToScreenPoint(new Vector3(3f, 1f, 0f));
        Assert.True(right.X > 540f);
    }

    [Fact]
    public void A_viewport_rectangle_limits_the_pixel_rectangle()
    {
        Camera camera = MakeCamera(true);
        camera.rect = new Rect(0f, 0.25f, 1f, 0.5f);
        Assert.Equal(new Rect(0f, 480f, 1080f, 960f), camera.pixelRect);
        Assert.Equal(1080f / 960f, camera.aspect, 4);
        Vector3 centre = camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f));
        Assert.Equal(960f, centre.Y, 2);
    }

    [Fact]
    public void The_virtual_camera_with_the_highest_priority_drives_the_main_camera()
    {
        Camera camera = MakeCamera(true);
        var low = new GameObject("low");
        low.transform.position = new Vector3(10f, 0f, -10f);
        VirtualCamera lowCam = low.AddComponent<VirtualCamera>();
        lowCam.priority = 5;
        lowCam.lens.orthographicSize = 3f;
        var high = new GameObject("high");
        high.transform.position = new Vector3(-4f, 2f, -10f);
        VirtualCamera highCam = high.AddComponent<VirtualCamera>();
        highCam.priority = 20;
        highCam.lens.orthographicSize = 7f;

        m_host.Step();
        Assert.Equal(new Vector3(-4f, 2f, -10f), camera.transform.position);
        Assert.Equal(7f, camera.orthographicSize);

        high.SetActive(false);
        m_host.Step();
        Assert.Equal(new Vector3(10f, 0f, -10f), camera.transform.position);
        Assert.Equal(3f, camera.orthographicSize);

        // Equal priority: the one enabled last is live.
        lowCam.priority = 20;
        high.SetActive(true);
        m_host.Step();
        Assert.True(highCam.isLive);
        Assert.Equal(7f, camera.orthographicSize);
    }
}
