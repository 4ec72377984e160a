using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.Core;

// Stand-in until the data core lands on this branch; removed at that merge.
public sealed class DataManager : Singleton<DataManager>
{
    public PlayerSaveData PlayerSaveData { get; set; } = new();
}
