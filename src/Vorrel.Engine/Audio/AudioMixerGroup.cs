namespace Vorrel.Engine.Audio;

/// A group of the mixer; its volume is the product of its own and its parents' parameters.
public sealed class AudioMixerGroup(AudioMixer mixer, string name, string volumeParameter, AudioMixerGroup? parent)
{
    public AudioMixer audioMixer { get; } = mixer;
    public string name { get; } = name;
    public string volumeParameter { get; } = volumeParameter;
    public AudioMixerGroup? parent { get; } = parent;

    /// The linear gain of this group and its parents.
    public float gain
    {
        get
        {
            float g = 1f;
            for (AudioMixerGroup? group = this; group is not null; group = group.parent)
            {
                audioMixer.GetFloat(group.volumeParameter, out float db);
                g *= AudioMixer.DecibelsToGain(db);
            }
            return g;
        }
    }
}
