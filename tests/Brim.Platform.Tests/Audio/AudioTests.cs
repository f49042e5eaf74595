/*
 * Checks sounds from the text of a score, or the bytes of a wave file, to the samples that are
 * heard, with no sound device. Awaiting a clip's Samples gives the whole of it as 16-bit values.
 * Calling Engine.Audio.Mix, directly or through Hear, gives what the players sound like together
 * and moves them on by the length of the buffer. Engine.Tick is what moves a player when nothing
 * is mixed. Synthesised scores are also kept as files, which Rendered lists.
 */
using System.Runtime.InteropServices;
using System.Text;
using Brim.Platform.Audio;
using Brim.Platform.Audio.Scores;
using Brim.Platform.Tests.Assets;

namespace Brim.Platform.Tests.Audio;

public sealed class AudioTests : AssetFixture
{
    /// <summary>
    /// Counts single values and not frames: the channels alternate, so frame n begins at index 2 *
    /// n.
    /// </summary>
    private const int Second = AudioMixer.SampleRate * AudioMixer.Channels;

    [Fact]
    public void With_no_device_a_player_keeps_time_and_nothing_is_synthesised()
    {
        var player = Play(Score("length: 1\ntracks: { a: { instrument: sine, notes: a4 } }"));

        // The five seconds in the pause do not count: 0.75 + 0.125 leaves the clip playing, and
        // another 0.125 makes exactly its length of 1. These fractions are exact in binary, so no
        // rounding blurs the end.
        Engine.Tick(0.75f);
        player.Pause();
        Engine.Tick(5);
        player.Play();
        Engine.Tick(0.125f);
        Assert.True(player.IsPlaying);

        Engine.Tick(0.125f);
        Assert.False(player.IsPlaying);
        Assert.Empty(Rendered);
    }

    [Fact]
    public async Task The_mixer_adds_up_what_plays_and_follows_volume_mute_loop_and_stop()
    {
        // 8192 is a quarter of full scale, so the clip is heard as a steady 0.25 for one second.
        Files["flat.wav"] = Wave.Write(Enumerable.Repeat((short)8192, Second).ToArray());
        var clip = Load<AudioClip>("flat");
        await clip.Samples;
        Engine.MakeCurrent();
        Assert.Equal(0, Hear(0.1f));
        var (once, looped) = (Play(clip), Play(clip));
        (once.Volume, looped.Loops) = (0.5f, true);

        // Half the volume of one and the whole of the other: 0.125 + 0.25 = 0.375.
        Assert.Equal(0.375f, Hear(0.5f), 0.001f);
        looped.IsMuted = true;
        Assert.Equal(0.125f, Hear(0.25f), 0.001f);
        looped.IsMuted = false;
        // By now 0.75 seconds have been heard, so two more carry both past their end. Only the
        // looping one is left.
        Assert.Equal(0.25f, Hear(2), 0.001f);
        looped.Owner.Destroy();
        Assert.Equal(0, Hear(0.1f));
    }

    /// <summary>
    /// The numbers are cycles counted in a second, not always the pitch: a4/. sounds for half its
    /// step, so 440 hertz gives 220. Plain digits are notes of the chord: 1 over Dm is D at 294,
    /// and 5' over C is the G an octave up, at 784.
    /// </summary>
    [Theory]
    [InlineData("a4 a5", 440, 880)]
    [InlineData("a4 -", 440, 440)]
    [InlineData(". bb4", 0, 466)]
    [InlineData("a4/. a3:1", 220, 220)]
    [InlineData("1 5'", 294, 784)]
    public async Task Notes_sound_at_their_pitch_and_time(string pattern, int firstHertz, int secondHertz)
    {
        var samples = await Score($$"""
            beats: 1
            tracks: { a: { instrument: sine, step: 1, release: 0.002 } }
            sections:
              plain: { chords: Dm C, a: "{{pattern}}" }
              high: { like: plain, transpose: 12 }
            play: plain*2 high
            """).Samples;

        // Counts how often the first channel rises through zero in one second, which is once a
        // cycle. Each chord lasts a second, so seconds 2 and 3 are the second round of plain, and
        // second 5 is the last chord of high, an octave up and therefore doubled. The range stops
        // a frame short because each step looks at the next one.
        int Cycles(int second) =>
            Enumerable.Range(second * Second / 2, Second / 2 - 1).Count(i => samples[2 * i] <= 0 && samples[2 * i + 2] > 0);
        Assert.Equal(firstHertz, Cycles(2), 3f);
        Assert.Equal(secondHertz, Cycles(3), 3f);
        Assert.Equal(2 * secondHertz, Cycles(5), 4f);
    }

