namespace Skyshot.Game.Core.Save;

/// <summary>The login record, "PlayerLoginData.save", read when the application starts.</summary>
public sealed class PlayerLoginData
{
    /// <summary>Kept for the record; not read.</summary>
    public bool IsReset;

    /// <summary>The user agreement has been accepted.</summary>
    public bool IsAgree;

    /// <summary>The player has entered the game; while true the login screen opens no page at start.</summary>
    public bool IsGetIn = true;

    /// <summary>The privacy terms were accepted on the agreement page.</summary>
    public bool agreePvy;
}
