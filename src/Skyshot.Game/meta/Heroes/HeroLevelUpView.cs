using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Game.Core.Save;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// Opens the hero detail and level-up screen (the script "HeroLevelUpView") on a hero: an owned one, or a
/// preview record built for a hero not owned (its start level) or an event hero (level 8 or a given level).
/// The script reads the hero from <see cref="RoleData"/>.
/// </summary>
public static class HeroLevelUpView
{
    public const int ActiveLevel = 8;

    /// <summary>The hero the screen shows.</summary>
    public static RoleData? RoleData { get; private set; }

    /// <summary>Raised after a level-up through the screen succeeded (the celebration plays).</summary>
    public static event Action<RoleData>? LevelledUp;

    public static void Show(RoleData roleData)
    {
        ArgumentNullException.ThrowIfNull(roleData);
        RoleData = roleData;
        Open();
    }

    public static void Show(RoleConfigData configData, bool isActive) =>
        Show(configData, isActive, isActive ? ActiveLevel : configData.StartLevel);

    /// <summary>A preview; <paramref name="level"/> is used for event heroes (heroes not owned show their start level).</summary>
    public static void Show(RoleConfigData configData, bool isActive, int level)
    {
        ArgumentNullException.ThrowIfNull(configData);
        var preview = CreatePreview(configData, isActive, level);
        if (preview != null)
        {
            Show(preview);
        }
    }

    /// <summary>The unsaved record a preview shows.</summary>
    public static RoleData? CreatePreview(RoleConfigData configData, bool isActive, int level)
    {
        ArgumentNullException.ThrowIfNull(configData);
        var preview = RoleDataManager.Instance.CreateRoleData(configData.Id, 0);
        if (preview == null)
        {
            return null;
        }

        if (isActive)
        {
            preview.Level = Math.Clamp(level, 1, RoleData.MaxLevel);
            preview.IsUseInAcitve = true;
        }
        else
        {
            preview.IsUseInNoGot = true;
        }

        return preview;
    }

    /// <summary>The screen's level-up button: levels the shown hero up (refusals prompt and change nothing).</summary>
    public static bool LevelUp()
    {
        using var commit = ClaimCommit.Begin();
        var roleData = RoleData;
        if (roleData == null || roleData.IsUseInNoGot || roleData.IsUseInAcitve)
        {
            return false;
        }

        if (!RoleDataManager.Instance.RoleLevelUp(roleData.Id))
        {
            return false;
        }

        LevelledUp?.Invoke(roleData);
        return true;
    }

    private static void Open()
    {
        var view = LuaCommonView.GetInstance(ScreenNames.HeroLevelUpView);
        if (view == null)
        {
            Log.Warning($"{ScreenNames.HeroLevelUpView} is not loaded yet; the hero screen cannot open");
            return;
        }

        view.Show();
    }
}
