using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Battle.Launch;

/// <summary>The tables and records a battle reads, loaded without the game's start-up (the simulator and battles in tests).</summary>
public static class BattleTables
{
    public static void Load()
    {
        ConfigDataManager.OpenBundle();
        LanguageStrManager.Instance.Init();
        SystemConfigDataManager.Init();
        SystemDataManager.Instance.Init();
        RoleDataManager.Instance.Init();
        AiActionManager.Instance.Init();
    }
}
