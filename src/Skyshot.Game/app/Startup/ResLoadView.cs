using Skyshot.Game.Battle.Hud;

namespace Skyshot.Game.App.Startup;

/// <summary>The overlay shown while a battle's resources load; hidden from the start.</summary>
public sealed class ResLoadView : BattleScreen<ResLoadView>
{
}
