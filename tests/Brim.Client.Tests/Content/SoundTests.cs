/*
 * Checks the sound manager's choice of player, timing, volume, voice lines and preparation of
 * music. The constructor writes short scores and a catalogue, then initialises ResourceManager and
 * SoundManager. Tests ask for sounds by id, move time on with Pass, and look at the named players
 * below the manager's owner. Engine time moves only in ticks, while clips are made in real time,
 * so tests that depend on a finished clip also wait with SpinWait.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Brim.Backend;
using Brim.Client.Content.Catalogue;
using Brim.Client.Content.Sound;
using Brim.Client.Core.Model;
using Brim.Platform.Audio;
using Brim.Platform.Audio.Scores;

namespace Brim.Client.Tests.Content;

public sealed class SoundTests : ContentFixture
{
    private readonly GirlStaticData girl = new();

    public SoundTests()
    {
        // One second long. The entries tap, thrice, theme and line share this score, so their
        // differences in timing and volume come from the catalogue alone.
        Write("second.sound.yaml", "{ length: 1, tracks: { a: { instrument: sine, notes: a4 } } }");
        const string theme = "{ loop: true, length: 4, tracks: { a: { instrument: pluck, notes: a4 c5 e5 } } }";
        // The peak is measured on the score without a peak key and then written in front of loop.
        // Invariant formatting keeps the decimal point, since a decimal comma would split the YAML
        // mapping.
        var peak = ScoreMeasures.PeakOf(Encoding.UTF8.GetBytes(theme));
        foreach (var name in (string[])["talk", "match", "map"])
            Write($"{name}.sound.yaml", theme.Replace("loop:", FormattableString.Invariant($"peak: {peak}, loop:")));
        // The entry lost points to a file that is not written, which gives the tests a known id
        // whose sound cannot be loaded.
        Catalogues("", """
            SoundsGroups:
              - SoundResources:
                  - { Id: tap, Path: second, Type: Sound, Volume: 0.8 }
                  - { Id: thrice, Path: second, Type: Sound, Duration: 3, Offset: 0.5 }
                  - { Id: theme, Path: second, Type: Sound, Volume: 0.5, SoundType: Music, PlayMode: Loop }
                  - { Id: line, Path: second, Type: Sound, Volume: 1, SoundType: Replica }
                  - { Id: lost, Path: nothing, Type: Sound, SoundType: Replica }
                  - { Id: talk_theme, Path: talk, Type: Sound, SoundType: Music, PlayMode: Loop }
                  - { Id: match_theme, Path: match, Type: Sound, SoundType: Music, PlayMode: Loop }
                  - { Id: map_theme, Path: map, Type: Sound, SoundType: Music, PlayMode: Loop }
            """);
        ResourceManager.Instance.Init();
        Sounds.Init();
    }

    private static SoundManager Sounds => SoundManager.Instance;

    /// <summary>
    /// A tick lasts 0.125, so a sound without offset starts at 0.125, yet tap ends at 1, its length
    /// counted from the request. For thrice, offset 0.5 and duration 3 fit the one-second clip
    /// three times, at 0.5, 1.5 and 2.5, and end it at 3.5. The looping theme starts once and
    /// reports no end.
    /// </summary>
    [Theory]
    [InlineData("tap", "SoundSource0", new[] { 0.125 }, 1.0)]
    [InlineData("thrice", "SoundSource0", new[] { 0.5, 1.5, 2.5 }, 3.5)]
    [InlineData("theme", "MusicSoundSource", new[] { 0.125 }, null)]
    public void A_sound_starts_after_its_delay_and_fills_its_duration(string id, string player, double[] starts, double? end)
    {
        List<double> started = [];
        double? ended = null;
        Source(player).OnStartPlay.Add(() => started.Add(Engine.Time.Elapsed));
        Source(player).OnCompletePlay.Add(() => ended = Engine.Time.Elapsed);

        Sounds.PlaySound(id);
        Pass(5);

        Assert.Equal(starts, started);
        Assert.Equal(end, ended);
    }

    [Fact]
    public void A_voice_line_turns_effects_down_but_not_music()
    {
        Sounds.PlayMusic("theme");
        Sounds.PlayReplica("line", girl, false);
        Pass(0.5f);
        Sounds.PlaySound("tap");
        Sounds.PlaySound("tap", inParallelWithReplica: false);
        Pass(0.5f);
        Sounds.PlaySound("tap");

        string[] players = ["SoundSource0", "SoundSource1", "MusicSoundSource"];
        // The tap asked for while the line speaks plays at 0.25 instead of its entry's 0.8.
        // SoundSource1 has the full 0.8, and the music keeps its own 0.5.
        Assert.Equal([0.25f, 0.8f, 0.5f], players.Select(name => Source(name).SourceVolume));
    }

    [Fact]
    public void Each_voice_line_that_starts_reports_its_end_once()
    {
        List<string> ended = [];
        // Adds the name to ended when the line reports its end. A refused line must return false
        // and leave no name there.
        bool Say(string id, string name, GirlStaticData? who, bool interrupts) =>
            Sounds.PlayReplica(id, who, interrupts, () => ended.Add(name));

        // A line without a girl is refused while nobody has spoken, yet the one named rude is
        // accepted below, where it interrupts a girl's line. The line lost is refused because its
        // file does not exist.
        Assert.False(Say("line", "nobody's", null, true));
        Assert.False(Say("lost", "lost", girl, true));
        Assert.True(Say("line", "first", girl, false));
        Assert.False(Say("line", "polite", girl, false));
        Assert.True(Say("line", "rude", null, true));
        // No tick has passed, so the interrupted line has to report its end within the call that
        // interrupts it.
        Assert.Equal(["first"], ended);

        // The callback asks for another line without the right to interrupt. It is accepted only
        // if the finished line has already given up the voice player when it reports its end.
        Assert.True(Sounds.PlayReplica("line", girl, true, () => Say("line", "chained", girl, false)));
        Pass(3);
        Assert.Equal(["first", "rude", "chained"], ended);
    }

    [Fact]
    public void One_effect_too_many_takes_over_the_oldest_player()
    {
        for (var count = 0; count < 22; count++)
            Sounds.PlaySound("tap");

        // Sounds are numbered from 0 and no time passes, so none of them ends. Numbers 20 and 21
        // take over players 0 and 1, which had the oldest sounds, while player 2 still has number
        // 2.
        Assert.Equal([20, 21, 2], Enumerable.Range(0, 3).Select(index => Source($"SoundSource{index}").Id));
    }

    [Fact]
    public void Ambience_plays_on_its_entrys_channel_and_a_cleared_manager_keeps_only_the_voice()
    {
        var started = 0;
        Source("MusicSoundSource").OnStartPlay.Add(() => started++);
        // The entry's SoundType is Music, so the ambience is expected on the music player.
        Sounds.PlayAmbient("theme");
        Pass(0.25f);
        Assert.Equal(1, started);

        Sounds.Clear();
        Sounds.PlaySound("tap");
        Sounds.PlayMusic("theme");

        // Destroyed children are filtered out, as they may still be listed. The two requests after
        // Clear find no player, and each logs one line instead of throwing.
        var players = Sounds.Owner.Children.Where(child => !child.IsDestroyed).Select(child => child.Name);
        Assert.Equal(["ReplicaSoundSource"], players);
        Assert.Equal(2, Logged.Count(line => line.Contains("Can't find free sound source", StringComparison.Ordinal)));
    }

    [Fact]
    public void Switching_sound_off_leaves_the_voices()
    {
        // False means that sound is off: afterwards the voice player is the only one not muted.
        Sounds.MuteSounds(false);

        var heard = Sounds.Owner.GetAllInChildren<AudioPlayer>().Where(player => !player.IsMuted);
        Assert.Equal("ReplicaSoundSource", Assert.Single(heard).Owner.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tune_of_the_start_plays_on_until_the_first_theme_is_heard(bool isThemeAsked)
    {
        // The tap clip lasts one second, so a tune still playing two seconds later must be
        // repeating. Leaving the opening does not stop it or lower its volume by itself.
        Sounds.PlayOpening(ResourceManager.Instance.GetBaseResource<SoundResourceData>("tap")!.GetResource<AudioClip>()!, false);
        var tune = Sounds.Owner.Find("OpeningSoundSource")!.Require<AudioPlayer>();
        Sounds.LeaveOpening();
        Pass(2);
        Assert.Equal((true, 1f), (tune.IsPlaying, tune.Volume));

        if (isThemeAsked)
        {
            Sounds.PlayMusic("theme");
            Pass(0.125f);
            var samples = Source("MusicSoundSource").Owner.Require<AudioPlayer>().Clip!.Samples;
            // Waits in real time for the theme's samples while the engine's clock stands still.
            // The tune must keep full volume until a later tick can notice that the theme is
            // ready.
            Assert.True(SpinWait.SpinUntil(() => samples.IsCompleted, TimeSpan.FromSeconds(20)));
            Assert.Equal((true, 1f), (tune.IsPlaying, tune.Volume));
            Pass(1);
        }
        else
        {
            // With no theme to wait for, it still ends.
            Pass(10);
        }

        Assert.False(tune.IsPlaying);
    }

    [Fact]
    public void The_opening_themes_are_made_ahead_one_at_a_time_and_only_the_next_to_be_heard_is_held()
    {
        Engine.Audio.Mix(new float[AudioMixer.Channels]);
        var themes = SoundManager.FirstMusic.ToDictionary(id => id,
            id => ResourceManager.Instance.GetBaseResource<SoundResourceData>(id)!.GetResource<AudioClip>()!);
        // Asked for in reverse, so that the order in which the themes become ready has to come
        // from FirstMusic and not from the calls.
        foreach (var id in SoundManager.FirstMusic.Reverse())
            Sounds.WarmEarly(id, themes[id]);

        foreach (var id in SoundManager.FirstMusic)
        {
            // The tick lets the manager begin the next theme. At most one may be in the making at
            // a time, and the wait gives it real time to finish.
            Pass(0.125f);
            Assert.InRange(themes.Values.Count(clip => clip.IsBeingMade), 0, 1);
            Assert.True(SpinWait.SpinUntil(() => themes[id].IsReady, TimeSpan.FromSeconds(20)));
        }

        // Until music is asked for none is read back: the first, held as it was made, can be heard as it is asked for, and a
        // few seconds later the next is read back ahead of its turn, not as the first screen opens.
        Assert.All(themes.Values, clip => Assert.False(clip.IsStarted));
        Assert.Equal([true, false, false], SoundManager.FirstMusic.Select(id => themes[id].CanStart));
        foreach (var (turn, id) in SoundManager.FirstMusic.Index())
        {
            // The first theme must not have been read back before it is asked for, so its
            // condition is checked once with no waiting. Later themes get up to 20 seconds,
            // because they are read ahead on their own.
            var isReadAhead = turn > 0;
            Assert.Equal(isReadAhead, SpinWait.SpinUntil(() => themes[id].IsMade, TimeSpan.FromSeconds(isReadAhead ? 20 : 0)));
            Sounds.PlayMusic(id);
            Pass(0.125f);
            // The first theme is read back only after the request, so it gets time to arrive and
            // one more tick to become audible.
            if (!isReadAhead && SpinWait.SpinUntil(() => themes[id].IsMade, TimeSpan.FromSeconds(20)))
                Pass(0.125f);

            Assert.True(Source("MusicSoundSource").IsHeard, id);
            if (turn == 0)
            {
                var onlyFirst = SoundManager.FirstMusic.Select((_, other) => other == 0);
                Assert.Equal(onlyFirst, themes.Values.Select(clip => clip.IsStarted));
                Pass(3);
            }

            // The themes up to the one after the current are held: true, true, false on the first
            // turn and all three from the second on.
            var held = SoundManager.FirstMusic.Select((_, other) => other <= turn + 1);
            Assert.Equal(held, themes.Values.Select(clip => clip.IsStarted));
        }
    }

    [Fact]
    public void The_scores_that_state_their_peak_state_that_of_their_mix()
    {
        // Only a peak key at the start of a line is matched, so scores without one are left out.
        // The check for talk_theme keeps an empty list from passing.
        var stated = Directory.GetFiles(GameContent.FindAssets(), "*.sound.yaml", SearchOption.AllDirectories)
            .Select(path => (Name: Path.GetFileName(path), Content: File.ReadAllBytes(path)))
            .Select(score => (score.Name, score.Content,
                Peak: Regex.Match(Encoding.UTF8.GetString(score.Content), @"^peak: (\S+)", RegexOptions.Multiline)))
            .Where(score => score.Peak.Success)
            .ToList();

        Assert.Contains(stated, score => score.Name == "talk_theme.sound.yaml");
        Assert.All(stated, score => Assert.Equal(
            (score.Name, float.Parse(score.Peak.Groups[1].Value, CultureInfo.InvariantCulture)),
            (score.Name, ScoreMeasures.PeakOf(score.Content))));
    }

    /// <summary>
    /// Players are found by name among the objects below the manager's owner; a name that is not
    /// there makes the test fail.
    /// </summary>
    private static SoundSource Source(string name) => Sounds.Owner.Find(name)!.Require<SoundSource>();

    /// <summary>
    /// Runs eight ticks a second and rounds a part of a tick up. The step 0.125 is exact in binary,
    /// so elapsed times add up without error and can be compared for equality.
    /// </summary>
    private void Pass(float seconds)
    {
        for (var frame = 0; frame < seconds * 8; frame++)
            Engine.Tick(0.125f);
    }
}
