using Vorrel.Engine.Audio;
using Vorrel.Engine.Desktop.Audio;

namespace Vorrel.Desktop.Tests;

/// The shipped sounds: their headers give the length the decoder really produces.
public class AudioTests
{
    [Fact]
    public void Every_shipped_sound_decodes_to_the_length_its_header_gives()
    {
        string folder = Path.Combine(Engine.DataPaths.ResolveContentPath(), "audio");
        Dictionary<string, AudioClip> clips = AudioClipLoader.LoadFolder(folder);
        Assert.NotEmpty(clips);
        foreach (AudioClip clip in clips.Values)
        {
            ClipDecoder.Pcm? pcm = ClipDecoder.DecodePcm(clip.fileData!);
            Assert.True(pcm is not null, $"{clip.name} did not decode");
            Assert.Equal(clip.channels, pcm.Value.channels);
            Assert.Equal(clip.frequency, pcm.Value.rate);
            Assert.True(clip.length > 0f, clip.name);
            Assert.InRange(pcm.Value.seconds, clip.length * 0.98 - 0.01, clip.length * 1.02 + 0.01);
        }
    }

    /// A sound stopped (or torn down with its scene) fades out over a moment instead of being cut, and a source
    /// played again while it sounds lets the old sound fade under the new one; the source itself is silent at once.
    [Fact]
    public void A_stopped_or_replayed_sound_fades_out_instead_of_being_cut()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        using var backend = new DesktopAudioBackend();
        Assert.False(backend.silent, backend.startupWarning);
        string folder = Path.Combine(Engine.DataPaths.ResolveContentPath(), "audio");
        AudioClip clip = AudioClipLoader.LoadFolder(folder)["Motor Idle low"];
        var source = new Engine.GameObject("engine").AddComponent<Engine.Audio.AudioSource>();
        source.clip = clip;
        source.loop = true;
        backend.Play(source);
        Assert.True(backend.IsPlaying(source));

        backend.Play(source);
        Assert.True(backend.IsPlaying(source));
        Assert.Equal(1, backend.fadingCount);
        backend.Stop(source);
        Assert.False(backend.IsPlaying(source));
        Assert.Equal(2, backend.fadingCount);

        // Each frame counts at most a tenth of a second, so a slow machine cannot skip the fade.
        for (int i = 0; i < 5; i++)
        {
            Thread.Sleep(110);
            backend.Update();
        }
        Assert.Equal(0, backend.fadingCount);
    }

    /// A loaded clip is decoded on another thread: its first play (a gem picked mid-race) makes its sound from
    /// those samples, the same as decoding them then, without decoding on the frame.
    [Fact]
    public void A_prepared_clip_plays_from_samples_decoded_ahead()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        using var backend = new DesktopAudioBackend();
        Assert.False(backend.silent, backend.startupWarning);
        string path = Path.Combine(Engine.DataPaths.ResolveContentPath(), "audio");
        string file = Directory.GetFiles(path, "*.ogg", SearchOption.AllDirectories).First();
        AudioClip clip = AudioClipLoader.FromBytes("gem", File.ReadAllBytes(file));
        backend.Prepare(clip);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (clip.preparedData is null && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(10);
        }
        var prepared = Assert.IsType<ClipDecoder.Pcm>(clip.preparedData);
        Assert.Equal(ClipDecoder.DecodePcm(clip.fileData!)!.Value.samples, prepared.samples);

        var source = new Engine.GameObject("gem").AddComponent<Engine.Audio.AudioSource>();
        backend.PlayOneShot(source, clip, 1f);
        Assert.Null(clip.preparedData);
        Assert.NotNull(clip.backendData);
    }

    /// Contacts and pickups mid-race play short clips again and again, as one-shots and on sources: once a clip is
    /// decoded it has voices ready, and a voice whose sound ended is taken again, so no play allocates.
    [Fact]
    public void Short_clips_play_on_reused_voices_without_allocating()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        using var backend = new DesktopAudioBackend();
        Assert.False(backend.silent, backend.startupWarning);
        string folder = Path.Combine(Engine.DataPaths.ResolveContentPath(), "audio");
        AudioClip clip = AudioClipLoader.FromBytes("Log Hit", File.ReadAllBytes(Path.Combine(folder, "Log Hit.ogg")));
        backend.Prepare(clip);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (clip.preparedData is null && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(10);
        }
        backend.Update();
        Assert.NotNull(clip.backendData);
        (int ready, _) = backend.VoicesOf(clip);
        Assert.True(ready >= 3, $"{ready} voices made with the clip's sound");

        var log = new Engine.GameObject("log").AddComponent<Engine.Audio.AudioSource>();
        log.clip = clip;
        var car = new Engine.GameObject("car").AddComponent<Engine.Audio.AudioSource>();
        void Round()
        {
            backend.PlayOneShot(car, clip, 0.8f);
            backend.Play(log);
            backend.Update();
        }
        Round();
        // A log hit again while its sound plays: the old one fades on its voice, the new one takes another.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        long during = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, during);
        Assert.True(backend.VoicesOf(clip).sounding >= 3, "one-shots and the log's replay each sound on a voice");

        waited.Restart();
        while (backend.VoicesOf(clip).sounding > 0 && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(20);
            backend.Update();
        }
        Assert.Equal(0, backend.VoicesOf(clip).sounding);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < ready; i++)
        {
            backend.PlayOneShot(car, clip, 0.5f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((ready, ready), backend.VoicesOf(clip));
        Assert.False(backend.IsPlaying(log), "the log's ended sound gave its voice to the one-shots");
    }
}
