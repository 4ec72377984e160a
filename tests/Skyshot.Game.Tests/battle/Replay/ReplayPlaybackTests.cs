/*
 * Fights battles in the whole game, takes the replay each one leaves on disk, plays it back and
 * demands the same result line and final hit points. RecordedBattle does the scripted fights and
 * all playbacks; the dungeon test drives its own fight through a PilotedRun. Play resets the
 * process state first and itself asserts exit code 0, so a playback that reports a difference
 * fails there, before the comparisons here. Each test works in its own subfolders of one temporary
 * folder.
 */
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Entry;
using Skyshot.Game.Battle.Replay;
using Skyshot.Game.Tests.App;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;

namespace Skyshot.Game.Tests.Battle.Replay;

public sealed class ReplayPlaybackTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_scripted_battle_and_its_replay_end_with_the_same_result_line_and_hit_points()
    {
        var data = _temp.File("battle");
        var (result, replay) = RecordedBattle.Fight(data);

        // The script's swipes, turn and throws all reached the record.
        Assert.Null(replay.PlayerAi);
        // One check for each kind of act, so that an equal result cannot come from a battle in
        // which the script's input never arrived.
        foreach (var act in new[] { ReplayAct.Press, ReplayAct.Aim, ReplayAct.Release, ReplayAct.Turn, ReplayAct.KeyThrow })
        {
            Assert.Contains(replay.Inputs, i => i.Act == act);
        }

        Assert.Equal(result, replay.Result);
        var played = RecordedBattle.Play(replay, data);
        Assert.Equal(result, played.Replayer.Result);
        Assert.Equal(replay.FinalHp, played.Replayer.HitPoints);
        // At least one hero must have fallen, which shows that the fight ran to a real end.
        Assert.Contains(replay.FinalHp, hp => hp == 0);
    }

    [Fact]
    public void A_battle_fought_at_uneven_display_frames_replays_identically_headless()
    {
        // Display frames of 4 to 45 ms, as a busy or slow window gives them; the game steps its own fixed frames.
        var random = new RandomSource(11);
        // The source is seeded, so the uneven frames are the same on each run. A short frame may
        // bring no game step and a long one several.
        var (result, replay) = RecordedBattle.Fight(_temp.File("uneven"), () => random.Range(0.004f, 0.045f));

        // The replay keeps the length of the game's own step, not that of the display frames.
        Assert.Equal(Clock.TargetFrameTime, replay.FrameSeconds);
        var played = RecordedBattle.Play(replay, _temp.File("played"));
        Assert.Equal(result, played.Replayer.Result);
        Assert.Equal(replay.FinalHp, played.Replayer.HitPoints);
    }

    [Fact]
    public void A_dungeon_level_paused_and_resumed_by_escape_replays_to_its_result()
    {
        var data = _temp.File("pve");
        BattleReplay replay;
        string result;
        using (var piloted = new PilotedRun(data))
        {
            var run = piloted.Run;
            // The first run must be over and the battle view back before the pilot is switched
            // off; from then on the test presses the keys itself.
            piloted.PlayUntil(() => piloted.IsFinished && GameControl.Instance is { IsInGame: false } && BattleView.Instance is { IsActiveAndEnabled: true });
            piloted.Piloting = false;
            void Escape(int wait)
            {
                // The key is held for one frame so that the game sees it go down, then released;
                // the wait gives the screen time to react.
                run.Host.Input.QueueKeyDown(Key.Escape);
                piloted.Frames(1);
                run.Host.Input.QueueKeyUp(Key.Escape);
                piloted.Frames(wait);
            }

            // The popups that waited for the first run's end (offer, calendar, idle reward) go first.
            for (var i = 0; i < 4; i++)
            {
                Escape(60);
            }

            PointerTaps.Tap(run, run.Host.Input, PointerTaps.Centre(BattleView.Instance!.Transform.FindDeep("StartPve")!));
            // The tap only asks for the level, so the test waits until a battle in the dungeon
            // mode has really started.
            piloted.PlayUntil(() => GameControl.Instance is { IsStart: true, CurrentMode: PveControl });
            // After 240 frames of play the first Escape pauses and is left for 90 frames. The
            // second resumes, and needs no wait because PlayUntil carries on from there.
            piloted.Frames(240);
            Escape(90);
            Escape(0);

            var folder = Path.Combine(data, ReplayFolder.FolderName);
            // The name's ending picks out the dungeon battle, since the folder may also hold
            // replays of other modes.
            piloted.PlayUntil(() => Directory.GetFiles(folder, "*-pve" + ReplayFolder.Extension).Length > 0);
            replay = BattleReplayFile.Load(Directory.GetFiles(folder, "*-pve" + ReplayFolder.Extension)[0]);
            result = run.Log.Lines.First(l => l.Message.StartsWith("battle result: mode pve", StringComparison.Ordinal)).Message;
        }

        // Exactly one pause followed by one resume must be on record; the earlier Escapes on the
        // popups belong to no part of this battle.
        Assert.Equal([ReplayAct.Pause, ReplayAct.Resume], replay.Inputs.Where(i => i.Act is ReplayAct.Pause or ReplayAct.Resume).Select(i => i.Act));
        var played = RecordedBattle.Play(replay, _temp.File("pve-played"));
        Assert.Equal(result, played.Replayer.Result);
        Assert.Equal(replay.FinalHp, played.Replayer.HitPoints);
    }

    [Fact]
    public void Pausing_and_fast_forwarding_by_the_keys_never_change_the_battle()
    {
        var data = _temp.File("controls");
        var (result, replay) = RecordedBattle.Fight(data);
        var played = RecordedBattle.Play(replay, data, (host, playback) =>
        {
            void Press(Key key)
            {
                // The key goes down, one frame sees it, and the release is left queued for the
                // next frame. A press therefore costs a frame, which is why the step is read after
                // it and not before.
                host.Input.QueueKeyDown(key);
                host.Advance(Clock.TargetFrameTime);
                host.Input.QueueKeyUp(key);
            }

            // Lets 600 frames of the battle play before the controls are touched.
            for (var i = 0; i < 600; i++)
            {
                host.Advance(Clock.TargetFrameTime);
            }

            Press(Key.Space);
            var held = playback.Replayer.Step;
            for (var i = 0; i < 120; i++)
            {
                host.Advance(Clock.TargetFrameTime);
            }

            // 120 frames passed while paused, and the replay must not have moved by a single step.
            Assert.Equal(held, playback.Replayer.Step);
            Press(Key.D4);
            var before = playback.Replayer.Step;
            // Advance returns how many game steps it ran. At the speed set by the 4 key one
            // display frame runs 4, and the replay's step count must grow by the same number.
            Assert.Equal(4, host.Advance(Clock.TargetFrameTime));
            Assert.Equal(before + 4, playback.Replayer.Step);
            // The limit of 12000 frames keeps a playback that is never decided from looping for
            // ever. Left is pressed once on the way, and the outcome below must still match.
            for (var i = 0; i < 60 * 200 && !playback.IsDecided; i++)
            {
                if (i == 300)
                {
                    Press(Key.Left);
                }

                host.Advance(Clock.TargetFrameTime);
            }
        });

        Assert.Equal(result, played.Replayer.Result);
        Assert.Equal(replay.FinalHp, played.Replayer.HitPoints);
    }
}
