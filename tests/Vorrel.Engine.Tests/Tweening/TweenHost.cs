namespace Vorrel.Engine.Tests.Tweening;

/// A host stepping 64 frames per second: 1/64 s is exact in binary, so tween times land on frames.
internal static class TweenHost
{
    public const int FramesPerSecond = 64;

    public static HeadlessHost Create() => new(new HostOptions { defaultFrameRate = FramesPerSecond });

    public static int Frames(float seconds) => (int)MathF.Round(seconds * FramesPerSecond);
}
