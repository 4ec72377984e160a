namespace Skyshot.Game.Core.Save;

/// <summary>
/// Makes the saves of one claim one commit: while a scope is open, a save only asks for its file
/// (<see cref="UnsavedRecords.Mark{T}"/>), and closing the outermost scope writes every file the claim
/// touched at once. Open one around a claim — marking it claimed and paying it — with
/// <c>using var commit = ClaimCommit.Begin();</c>; scopes nest, and the order of the saves inside no
/// longer matters.
/// </summary>
public sealed class ClaimCommit : IDisposable
{
    private static int _depth;
    private bool _closed;

    private ClaimCommit() => _depth++;

    /// <summary>True while a claim's saves are being gathered.</summary>
    public static bool IsOpen => _depth > 0;

    public static ClaimCommit Begin() => new();

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        if (--_depth == 0)
        {
            UnsavedRecords.Write();
        }
    }
}
