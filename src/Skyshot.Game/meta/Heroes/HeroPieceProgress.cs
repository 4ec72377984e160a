/*
 * Turns a hero's piece count and the count its next level needs into display values, leaving the
 * hero itself unchanged.
 */
using System.Globalization;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Roster;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>What an owned cell shows of a hero's pieces: the text, the bar's fill and the level-up mark.</summary>
public readonly record struct HeroPieceProgress(string Text, float Fill, bool CanLevelUp)
{
    public const string LevelMaxKey = "HeroLevelMaxStr";

    public static HeroPieceProgress Of(RoleData roleData)
    {
        ArgumentNullException.ThrowIfNull(roleData);
        var count = roleData.Count.ToString(CultureInfo.InvariantCulture);
        if (roleData.IsLevelMax)
        {
            return new HeroPieceProgress(count + "/" + LanguageStrManager.GetStrByKey(LevelMaxKey, string.Empty), 1f, false);
        }

        var need = roleData.LevelUpNeedCount;
        // A need of zero or less fills the bar instead of dividing by it. 5 of 20 pieces give
        // 0.25; 30 of 20 clamp to 1 while the text stays 30/20.
        var fill = need <= 0 ? 1f : Math.Clamp((float)roleData.Count / need, 0f, 1f);
        return new HeroPieceProgress(count + "/" + need.ToString(CultureInfo.InvariantCulture), fill, roleData.Count >= need);
    }
}
