/*
 * Checks the game's sounds from the rendered samples to the moment they are played. The
 * synthesiser's output is measured directly. The match tests found a club in a temporary folder,
 * connect GameSounds to a RecordingOutput and play through clicks, timer steps and Flush, then
 * compare the recorded cues with the match feed. One of them holds the audio device back to show
 * that early cues wait for it. The last test feeds made-up variables and paths to the probe that
 * decides whether audio is tried.
 */
using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Desktop.Audio;
using Touchline.Desktop.Tests.Support;
using Touchline.Layout;
using Touchline.Match;
using Touchline.Match.Feed;
using Touchline.Platform;

namespace Touchline.Desktop.Tests.Audio;

public sealed class SoundTests
{
    /// <summary>Takes down what would be played, and the volume.</summary>
    private sealed class RecordingOutput : SoundOutput
    {
        public readonly List<SoundCue> played = [];
        /// <summary>
        /// Starts at -1, so a volume that was never set cannot pass for the 0 of a muted game.
        /// </summary>
        public float volume = -1;
        public override bool Audible => true;
        public override void Play(SoundCue cue) => played.Add(cue);
        public override void SetVolume(float volume) => this.volume = volume;
    }

    [Theory]
    [InlineData("KickOff", 0.4, 0.6)]
    [InlineData("HalfTime", 0.8, 0.9)]
    [InlineData("FullTime", 1.5, 1.7)]
    [InlineData("Cheer", 1.7, 1.9)]
    [InlineData("Groan", 1.2, 1.4)]
    [InlineData("Click", 0.02, 0.04)]
    public void Every_sound_is_made_loud_enough_unclipped_and_as_long_as_it_should_be(string name, double shortest, double longest)
    {
        var cue = Enum.Parse<SoundCue>(name);
        var pcm = SoundSynth.Render(cue);
        double seconds = pcm.Length / (double)SoundSynth.SampleRate;
        Assert.InRange(seconds, shortest, longest);
        // Widened to int first, because Math.Abs throws on the lowest short, -32768, which has no
        // positive counterpart.
        double peak = pcm.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;
        Assert.InRange(peak, 0.3, 0.75);
        // The peak can be met by a single loud sample, so the root mean square also asks for sound
        // throughout the cue.
        double rms = Math.Sqrt(pcm.Average(s => (double)s * s)) / short.MaxValue;
        Assert.True(rms > 0.02, $"{cue} is nearly silent (rms {rms:0.000})");
        if (cue == SoundCue.KickOff)
        {
            // A referee's whistle: some 2.9 thousand cycles a second, two zero crossings each.
            int crossings = pcm.Zip(pcm.Skip(1)).Count(p => p.First < 0 && p.Second >= 0);
            // Only rising crossings are counted, one a cycle, so the quotient is cycles a second:
            // 1450 of them in half a second give 2900.
            Assert.InRange(crossings / seconds, 2500, 3300);
        }
    }

