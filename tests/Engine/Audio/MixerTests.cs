/*
 * Renders voices through a mixer into plain float arrays and compares them with the clips' own
 * samples, so no sound device is needed. The last test leaves the mixer out and follows a source
 * on the game's clock.
 */
namespace Quabble.Tests;

public sealed class MixerTests
{
    private readonly Mixer mixer = new();

    [GameFact]
    public void AVoiceHonoursVolumePitchAndStartAndThenEnds()
    {
        var clip = Ready("sfx/win");
        short[] samples = clip.Synthesise();
        mixer.Add(new Voice(clip, MixerGroup.Effects, startSeconds: 0.25) { Volume = 0.5f, Pitch = 2 });

        float[] output = Render(0.1f);
        // Samples alternate left and right, hence the doubled indices. At pitch 2, output frame
        // 1000 reads the clip's frame 2000 past the quarter second where it starts.
        for (int frame = 1000; frame < 1100; frame++)
            Assert.Equal(samples[(Audio.SampleRate / 4 + frame * 2) * 2] * 0.5f / short.MaxValue, output[frame * 2], 0.0001f);

        // At double pitch, half the clip's length is enough to run past its end.
        Render(clip.Length / 2);
        Assert.Equal(0, Peak(Render(0.1f)));
    }

    [GameFact]
    public void ASilencedLoopKeepsItsPlaceAndStopsWithoutAClick()
    {
        var clip = Ready("sfx/bomb_fuse");
        var voice = new Voice(clip, MixerGroup.Music) { Loop = true };
        mixer.Add(voice);
        mixer.SetLevel(MixerGroup.Music, Mixer.SilentDecibels);
        Assert.Equal(0, Peak(Render(2)));

        mixer.SetLevel(MixerGroup.Music, 0);
        Render(1);
        short[] samples = clip.Synthesise();
        // Two silent seconds and one heard make three, or 6 × SampleRate samples in stereo,
        // wrapped at the clip's length.
        Assert.Equal(samples[6 * Audio.SampleRate % samples.Length] / (float)short.MaxValue, Render(1)[0], 0.0001f);

        voice.Stop();
        // A stopped voice fades: it still sounds in this short stretch, but is silent throughout
        // the next.
        Assert.NotEqual(0, Peak(Render(0.02f)));
        Assert.Equal(0, Peak(Render(0.1f)));
    }

    [GameFact]
    public void APileOfSoundsNeverClips()
    {
        for (int i = 0; i < 50; i++)
            mixer.Add(new Voice(Ready("sfx/bomb_explode"), MixerGroup.Effects));

        Assert.InRange(Peak(Render(1)), 0.9f, 1);
    }

    [GameFact]
    public void ASourceEndsOnTheGamesClockWithoutADevice()
    {
        var clip = AudioClip.Load("sfx/win");
        var source = Scene.Add(new AudioSource { Clip = clip });
        source.Play();
        Driver.Wait(clip.Length - 0.1f);
        Assert.True(source.IsPlaying);

        Driver.Wait(0.2f);
        Assert.False(source.IsPlaying);
    }

    private static AudioClip Ready(string name)
    {
        var clip = AudioClip.Load(name);
        clip.Synthesise();
        return clip;
    }

    private static float Peak(float[] samples) => samples.Max(Math.Abs);

    private float[] Render(float seconds)
    {
        var output = new float[(int)(seconds * Audio.SampleRate) * 2];
        mixer.Render(output);
        return output;
    }
}
