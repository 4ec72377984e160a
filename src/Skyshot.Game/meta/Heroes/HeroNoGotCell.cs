using Skyshot.Game.App.Paging;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>A hero not owned yet in the hero list: a grey head with the rarity name; a tap previews it at its start level.</summary>
public sealed class HeroNoGotCell : Component, IMainViewScrollRectClick
{
    public RoleConfigData? ConfigData { get; private set; }

    public HeadPic? HeadPic { get; set; }

    public void SetData(RoleConfigData configData)
    {
        ConfigData = configData;
        HeadPic?.SetData(configData, true);
    }

    public void OnClick()
    {
        if (ConfigData == null)
        {
            return;
        }

        Skyshot.Game.Core.Audio.AudioDataManager.Instance?.ButtonOnClick();
        HeroLevelUpView.Show(ConfigData, false);
    }
}
