using System.Collections;
using Skyshot.Game.App.Login;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// Opens one screen by name once the game has loaded (the "--open NAME" option, for screenshots and
/// checks): any declared screen with an <see cref="ScreenOpening"/>. "NAME:ARG" passes an argument to the
/// screen's opening (the tab of "HeroView", the hero id of "HeroLevelUpView", ...). A player who has agreed
/// to the terms is taken past the login screen.
/// </summary>
public sealed class ScreenOpener : Component
{
    public const float WaitSeconds = 30f;

    public string Target { get; set; } = string.Empty;

    /// <summary>Every name <c>--open</c> accepts, the main screen's pages first.</summary>
    public static IEnumerable<string> KnownNames =>
        ScreenRegistry.All.Where(s => s.Opening != null)
            .OrderBy(s => s.Opening!.Page ?? int.MaxValue)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .Select(s => s.Name);

    public static bool IsKnown(string target) => ScreenRegistry.Named(Split(target).Name)?.Opening != null;

    protected override void Start() => StartCoroutine(OpenWhenLoaded());

    private static (string Name, string? Arg) Split(string target)
    {
        var colon = target.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? (target, null) : (target[..colon], target[(colon + 1)..]);
    }

    private IEnumerator OpenWhenLoaded()
    {
        var (name, arg) = Split(Target);
        var opening = ScreenRegistry.Named(name)?.Opening;
        if (opening == null)
        {
            Log.Error($"--open {Target}: no screen of that name can be opened");
            yield break;
        }

        var started = Time.unscaledTime;
        bool TimedOut() => Time.unscaledTime - started > WaitSeconds;
        bool IsReady() => GameManager.Instance is { IsLoadComplete: true } && opening.IsReady(name);

        yield return new WaitUntil(() => LoginView.Instance?.GameObject.ActiveSelf == true || GameManager.Instance?.IsLoadComplete == true || TimedOut());
        if (GameManager.Instance is { IsLoadComplete: false } && LoginView.Instance is { enterGame: false } login
            && PlayerDataManager.Instance.PlayerLoginData?.IsAgree == true)
        {
            login.Login();
        }

        yield return new WaitUntil(() => IsReady() || TimedOut());
        if (!IsReady())
        {
            Log.Error($"--open {Target}: the screen did not become ready within {WaitSeconds} seconds");
            yield break;
        }

        // One frame more, so that screens loaded this frame have started.
        yield return null;
        Log.Info($"--open: opening {Target}");
        opening.Open(name, arg);
    }
}
