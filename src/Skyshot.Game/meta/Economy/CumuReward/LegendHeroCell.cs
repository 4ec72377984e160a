using Skyshot.Game.App.Lua;
using Skyshot.Game.Meta.Heroes;
using Skyshot.Platform;

namespace Skyshot.Game.Meta.Economy.CumuReward;

/// <summary>One hero of the legendary choice and legendary list screens: the head, a tick and a press.</summary>
public sealed class LegendHeroCell : Component
{
    public HeadPic? HeadPic { get; set; }

    public GameObject? TickObj { get; set; }

    public LuaButtonClick? Button { get; set; }

    /// <summary>The hero shown; 0 for none.</summary>
    public int HeroId { get; set; }
}
