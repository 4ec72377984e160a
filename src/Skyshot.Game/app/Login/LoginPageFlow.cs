namespace Skyshot.Game.App.Login;

/// <summary>
/// What one handler of the login screen does: <see cref="Before"/> runs first and may end the handler
/// there (it did something else instead); then the pages in <see cref="Show"/> (and the one
/// <see cref="ShowChosen"/> picks) are switched on and placed, those in <see cref="Hide"/> switched
/// off, and <see cref="Then"/> runs last.
/// </summary>
public sealed record LoginPageFlow
{
    public int[] Show { get; init; } = [];

    public Func<LoginView, int>? ShowChosen { get; init; }

    public int[] Hide { get; init; } = [];

    public Func<LoginView, bool>? Before { get; init; }

    public Action<LoginView>? Then { get; init; }

    public void Run(LoginView view)
    {
        if (Before != null && !Before(view))
        {
            return;
        }

        foreach (var page in Show)
        {
            view.ShowPage(page);
        }

        if (ShowChosen != null)
        {
            view.ShowPage(ShowChosen(view));
        }

        foreach (var page in Hide)
        {
            view.SetPage(page, false);
        }

        Then?.Invoke(view);
    }
}
