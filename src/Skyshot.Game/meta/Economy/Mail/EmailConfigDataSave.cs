/*
 * Holds the rows of the mail table in a dictionary with integer keys.
 */
namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>The "email" table.</summary>
public sealed class EmailConfigDataSave
{
    public Dictionary<int, EmailConfigData> Dic = new();
}
