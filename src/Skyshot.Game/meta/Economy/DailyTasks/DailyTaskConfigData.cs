using System.Globalization;
using System.Runtime.Serialization;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy;

/// <summary>
/// A row of the "dailytask" table: one task with its stages. <see cref="Arg1"/>, <see cref="Gold"/> and
/// <see cref="Diamond"/> are comma-separated, one value per stage; after loading they are split into
/// <see cref="ArgList"/>, <see cref="GoldList"/> and <see cref="DiamondList"/>.
/// </summary>
public sealed class DailyTaskConfigData : IDeserializationCallback
{
    public int Id;

    /// <summary>Display order on the task screen.</summary>
    public int Sort;

    /// <summary>Language key of the description; its {0} is the current target.</summary>
    public string Desc = string.Empty;

    /// <summary>Gold per stage, comma-separated.</summary>
    public string Gold = string.Empty;

    /// <summary>Diamonds per stage, comma-separated.</summary>
    public string Diamond = string.Empty;

    /// <summary>Stage targets, comma-separated and rising.</summary>
    public string Arg1 = string.Empty;

    [NonSerialized]
    public List<int> ArgList = [];

    [NonSerialized]
    public List<int> GoldList = [];

    [NonSerialized]
    public List<int> DiamondList = [];

    public DailyTaskEnum TaskEnum => (DailyTaskEnum)Id;

    /// <summary>The number of stages: one per target.</summary>
    public int StageCount => ArgList.Count;

    /// <summary>Splits the three comma-separated fields into their lists; a piece that is not a number is logged and counts as 0.</summary>
    public void SplitLists()
    {
        ArgList = SplitNumbers(Arg1, out var badArg);
        GoldList = SplitNumbers(Gold, out var badGold);
        DiamondList = SplitNumbers(Diamond, out var badDiamond);
        foreach (var (field, bad) in new[] { (nameof(Arg1), badArg), (nameof(Gold), badGold), (nameof(Diamond), badDiamond) })
        {
            if (bad != null)
            {
                Log.Error($"dailytask {Id}: {field} holds \"{bad}\", which is not a whole number; it counts as 0");
            }
        }
    }

    public void OnDeserialization(object? sender) => SplitLists();

    /// <summary>
    /// The whole numbers of a comma-separated text (spaces around a piece allowed, an empty text gives
    /// none). <paramref name="badPiece"/> is the first piece that is not a number (taken as 0), or null.
    /// </summary>
    public static List<int> SplitNumbers(string? text, out string? badPiece)
    {
        badPiece = null;
        var numbers = new List<int>();
        if (string.IsNullOrWhiteSpace(text))
        {
            return numbers;
        }

        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                numbers.Add(number);
                continue;
            }

            badPiece ??= piece;
            numbers.Add(0);
        }

        return numbers;
    }
}
