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
        foreach (var act in new[] { ReplayAct.Press, ReplayAct.Aim, ReplayAct.Release, ReplayAct.Turn, ReplayAct.KeyThrow })
        {
            Assert.Contains(replay.Inputs, i => i.Act == act);
        }

        Assert.Equal(result, replay.Result);
        var played = RecordedBattle.Play(replay, data);
        Assert.Equal(result, played.Replayer.Result);
        Assert.Equal(replay.FinalHp, played.Replayer.HitPoints);
        Assert.Contains(replay.FinalHp, hp => hp == 0);
    }

    [Fact]
    public void A_battle_fought_at_uneven_display_frames_replays_identically_headless()
    {
        // Display frames of 4 to 45 ms, as a busy or slow window gives them; the game steps its own fixed frames.
        var random = new RandomSource(11);
        var (result, replay) = RecordedBattle.Fight(_temp.File("uneven"), () => random.Range(0.004f, 0.045f));

        Assert.Equal(Clock.TargetFrameTime, replay.FrameSeconds);
        var played = RecordedBattle.Play(replay, _temp.File("played"));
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
                host.Input.QueueKeyDown(key);
                host.Advance(Clock.TargetFrameTime);
                host.Input.QueueKeyUp(key);
            }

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

            Assert.Equal(held, playback.Replayer.Step);
            Press(Key.D4);
            var before = playback.Replayer.Step;
            Assert.Equal(4, host.Advance(Clock.TargetFrameTime));
            Assert.Equal(before + 4, playback.Replayer.Step);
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
