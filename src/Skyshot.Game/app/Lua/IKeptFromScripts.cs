namespace Skyshot.Game.App.Lua;

/// <summary>
/// Marks a component the game cannot run without (a manager, a main screen): screen scripts may
/// neither destroy nor copy an object that carries one, or any object above it.
/// </summary>
public interface IKeptFromScripts
{
}
