using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.App.Startup;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI.Audit;

namespace Skyshot.Game.Tests.App.Layout;

/// <summary>
/// Opens every screen <c>--open</c> names (the main-screen pages among them) in one running game, in
/// each language and window size asked for, and reads the layout faults of what shows. Frames are
/// stepped without drawing: layout runs before drawing either way.
/// </summary>
internal sealed class ScreenWalk(GameRun run)
{
    // A popup's pop-in and the page glide settle well within this.
    public const int SettleFrames = 30;

    /// <summary>Pages' other tabs, opened as <c>--open NAME:ARG</c> opens them: the line-up, the shop's gold and diamonds.</summary>
    public static readonly string[] Tabs = ["HeroView:1", "ShopView:1"];

    /// <summary>
    /// What no <c>--open</c> name reaches (a popup opened from a page's button, a moment half-way), by a name of
    /// the test's choosing: each opens its scene, stepping frames as it needs, and is walked like the rest.
    /// </summary>
    public Dictionary<string, Action> Scenes { get; } = [];

    /// <summary>The screens so full that a prompt found no place clear of them.</summary>
    public SortedSet<string> Crowded { get; } = [];

    public List<string> Walk(IEnumerable<(int Width, int Height)> sizes, IEnumerable<LanguageEnum> languages)
    {
        var found = new List<string>();
        foreach (var language in languages)
        {
            SystemDataManager.Instance.SystemSaveData!.SwitchLanguage(language);
            foreach (var (width, height) in sizes)
            {
                RenderSystem.For(run.Engine).Screen.SetSize(width, height);
                foreach (var name in ScreenOpener.KnownNames.Concat(Tabs).Concat(Scenes.Keys))
                {
                    var errorsBefore = run.Errors.Length;
                    var faults = Open(name);
                    found.AddRange(faults.Select(f => $"{name} {language} {width}x{height}: {f}"));
                    found.AddRange(run.Errors.Skip(errorsBefore).Select(e => $"{name} {language} {width}x{height}: logged error: {e}"));
                    CloseAll();
                    // A choice the player must make (a name, a legend) and the shop's gift page have no way back.
                    LuaCommonView.GetInstance(name)?.Hide();
                }
            }
        }

        return found;
    }

    /// <summary>The faults of the screen, and of a refusal prompt shown over it (which must find a place clear of it).</summary>
    /// <summary>What a screen needs before it has anything to show (an ended season for its summary), by screen name.</summary>
    public Dictionary<string, Action> Preparations { get; } = [];

    public List<LayoutFault> Open(string target)
    {
        if (Preparations.TryGetValue(target, out var prepare))
        {
            prepare();
        }

        if (Scenes.TryGetValue(target, out var scene))
        {
            scene();
        }
        else
        {
            var colon = target.IndexOf(':', StringComparison.Ordinal);
            var name = colon < 0 ? target : target[..colon];
            ScreenRegistry.Named(name)!.Opening!.Open(name, colon < 0 ? null : target[(colon + 1)..]);
            Frames(SettleFrames);
        }

        var faults = LayoutAudit.Check(run.Engine);
        var prompt = PromptView.Instance!;
        prompt.Show(LanguageStrManager.GetStrByKey("DiamondNotEnough", string.Empty));
        Frames(1);
        if (prompt.StandsClear)
        {
            faults.AddRange(LayoutAudit.Check(run.Engine).Where(f => IsPrompt(f.First) || (f.Second != null && IsPrompt(f.Second))));
        }
        else
        {
            Crowded.Add(target);
        }

        prompt.HideNow();
        return faults;
    }

    private static bool IsPrompt(LayoutPart part) => part.Owner.GetComponentInParent<PromptView>() != null;

    public void CloseAll()
    {
        for (var i = 0; i < 6 && UIManager.Instance!.HasScreenToClose; i++)
        {
            var input = InputSystem.For(run.Engine);
            input.QueueKeyDown(Key.Escape);
            Frames(1);
            input.QueueKeyUp(Key.Escape);
            Frames(12);
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Host.Frame(Clock.TargetFrameTime);
        }
    }
}
