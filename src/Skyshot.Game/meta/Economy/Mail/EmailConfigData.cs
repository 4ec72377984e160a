namespace Skyshot.Game.Meta.Economy.Mail;

/// <summary>
/// A row of the "email" table: a mail the game sends. <see cref="Kind"/> says when (<see cref="EmailKind"/>);
/// a welcome mail carries <see cref="Gold"/> and <see cref="Diamond"/>, a season-end mail that much per
/// score tier the season's best score reached. The mail stays <see cref="Days"/> days.
/// </summary>
public sealed class EmailConfigData
{
    public int Id;
    public int Kind;
    public int Style;
    public string Title = string.Empty;
    public string Text = string.Empty;
    public int Gold;
    public int Diamond;
    public int Days;
}
