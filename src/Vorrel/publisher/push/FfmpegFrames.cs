/*
 * Runs ffmpeg as a child process to turn a video file into still frames the game can play. Decode
 * moves Run to a pool thread; Run asks locate for the executable, fills a scratch folder, reads
 * the PNGs into memory and sizes the clip from the first one. The folder's name depends only on
 * the video path, so decodes of one path must not overlap.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vorrel.Publisher.Push;

/// Turns a cached MP4 into a clip for the game's video player through an `ffmpeg` found on the PATH: the
/// first seconds, scaled down, as PNG frames written beside the video and read back, then removed.
public static class FfmpegFrames
{
    /// <summary>
    /// Box in pixels that a frame must fit, aspect ratio kept: a 480x270 video becomes 240x135.
    /// </summary>
    public const int Side = 240;
    /// <summary>
    /// Both samples the video and sets the clip's playback rate, so speed stays true; with Seconds
    /// it gives about 12 × 15 = 180 frames at most.
    /// </summary>
    public const float FrameRate = 12f;
    public const float Seconds = 15f;
    public static readonly TimeSpan decodeTimeout = TimeSpan.FromSeconds(30);

    /// The executable, or null when the PATH has none (tests point it elsewhere).
    public static Func<string?> locate { get; set; } = FindOnPath;

    public static string? FindOnPath()
    {
        string name = RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "ffmpeg.exe" : "ffmpeg";
        // Folders are tried in PATH order and the first hit wins; an unset PATH yields null.
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Join(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// Decodes off the main thread; the task never throws (null and the reason instead).
    public static Task<(VideoClip? clip, string? error)> Decode(string videoPath) => Task.Run(() => Run(videoPath));

    private static (VideoClip? clip, string? error) Run(string videoPath)
    {
        string? ffmpeg = locate();
        if (ffmpeg == null)
        {
            return (null, "no ffmpeg on the PATH to play " + videoPath);
        }
        string frames = videoPath + ".frames";
        try
        {
            // Leftovers of an interrupted decode would otherwise be picked up with the new frames.
            if (Directory.Exists(frames))
            {
                Directory.Delete(frames, recursive: true);
            }
            Directory.CreateDirectory(frames);
            var start = new ProcessStartInfo(ffmpeg)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // Arguments one by one: no shell ever sees the path.
            foreach (string arg in (string[])["-nostdin", "-v", "error", "-t", Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "-i", videoPath,
                "-vf", $"fps={FrameRate},scale={Side}:{Side}:force_original_aspect_ratio=decrease", "-f", "image2", Path.Join(frames, "%04d.png")])
            {
                start.ArgumentList.Add(arg);
            }
            using Process process = Process.Start(start) ?? throw new IOException("ffmpeg did not start");
            // Both pipes are drained while ffmpeg runs; a full one would block it until the
            // timeout.
            Task<string> errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(decodeTimeout))
            {
                process.Kill(entireProcessTree: true);
                return (null, "ffmpeg took too long on " + videoPath);
            }
            if (process.ExitCode != 0)
            {
                return (null, $"ffmpeg failed ({process.ExitCode}) on {videoPath}: {errors.Result.Trim()}");
            }
            // Zero-padded names make ordinal order the playing order: 0002.png before 0010.png.
            string[] files = Directory.GetFiles(frames, "*.png").Order(StringComparer.Ordinal).ToArray();
            if (files.Length == 0)
            {
                return (null, "ffmpeg gave no frames for " + videoPath);
            }
            // ToList reads the files now, before the finally block deletes the folder.
            var data = files.Select(File.ReadAllBytes).ToList();
            (int w, int h) = PngSize(data[0]);
            return (new VideoClip(Path.GetFileNameWithoutExtension(videoPath), w, h, FrameRate, data), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception or InvalidDataException or ArgumentException)
        {
            return (null, e.Message);
        }
        finally
        {
            // An IOException during cleanup must not replace the result already decided; the next
            // decode of this path clears what stayed.
            try
            {
                if (Directory.Exists(frames))
                {
                    Directory.Delete(frames, recursive: true);
                }
            }
            catch (IOException)
            {
            }
        }
    }

    private static (int w, int h) PngSize(byte[] png)
    {
        // A PNG holds its width and height as big-endian integers at bytes 16 and 20, so 24 bytes
        // are the least needed.
        if (png.Length < 24)
        {
            throw new InvalidDataException("ffmpeg wrote a frame that is not a PNG");
        }
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
