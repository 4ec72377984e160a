namespace Skyshot.Game.Meta.Modes.Pve;

/// <summary>Loads the next PvE level's heroes on the current battlefield over several frames, then calls back (the battle's resource loader).</summary>
public interface IPveNextLevelLoader
{
    void Load(IReadOnlyList<int> heroIds, Action onLoaded);
}