    [Fact]
    public async Task A_loop_starts_in_silence_and_goes_on_with_its_end_ringing_over_its_beginning()
    {
        var clip = Score("""
            loop: true
            tempo: 120
            tracks: { a: { instrument: bell, step: 1, reverb: 0.4, echo: 0.3 } }
            sections: { only: { chords: C, a: ". . . x" } }
            play: only
            """);
        var samples = await clip.Samples;

        // Two seconds once, and then the same two again with the tail over them, from which it loops.
        Assert.Equal((4 * Second, 2 * AudioMixer.SampleRate), (samples.Length, clip.LoopFrame));
        // At tempo 120 a beat is half a second, so the only note starts at 1.5 seconds and the
        // first tenth has to be silent.
        Assert.Equal(0, samples.Take(Second / 10).Max(Math.Abs));
        Assert.InRange(samples.Skip(2 * Second).Take(Second / 10).Max(), 1000, 30000);
        // From the last frame the sound jumps back to the loop frame. A large step between the two
        // would be heard as a click.
        Assert.InRange(Math.Abs(samples[2 * clip.LoopFrame] - samples[^2]), 0, 1500);
    }

    [Fact]
    public async Task A_fade_in_rises_from_silence_and_later_changes_take_their_usual_moment()
    {
        Files["flat.wav"] = Wave.Write(Enumerable.Repeat((short)8192, 4 * Second).ToArray());
        var clip = Load<AudioClip>("flat");
        await clip.Samples;
        Engine.MakeCurrent();
        var player = Engine.Scene.Create("player").Add(new AudioPlayer { Clip = clip, FadeIn = 1 });
        player.Play();

        // Halfway through a fade of one second: 0.25 * 0.5 = 0.125.
        Assert.Equal(0.125f, Hear(0.5f), 0.002f);
        Assert.Equal(0.25f, Hear(0.6f), 0.001f);
        player.Volume = 0.5f;
        // Had the change taken the fade's whole second, the sound would still be near 0.244 after
        // 0.05 seconds.
        Assert.Equal(0.125f, Hear(0.05f), 0.001f);
    }

