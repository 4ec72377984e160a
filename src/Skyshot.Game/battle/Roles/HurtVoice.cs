using Skyshot.Platform;

namespace Skyshot.Game.Battle.Roles;

/// <summary>Which of the four hurt voices a hit plays: a roll of 0 to 99 in quarters.</summary>
public static class HurtVoice
{
    private static readonly string[] Male = Addresses("PlayerMaleBAtk");
    private static readonly string[] Female = Addresses("PlayerFemaleBAtk");

    public static string Address(RoleSex sex, int roll)
    {
        var index = roll < 25 ? 0 : roll < 50 ? 1 : roll < 75 ? 2 : 3;
        return sex == RoleSex.Female ? Female[index] : Male[index];
    }

    public static string Pick(RoleSex sex) => Address(sex, RandomSource.World.Range(0, 100));

    private static string[] Addresses(string stem) =>
        [.. Enumerable.Range(1, 4).Select(n => $"Assets/AssetBundle/SoundEffects/{stem}{n}.mp3")];
}
