/*
 * Checks that sounds are found by name and played at the right volume and on the right channel,
 * that the music fades from the menu loop to the race loop, and that the screen fade and coin
 * bursts behave. Each test boots a RaceGame, calls the sound or effects manager, and steps the
 * host to let fades run. The headless host records every sound played, and most sound checks read
 * that record. An expected volume is the library's volume times the factor asked for.
 */
using Vorrel.Engine.Audio;
using Vorrel.Engine.UI;

namespace Vorrel.Tests.Race;

public class SoundAndFadeTests
{
    /// Every effect the race and its screens play by name, and every theme's ambiance.
    public static TheoryData<string> raceSounds()
    {
        var names = new TheoryData<string>
        {
            "Motor Start", "Level Won", "Level Failed", "Checkpoint", "Diamond", "Diamond Special", "Click", "Pop up", "Unlock Content",
            "Motor Idle low", "Motor Idle high 2", "Tire on Rocks",
        };
        // The ambiances come from the shipped themes, so a new theme is covered without a change
        // here, while a new effect has to be added to the list above by hand.
        foreach (Enviro theme in Support.TestContent.Load().assets.listEnviroRealist)
        {
            names.Add(theme.ambianceName);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(raceSounds))]
    public void Every_sound_the_race_names_is_in_the_shipped_library(string name)
    {
        using var race = new RaceGame();
        race.sound.PlaySfx(name, 0.5f);
        Assert.False(race.host.log.Contains("There is no SFX named"));
        // Booting the scene may already have played the same clip, so the newest entry is the one
        // this call made.
        PlayedSound played = race.host.audio.played.FindLast(p => p.clip == name);
        Assert.True(played.oneShot, name);
        Assert.Equal("Sfx", played.group);
        Assert.Equal(race.sound.GetSfxByName(name)!.volume * 0.5f, played.volume, 3);
    }

    [Fact]
    public void A_race_start_plays_the_motor_and_the_theme_plays_its_ambiance_on_a_loop()
    {
        using var race = new RaceGame();
        race.host.Step(3);
        race.manager.StartLevel();
        // No frame is stepped after StartLevel, so the motor must sound within the call itself.
        Assert.True(race.host.audio.WasPlayed("Motor Start"));
        PlayedSound ambiance = race.host.audio.played.Find(p => p.clip == "Ambiance Green");
        Assert.True(ambiance.loop);
        Assert.Equal("Music", ambiance.group);
        // The ambiance plays at 0.8 of its library volume, on the music group and not with the
        // effects.
        Assert.Equal(race.sound.GetSfxByName("Ambiance Green")!.volume * 0.8f, ambiance.volume, 3);
    }

    [Fact]
    public void The_menu_loop_gives_way_to_the_race_loop_by_a_fade_on_the_music_channel()
    {
        using var race = new RaceGame();
        AudioSource music = race.sound.m_musicSource!;
        float menuVolume = race.sound.GetSfxByName(SoundManager.MenuMusicName)!.volume;
        race.host.StepSeconds(0.3f);
        PlayedSound menu = race.host.audio.played.Find(p => p.clip == SoundManager.MenuMusicName);
        Assert.True(menu.loop);
        Assert.Equal("Music", menu.group);
        Assert.InRange(music.volume, 0.05f * menuVolume, 0.6f * menuVolume); // fading in, not switched on
        // Together with the 0.3 s already stepped, this is longer than one whole fade, so the
        // volume has reached its full value.
        race.host.StepSeconds(SoundManager.MusicFadeSeconds);
        Assert.Equal(menuVolume, music.volume, 3);

        race.manager.StartLevel();
        race.host.StepSeconds(SoundManager.MusicFadeSeconds / 2f);
        Assert.Equal(SoundManager.MenuMusicName, music.clip!.name); // the menu loop fades out first
        Assert.InRange(music.volume, 0.2f * menuVolume, 0.8f * menuVolume);
        // Fading out and then in takes two fade lengths. Half of one has passed and two more
        // follow, 2.5 in all, so the race loop is at full volume.
        race.host.StepSeconds(SoundManager.MusicFadeSeconds * 2f);
        Assert.Equal(SoundManager.RaceMusicName, music.clip!.name);
        Assert.True(music.isPlaying);
        Assert.Equal(race.sound.GetSfxByName(SoundManager.RaceMusicName)!.volume, music.volume, 3);
    }

