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
}
