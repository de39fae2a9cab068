namespace Vorrel;

#pragma warning disable IDE1006 // list names of the design

/// The game's sound effects by name, read from content/audio/sounds.json.
public sealed class AudioLibrairy
{
    /// The effects; the first with a given clip name wins.
    public Sfx[] SfxList = [];

    /// Music tracks; not read.
    public Music[] MusicList = [];

    /// Reads the manifest and the clips of the audio folder.
    public static AudioLibrairy Load(string audioFolder)
    {
        // TODO(race): slice A — read sounds.json, load each clip, keep its volume; log and skip a missing file.
        _ = audioFolder;
        return new AudioLibrairy();
    }
}
