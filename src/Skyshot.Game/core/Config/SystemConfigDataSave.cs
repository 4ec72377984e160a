/*
 * Container object that SystemConfigDataManager.Init decodes from the bundle, keeping only its
 * dictionary.
 */
namespace Skyshot.Game.Core.Config;

/// <summary>The "system" table.</summary>
public sealed class SystemConfigDataSave
{
    public Dictionary<int, SystemConfigData> Dic = new();
}
