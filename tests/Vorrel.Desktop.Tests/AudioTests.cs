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
}
