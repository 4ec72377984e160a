namespace Skyshot.Game.Core.Config;

/// <summary>How the numbers of a <see cref="SystemValue"/> must follow one another.</summary>
public enum SystemValueOrder
{
    Any,
    NotFalling,
    Rising,
}
