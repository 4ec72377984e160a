using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Aim;
using Skyshot.Game.Battle.Control;
using Skyshot.Game.Battle.Feedback;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Battle.Team;
using Skyshot.Game.Battle.Weapons;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Launch;

/// <summary>Forgets every battle manager's state (a new engine: a test, a simulation run).</summary>
public static class BattleState
{
    public static void Reset()
    {
        PlayResManager.ResetInstance();
        PlayerMgr.ResetInstance();
        AIMgr.ResetInstance();
        WeaponManager.ResetInstance();
        PromptManager.ResetInstance();
        EffectManager.ResetInstance();
        JudgeClickUI.ResetInstance();
        BattleSounds.Clear();
        Opponents.Next = null;
        Opponents.NextAiActionId = null;
        Opponents.EvenBonuses = false;
        AiPickupSight.Clear();
        PlayerControl.AutoAim = null;
        Field.BgControl.BgIndex = 1;
        Field.BgControl.ForcedIndex = 0;
        HitFeel.StopsWithoutWindow = false;

        // A battle left undecided must not keep its own random source into the next world.
        RandomSource.ReleaseWorld();
    }
}
