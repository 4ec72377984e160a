namespace Skyshot.Game.Meta.Roster;

/// <summary>A broken invariant of the roster's tables: the table it was found in and what is wrong, naming the row.</summary>
public readonly record struct RosterContentProblem(string Table, string Message)
{
    public override string ToString() => Message;
}
