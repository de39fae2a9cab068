/*
 * Checks the camera's mapping between world, viewport and screen on a headless 1080 by 1920 host.
 * MakeCamera builds the main camera in either projection, and the tests compare its conversions
 * with values worked out by hand. The view volume used for culling is held against the same
 * conversions, and virtual cameras are shown to take over the main camera when the host steps.
 */
namespace Vorrel.Engine.Tests.Rendering;

public class CameraTests : IDisposable
{
    readonly HeadlessHost m_host = new(new HostOptions { screenWidth = 1080, screenHeight = 1920 });

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The camera stands at z = -10 and looks along +z, so the point (2, 1, 0) is exactly 10 ahead.
    /// Both the orthographic size and the field of view are set, so one setup serves both
    /// projections.
    /// </summary>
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
        // Half of 1080 and half of 1920. Z is the distance in front of the camera, not a
        // normalised depth, and ScreenToWorldPoint needs it to find the way back.
        Assert.Equal(540f, ahead.X, 2);
        Assert.Equal(960f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 3);

        Vector3 world = new(3.5f, -0.75f, 4f);
        Vector3 back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    // Drawing skips what the view volume rules out: it must agree with where points land on the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_view_volume_keeps_every_point_on_screen_and_drops_those_well_off_it(bool orthographic)
    {
        Camera camera = MakeCamera(orthographic);
        // Turning the camera about three axes tilts the volume's sides, so a mix-up of axes would
        // show.
        camera.transform.rotation = Mathq.Euler(8f, -12f, 3f);
        ViewVolume sight = ViewVolume.Of(camera);
        // The fixed seed gives the same points on each run, which keeps the counts checked below
        // stable.
        var random = new System.Random(7);
        int seen = 0, dropped = 0;
        for (int i = 0; i < 4000; i++)
        {
            // The ranges are 60 wide and centred on (2, 1, 0), so points fall in front of the
            // camera, behind it and to every side.
            var p = new Vector3(random.NextSingle() * 60f - 28f, random.NextSingle() * 60f - 29f, random.NextSingle() * 60f - 30f);
            Vector3 v = camera.WorldToViewportPoint(p);
            bool onScreen = v.Z > camera.nearClipPlane && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
            // Points between the screen's edge and 0.2 beyond it belong to neither group, so
            // nothing is demanded of the volume there. The drop check also leaves out points less
            // than 1 in front of the camera.
            bool wellOff = v.Z < 0f || v.X < -0.2f || v.X > 1.2f || v.Y < -0.2f || v.Y > 1.2f;
            bool maySee = sight.MaySee(new Bounds(p, new Vector3(0.01f)));
            if (onScreen)
            {
                Assert.True(maySee, $"{p} is on screen at {v}");
                seen++;
            }
            else if (wellOff && v.Z > 1f)
            {
                Assert.False(maySee, $"{p} is off screen at {v}");
                dropped++;
            }
        }
        // Without these minimums the loop could pass with hardly any point tested.
        Assert.True(seen > 20 && dropped > 50, $"{seen} seen, {dropped} dropped");
        // A box reaching into the view is kept though its centre is off screen.
        Vector3 right = camera.ViewportToWorldPoint(new Vector3(1.1f, 0.5f, 10f));
        Vector3 edge = camera.ViewportToWorldPoint(new Vector3(0.9f, 0.5f, 10f));
        // The centre lies at 1.1, outside the right edge at 1. Half of 2.2 times the distance
        // reaches past the point at 0.9, so the box overlaps the view.
        Assert.True(sight.MaySee(new Bounds(right, new Vector3(2.2f * Vector3.Distance(right, edge)))));
        Assert.False(sight.MaySee(new Bounds(right, new Vector3(0.01f))));
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height_and_right_is_right()
    {
        Camera camera = MakeCamera(true);
        // The camera's height of 1 plus the size of 5 gives 6, the top edge, where viewport y is
        // 1.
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
        // 0.25 × 1920 = 480 and 0.5 × 1920 = 960. The aspect follows this reduced rectangle, not
        // the whole screen.
        Assert.Equal(new Rect(0f, 480f, 1080f, 960f), camera.pixelRect);
        Assert.Equal(1080f / 960f, camera.aspect, 4);
        Vector3 centre = camera.WorldToScreenPoint(new Vector3(2f, 1f, 0f));
        // 480 + 960 / 2 = 960: the result includes the rectangle's offset.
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

        // The takeover happens during a step, so each change of priority or active state needs one
        // before the main camera is read.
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