    [Fact]
    public void An_unknown_name_is_logged_and_plays_nothing_and_the_first_of_two_clips_wins()
    {
        using var race = new RaceGame();
        // The boot has already played sounds, so the test compares counts instead of expecting an
        // empty record.
        int before = race.host.audio.played.Count;
        race.sound.PlaySfx("Kazoo");
        Assert.True(race.host.log.Contains("There is no SFX named Kazoo in the Audio Librairy", LogLevel.Error));
        Assert.Equal(before, race.host.audio.played.Count);

        // Both clips share a name and differ in volume, so 0.3 can only come from the first entry.
        var clip = new AudioClip("Twin", 1f);
        race.sound.m_audioLibrairy = new AudioLibrairy
        {
            SfxList = [new Sfx { audioClip = clip, volume = 0.3f }, new Sfx { audioClip = new AudioClip("Twin", 2f), volume = 0.9f }],
        };
        Assert.Equal(0.3f, race.sound.GetSfxByName("Twin")!.volume);
    }

    [Fact]
    public void A_once_effect_leaves_a_playing_source_alone_and_a_loop_unmutes_and_routes_it()
    {
        using var race = new RaceGame();
        AudioSource source = new GameObject("engine").AddComponent<AudioSource>();
        source.mute = true;
        race.sound.PlaySfxLoopOnSource(source, "Motor Idle low", 1f);
        Assert.True(source.isPlaying && source.loop && !source.mute);
        Assert.Equal("Sfx", source.outputAudioMixerGroup!.name);

        // With once set, a source that is already playing keeps its clip; the idle source below
        // takes the new one and starts.
        race.sound.PlaySfxOnSource(source, "Checkpoint", 1f, once: true);
        Assert.Equal("Motor Idle low", source.clip!.name);

        AudioSource idle = new GameObject("idle").AddComponent<AudioSource>();
        race.sound.PlaySfxOnSource(idle, "Checkpoint", 0.5f, once: true);
        Assert.Equal("Checkpoint", idle.clip!.name);
        Assert.True(idle.isPlaying);
    }

    [Fact]
    public void Fade_in_runs_its_handlers_once_and_fade_out_keeps_its_own()
    {
        using var race = new RaceGame();
        FXManager fx = FXManager.Instance!;
        Image image = fx.m_fadeImg!;
        Assert.False(image.gameObject.activeSelf);
        int covered = 0, late = 0, uncovered = 0;
        FXManager.onFadeInFinishedAction += () =>
        {
            covered++;
            // Added while the fade-in handlers are running, this one is dropped with them when
            // they are cleared after the run. It therefore fires neither in this fade nor in the
            // next, and late stays 0.
            FXManager.onFadeInFinishedAction += () => late++;
        };
        FXManager.onFadeOutFinishedAction += () => uncovered++;

        fx.FadeIn();
        Assert.True(image.gameObject.activeSelf);
        race.host.StepSeconds(0.6f);
        Assert.Equal(1f, image.color.a, 3);
        fx.FadeOut();
        race.host.StepSeconds(0.6f);
        Assert.False(image.gameObject.activeSelf);
        fx.FadeIn();
        race.host.StepSeconds(0.6f);
        fx.FadeOut();
        race.host.StepSeconds(0.6f);

        // Over two full rounds the fade-in handler ran only in the first, as it is not kept, while
        // the fade-out handler ran in both.
        Assert.Equal((1, 0, 2), (covered, late, uncovered));
    }

    [Theory]
    [InlineData(false, 1, 10)]
    [InlineData(true, 2, 20)]
    public void Coin_bursts_are_twice_as_rich_after_a_video(bool rewarded, int bursts, int count)
    {
        using var race = new RaceGame();
        ParticleSystem coins = FXManager.Instance!.m_moneyPS!;
        FXManager.Instance.PlayMoney(rewarded);
        Assert.Equal(bursts, coins.emission.burstCount);
        // A video doubles both the number of bursts and the coins in each, from 1 x 10 to 2 x 20.
        // The eight cycles, 0.05 s apart, span 7 x 0.05 = 0.35 s, so the second burst, starting at
        // 0.25 s, overlaps the first.
        Assert.All(Enumerable.Range(0, bursts).Select(coins.emission.GetBurst), b => Assert.Equal((count, 8, 0.05f), (b.count, b.cycleCount, b.repeatInterval)));
        Assert.Equal(rewarded ? 0.25f : 0f, coins.emission.GetBurst(bursts - 1).time);
        Assert.True(coins.isPlaying);
    }
}
