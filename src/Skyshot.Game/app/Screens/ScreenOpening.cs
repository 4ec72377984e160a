using System.Globalization;
using Skyshot.Game.App.Home;
using Skyshot.Game.App.Lua;

namespace Skyshot.Game.App.Screens;

/// <summary>How <c>--open NAME[:ARG]</c> reaches a screen: when it is ready to be opened, and what opening it does with the argument.</summary>
public sealed class ScreenOpening
{
    private readonly Func<string, bool> _isReady;
    private readonly Action<string, string?> _open;
    private readonly ArgumentCheck? _check;

    private ScreenOpening(Func<string, bool> isReady, Action<string, string?> open, int? page, ArgumentCheck? check)
    {
        _isReady = isReady;
        _open = open;
        Page = page;
        _check = check;
    }

    /// <summary>Why the argument of <c>--open TARGET</c> (split at its colons) opens nothing, or null when it is fine.</summary>
    public delegate string? ArgumentCheck(string target, string[] arguments);

    /// <summary>The main-screen page it turns to, or null for a screen of its own.</summary>
    public int? Page { get; }

    /// <summary>A script screen: shown as it is, or through <paramref name="open"/>, which reads the argument <paramref name="check"/> allows.</summary>
    public static ScreenOpening Script(Action<string?>? open = null, ArgumentCheck? check = null) => new(
        static name => LuaCommonView.GetInstance(name) != null,
        open == null ? static (name, _) => LuaCommonView.GetInstance(name)!.Show() : (_, arg) => open(arg),
        null,
        check);

    /// <summary>A page of the main screen; <paramref name="withArgument"/> reads what comes after the colon once the page shows.</summary>
    public static ScreenOpening MainPage(int page, Action<string?>? withArgument = null, ArgumentCheck? check = null) => new(
        static _ => MainView.Instance != null && MainView.CurLoadCount >= MainView.TotalLoadCount,
        (_, arg) =>
        {
            MainView.Instance!.JumpToPage(page);
            withArgument?.Invoke(arg);
        },
        page,
        check);

    /// <summary>A screen with its own readiness, e.g. one that is not a script screen.</summary>
    public static ScreenOpening When(Func<bool> isReady, Action<string?> open) => new(_ => isReady(), (_, arg) => open(arg), null, null);

    /// <summary>The argument as a whole number, or null.</summary>
    public static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public bool IsReady(string name) => _isReady(name);

    /// <summary>Why <paramref name="arguments"/> open nothing: a screen without a check takes none.</summary>
    public string? ArgumentProblem(string target, string name, string[] arguments)
    {
        if (arguments.Length == 0)
        {
            return null;
        }

        return _check == null ? $"--open {target}: {name} takes no argument" : _check(target, arguments);
    }

    public void Open(string name, string? argument) => _open(name, argument);
}
