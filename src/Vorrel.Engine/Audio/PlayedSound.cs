namespace Vorrel.Engine.Audio;

/// One sound the null backend was asked to play.
public readonly record struct PlayedSound(string clip, float volume, float pitch, bool loop, bool oneShot, float time, string? group);