    /// <summary>A club founded in the folder, on the main menu.</summary>
    private static GameContext FoundedGame(DirectoryInfo folder)
    {
        var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, folder.FullName));
        game.Start();
        ScreenScenes.Found(game);
        return game;
    }

    [Fact]
    public void A_match_whistles_at_kick_off_half_time_and_full_time_the_crowd_answers_goals_and_buttons_click()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-sound-");
        try
        {
            var game = FoundedGame(folder);
            var output = new RecordingOutput();
            using var sounds = new GameSounds(game, output);
            Assert.True(new ScriptedPlayer(game).AdvanceToLeagueMatch());
            sounds.Flush();
            // Drops the sounds made on the way to the match, so the exact list below starts at the
            // click.
            output.played.Clear();

            var start = game.TimeController.next.CanvasFrame;
            game.router.Click(start.x + start.width / 2, start.y + start.height / 2);
            sounds.Flush();
            // The order counts: the kick-off is recorded before the click that caused it.
            Assert.Equal([SoundCue.KickOff, SoundCue.Click], output.played);
            var match = game.MatchdayController;
            // The step limit ends the loop even if the match does not; the full-time check below
            // would then fail.
            for (int step = 0; match.matchStarted && step < 1000; step++)
            {
                // The step shrinks as the match speed grows, 0.25 at a speed of 2, and each step's
                // sounds are flushed before the next step.
                game.platform.timer.Advance(0.5 / match.matchspeed.value);
                sounds.Flush();
            }
            var feed = game.Feed;
            // Counts minutes with a goal, not goals: lines at 12', 12' and 40' give 2, so goals in
            // the same minute share one sound. Lines at 90' are left out, so no cheer or groan is
            // expected for them.
            int Minutes(FeedTone tone) => feed.Lines.Where(l => l.tone == tone && l.minute != "90'").Select(l => l.minute).Distinct().Count();
            Assert.Equal(1, output.played.Count(c => c == SoundCue.HalfTime));
            Assert.Equal(SoundCue.FullTime, output.played[^1]);
            Assert.Equal(Minutes(FeedTone.ClubGoal), output.played.Count(c => c == SoundCue.Cheer));
            Assert.Equal(Minutes(FeedTone.OpponentGoal), output.played.Count(c => c == SoundCue.Groan));
            Assert.Equal(game.Preferences.current.volume, output.volume);

            // A skipped match ends on its whistle alone, and a muted game is silent.
            new ScriptedPlayer(game).Press(game.TimeController.next);
            Assert.True(new ScriptedPlayer(game).AdvanceToLeagueMatch());
            sounds.Flush();
            output.played.Clear();
            game.Preferences.Change(s => s with { muted = true });
            match.SkipToFullTime();
            sounds.Flush();
            // Muting does not drop the cue: the whistle still reaches Play, and the silence comes
            // from the volume of 0. Cues of the skipped minutes must not appear.
            Assert.Equal([SoundCue.FullTime], output.played);
            Assert.Equal(0, output.volume);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Sounds_made_while_the_audio_device_is_still_opening_are_played_once_it_is_open()
    {
        var folder = Directory.CreateTempSubdirectory("touchline-sound-");
        try
        {
            var game = FoundedGame(folder);
            var output = new RecordingOutput();
            using var opening = new ManualResetEventSlim();
            using var sounds = new GameSounds(game, BackgroundSoundOutput.Open(() =>
            {
                // Holds the opening until the test sets the event. Open has to return while this
                // waits, so the factory cannot run on the calling thread, or the test would hang
                // here.
                opening.Wait();
                return output;
            }));
            // The first click of the session comes before the device is open.
            var next = game.TimeController.next.CanvasFrame;
            game.router.Click(next.x + next.width / 2, next.y + next.height / 2);
            sounds.Flush();
            Assert.Empty(output.played);

            opening.Set();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // The device finishes opening on its own time after Set, so the test polls for up to
            // ten seconds. Flushing again on each pass must not play the click twice, as the exact
            // list below shows.
            while (output.played.Count == 0 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(5);
                sounds.Flush();
            }
            Assert.Equal([SoundCue.Click], output.played);
            Assert.Equal(game.Preferences.current.volume, output.volume);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(false, null, null, false)]
    [InlineData(true, null, null, true)]
    [InlineData(false, "tcp:localhost", null, true)]
    [InlineData(false, null, "pulse/native", true)]
    [InlineData(false, null, "pipewire-0", true)]
    public void Audio_is_tried_only_where_a_sound_card_or_a_sound_server_may_be(bool card, string? pulseServer, string? socket, bool tried)
    {
        // Set in all rows, so the variable alone must not count as a sign of a sound server: the
        // first row has it and still expects false.
        string runtime = "/run/user/1000";
        string? Variable(string name) => name switch
        {
            "PULSE_SERVER" => pulseServer,
            "XDG_RUNTIME_DIR" => runtime,
            _ => null,
        };
        // Only the row's own socket exists: "pulse/native" is found at /run/user/1000/pulse/native
        // and nowhere else.
        bool Exists(string path) => socket != null && path == Path.Combine(runtime, socket);
        Assert.Equal(tried, AudioProbe.MayHaveDevice(Variable, path => card && path == "/dev/snd", Exists));
    }
}