    [Fact]
    public async Task A_score_made_ahead_is_kept_on_disk_and_read_back_from_there_when_it_is_heard()
    {
        const string text = "length: 0.5\ntracks: { a: { instrument: bell, notes: a4 } }";
        var made = Score(text);
        made.Prepare();
        var samples = await made.Samples;
        var entry = Assert.Single(Rendered);
        Assert.Equal(samples.Length * sizeof(short), new FileInfo(entry).Length);

        var bytes = File.ReadAllBytes(entry);
        // Alters the first sample but not the length, so that sound read from this entry can be
        // told from sound made again.
        bytes[0] ^= 0x7F;
        File.WriteAllBytes(entry, bytes);
        // Another name with the same text: the entry must be found by what the score says.
        Write("again.sound.yaml", text);
        var again = await Load<AudioClip>("again").Samples;
        Assert.NotEqual(samples[0], again[0]);
        Assert.Equal(samples[1..], again[1..]);

        // An entry cut short is made again.
        File.WriteAllBytes(entry, bytes[..^2]);
        // The shortened entry still holds the altered first sample, so being equal to samples
        // proves that nothing of it was used.
        Write("third.sound.yaml", text);
        Assert.Equal(samples, await Load<AudioClip>("third").Samples);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_score_that_states_its_peak_is_heard_while_it_is_made_never_past_it_and_as_if_made_whole(bool isPrepared)
    {
        const string text = """
            loop: true
            tempo: 150
            tracks:
              a: { instrument: pluck, step: 0.5, reverb: 0.5, echo: 0.3 }
              b: { instrument: pad, gain: 0.3 }
            sections: { only: { chords: C Am F G, a: "1 3 5 8 5 3", b: "x:8" } }
            play: only*8
            """;
        var peak = ScoreMeasures.PeakOf(Encoding.UTF8.GetBytes(text));
        Write("whole.sound.yaml", text);
        var whole = await Load<AudioClip>("whole").Samples;
        // The peak is measured from the whole score and then stated in it. Invariant keeps the
        // decimal point whatever the machine's culture.
        Write("tune.sound.yaml", text.Replace("tempo:", FormattableString.Invariant($"peak: {peak}\ntempo:")));
        var clip = Load<AudioClip>("tune");
        if (isPrepared)
            clip.Prepare(isHeardNext: true);

        Engine.MakeCurrent();
        var player = Engine.Scene.Create("player").Add(new AudioPlayer { Clip = clip, Volume = 0.5f, Loops = true });
        player.Play();
        // Waiting for what is not made yet is heard as silence, and leaves out nothing: once round, and on from the join.
        var expected = whole.Concat(whole.Skip(2 * clip.LoopFrame).Take(Second)).Where(sample => sample != 0).ToList();
        List<short> heard = [];
        var isHeardEarly = false;
        var buffer = new float[Second / 20];
        // The limit on rounds lets the test fail instead of running for ever if the sound stops
        // coming.
        for (var round = 0; heard.Count < expected.Count && round < 1_000_000; round++)
        {
            Engine.Audio.Mix(buffer);
            // Undoes the volume of 0.5 and the scaling to floats, to get back the 16-bit values.
            heard.AddRange(buffer.Select(sample => (short)MathF.Round(sample * 2 * short.MaxValue)).Where(sample => sample != 0));
            isHeardEarly |= heard.Count > 0 && !clip.Samples.IsCompleted;
        }

        Assert.True(isHeardEarly);
        Assert.Equal(expected, heard.Take(expected.Count));
        Assert.Equal(whole, await clip.Samples);
        // Stating the peak changes the text, so there are two entries, and they must hold the same
        // samples.
        Assert.Equal(2, Rendered.Length);
        Assert.All(Rendered, entry => Assert.Equal(whole, MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(entry)).ToArray()));
    }

    [Theory]
    [InlineData("tracks: { a: { instrument: kazoo, notes: a4 } }", "no instrument kazoo")]
    [InlineData("tracks: { a: { instrument: sine, notes: h4 } }", "h4 is not a note")]
    [InlineData("tracks: { a: { instrument: sine, notes: 'a4:9999' } }", "at most")]
    [InlineData("tracks: {}", "track")]
    [InlineData("{ tracks: { a: { instrument: pad } }, sections: { s: { chords: Cwhat } }, play: s }", "not a chord")]
    [InlineData("{ tracks: { a: { instrument: pad } }, sections: { s: { chords: C } }, play: t }", "no section t")]
    public void A_faulty_score_is_refused_when_it_is_loaded(string text, string problem)
    {
        Write("bad.sound.yaml", text);

        Assert.Null(Engine.Assets.Load<AudioClip>("bad"));
        // The fault has to come out on loading, before anything is played, and be told once.
        Assert.Contains(problem, Assert.Single(Logged));
    }

    private AudioClip Score(string text)
    {
        Write("tune.sound.yaml", text);
        return Load<AudioClip>("tune");
    }

    private AudioPlayer Play(AudioClip clip)
    {
        var player = Engine.Scene.Create("player").Add(new AudioPlayer { Clip = clip });
        player.Play();
        return player;
    }

    /// <summary>The last sample of the next seconds.</summary>
    private float Hear(float seconds)
    {
        // Rounds to whole frames before counting channels, so the buffer never ends within a
        // frame. Calls add up, as each goes on where the one before stopped.
        var buffer = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        Engine.Audio.Mix(buffer);
        return buffer[^1];
    }
}
