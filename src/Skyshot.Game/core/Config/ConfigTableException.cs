namespace Skyshot.Game.Core.Config;

/// <summary>
/// A config table that cannot be read (missing from the bundle, a wrong key, damaged bytes, another
/// class). It ends the player-data start-up; the loading screen shows <see cref="PlayerMessage"/>.
/// </summary>
public sealed class ConfigTableException : Exception
{
    public ConfigTableException(string tableName, string problem, Exception? inner = null)
        : base($"config table \"{tableName}\" cannot be read: {problem}", inner)
    {
        TableName = tableName;
    }

    public string TableName { get; }

    /// <summary>
    /// A short line for the loading screen, in both languages because the texts themselves come from a
    /// table that may be the one that failed.
    /// </summary>
    public string PlayerMessage => DamagedDataMessage(TableName);

    /// <summary>The short bilingual line the loading screen shows when game data cannot be read.</summary>
    public static string DamagedDataMessage(string what) =>
        $"游戏数据损坏，请重新安装游戏（{what}）\nThe game data is damaged. Please reinstall the game. ({what})";
}
