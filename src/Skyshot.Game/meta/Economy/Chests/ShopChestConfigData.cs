namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>A row of the "shopchest" table: what one chest kind holds and what the shop asks for it.</summary>
public sealed class ShopChestConfigData
{
    /// <summary>The chest kind (<see cref="ChestEnum"/>).</summary>
    public int Id;

    /// <summary>Language key of the chest's name.</summary>
    public string Name = string.Empty;

    /// <summary>Pieces of normal heroes, split over two or three heroes.</summary>
    public int Piece1;

    /// <summary>Pieces of superior heroes, split over two or three heroes.</summary>
    public int Piece2;

    /// <summary>Pieces of epic heroes, split over one or two heroes.</summary>
    public int Piece3;

    /// <summary>Pieces of one legendary hero (subject to the chest's legendary rule).</summary>
    public int Piece4;

    /// <summary>Gold in the chest.</summary>
    public int Gold;

    /// <summary>The diamond price where the shop sells the chest.</summary>
    public int Diamond;
}
