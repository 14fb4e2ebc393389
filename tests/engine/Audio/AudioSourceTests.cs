/*
 * Checks playback, pausing, volume and the reading of clips against the test host's audio, whose
 * Audible list shows what would be heard. The playback tests mostly use a speaker from OneSecond
 * and move time with Run or Step; the clip tests load files from a temporary content folder.
 * WaveFile writes a file whose samples are their own indices, so a copied piece reveals which
 * position it came from.
 */
namespace Tumbolino.Engine.Tests;

public class AudioSourceTests
{
    /// <summary>
    /// 8000 samples at 8000 a second last one second, so a time of 0.25 is sample 2000.
    /// </summary>
    private static AudioSource OneSecond() =>
        new SceneObject("Speaker").Add(new AudioSource { Clip = new AudioClip("beep", 8000, new short[8000]) });

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_ends_on_the_game_clock_with_or_without_a_device(bool hasDevice)
    {
        using var game = new TestGame().Start();
        game.Host.Audio.HasDevice = hasDevice;
        var source = OneSecond();
        source.Pitch = 2;
        // Stopping scaled time shows that sound does not depend on it. At pitch 2 the clip lasts
        // 0.5 seconds, so it still plays after 0.45 and has ended after 0.55.
        Time.Scale = 0;

        source.Play();
        game.Run(0.45f);
        Assert.Equal((true, hasDevice), (source.IsPlaying, game.Host.Audio.Audible.Any()));

        game.Run(0.1f);
        Assert.Equal((false, 0), (source.IsPlaying, source.SamplePosition));
        Assert.Empty(game.Host.Audio.Audible);
    }

    [GameFact]
    public void Pauses_hold_the_position_and_only_a_minimised_window_silences_everything()
    {
        using var game = new TestGame().Start();
        AudioSource music = OneSecond(), click = OneSecond();
        // The click loops because it has to outlast the two seconds of pause, being only one
        // second long.
        click.IgnoreListenerPause = click.Loop = true;
        music.Time = 0.25f;
        music.Play();
        click.Play();

        AudioListener.Paused = true;
        game.Run(2);
        // A paused listener leaves IsPlaying true; only the position stands still.
        Assert.Equal((true, 0.25f), (music.IsPlaying, music.Time));
        Assert.Equal(click.Clip, Assert.Single(game.Host.Audio.Audible).Clip);

        AudioListener.Paused = false;
        click.Pause();
        game.Step();
        // With the click paused, the music is the one sound left, and it starts again from the
        // held position: 0.25 * 8000 = 2000.
        Assert.Equal(2000, Assert.Single(game.Host.Audio.Audible).FirstSample);

        click.Resume();
        FrameLoop.SetPaused(true);
        // Pausing the frame loop silences the click as well, although it ignores the listener's
        // pause. Both sounds return without a step.
        Assert.Empty(game.Host.Audio.Audible);
        FrameLoop.SetPaused(false);
        Assert.Equal(2, game.Host.Audio.Audible.Count());
    }

    [GameFact]
    public void Volumes_multiply_and_a_destroyed_source_falls_silent()
    {
        using var game = new TestGame().Start();
        var source = OneSecond();
        source.Play();
        (source.Volume, source.MixerGroup, AudioListener.Volume) = (0.5f, new MixerGroup { Volume = 0.5f }, 0.5f);
        game.Step();
        // The source, its mixer group and the listener each halve the volume: 0.5 * 0.5 * 0.5 =
        // 0.125.
        Assert.Equal(0.125f, Assert.Single(game.Host.Audio.Audible).State.Volume);

        source.Owner.Destroy();
        game.Step();
        Assert.Empty(game.Host.Audio.Audible);
    }

    [GameFact]
    public void A_packed_clip_is_read_on_first_use_and_a_damaged_one_ends_at_once()
    {
        using var content = new TempFolder();
        File.Copy(Path.Combine(Repository.BuiltContent, "Sounds/Ambience/Rain.wav"), Path.Combine(content.Path, "Rain.wav"));
        File.WriteAllText(Path.Combine(content.Path, "Broken.wav"), "RIFF");
        using var game = new TestGame(contentFolder: content.Path).Start();
        Assert.Null(Resources.Load<AudioClip>("Missing"));
        Assert.Equal(12, Resources.Load<AudioClip>("Rain")!.Length);

        var source = new SceneObject("Speaker").Add(new AudioSource { Clip = Resources.Load<AudioClip>("Broken"), Loop = true });
        // Loading the damaged file reports nothing, because its content is first read when it is
        // played.
        Assert.Empty(game.Errors);
        source.Play();
        game.Step();
        // Looping is on, yet a clip that cannot be read must stop instead of being tried again and
        // again.
        Assert.False(source.IsPlaying);
        Assert.Contains("Broken.wav", Assert.Single(game.Errors));
    }

    [GameTheory]
    [InlineData(1_000)]
    [InlineData(700_000)]
    public void A_clip_copies_its_samples_from_any_one_on_whether_held_or_read_from_its_long_file(int samples)
    {
        using var content = new TempFolder();
        File.WriteAllBytes(content["Tune.wav"], WaveFile(24000, samples));
        using var game = new TestGame(contentFolder: content.Path).Start();
        var clip = Resources.Load<AudioClip>("Tune")!;
        Assert.Equal((24000, samples), (clip.SampleRate, clip.SampleCount));

        var piece = new byte[600];
        foreach (var first in (int[])[0, 123, samples - 100, samples, samples + 5])
        {
            var copied = clip.CopySamples(first, piece);
            // The buffer of 600 bytes holds 300 samples. Starting 100 before the end copies 200
            // bytes, and starting at the end or past it copies none.
            Assert.Equal(Math.Clamp(samples - first, 0, 300) * 2, copied);
            // Indices past 32767 wrap when cast to a short, in the file and in the expected value
            // alike, so the long clip can be compared the same way.
            for (var i = 0; i < copied / 2; i++)
                Assert.Equal((short)(first + i), BitConverter.ToInt16(piece, i * 2));
        }
        Assert.Empty(game.Errors);
    }

    /// <summary>A mono 16-bit file whose every sample is its own index.</summary>
    private static byte[] WaveFile(int rate, int samples)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        // A RIFF size leaves out the first eight bytes, so it is the other 36 bytes of header plus
        // two for each sample.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            writer.Write((short)i);
        // Flushed before the array is taken, so that nothing is still held in the writer.
        writer.Flush();
        return bytes.ToArray();
    }
}
