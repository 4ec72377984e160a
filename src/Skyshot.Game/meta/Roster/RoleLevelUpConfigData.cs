namespace Skyshot.Game.Meta.Roster;

/// <summary>A row of the "herolevelup" table: the pieces and gold that take a hero of <see cref="Rare"/> from <see cref="Level"/> to the next level.</summary>
public sealed class RoleLevelUpConfigData
{
    public int Id;
    public int Rare;
    public int Level;
    public int Count;
    public int Gold;
}
