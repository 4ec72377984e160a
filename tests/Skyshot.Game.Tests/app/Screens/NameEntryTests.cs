/*
 * Feeds difficult names to the name field of a new player and checks what the field keeps, what
 * the save stores and whether a warning appears. The same input is given twice, first one text
 * element per frame and then as one paste, and both must leave the same text. Confirming then
 * writes the name to the player's record. A second test puts an overlong name straight into the
 * record, past the field, to check how the labels shorten it.
 */
using System.Globalization;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.Input;
using Skyshot.Platform.Tests.Storage;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Tests.App;

/// <summary>A new player's name screen fed hostile names, typed a character at a time and pasted at once.</summary>
public sealed class NameEntryTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The limit is 12 characters: seven times the two-character "名字" is 14, and six of them
    /// remain. Invisible direction marks are dropped without a word, while emoji and flags are
    /// dropped with a warning. Blanks at the ends are not part of the kept name.
    /// </summary>
    public static TheoryData<string, string, bool> Names => new()
    {
        // input, the name kept, whether the player is told that a character cannot be shown
        { string.Concat(Enumerable.Repeat("\u00B7", 30)), string.Concat(Enumerable.Repeat("\u00B7", 12)), false },
        { new string('x', 10_000), new string('x', 12), false },
        { "Ann\u200Fa\u2067\u2069\u202E", "Anna", false },
        { "Ming\U0001F600", "Ming", true },
        { "Li\U0001F1E8\U0001F1F3Wei", "LiWei", true },
        { string.Concat(Enumerable.Repeat("名字", 7)), string.Concat(Enumerable.Repeat("名字", 6)), false },
        { "  Bo  ", "Bo", false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_name_field_keeps_what_the_limit_and_the_fonts_allow_typed_or_pasted(string input, string kept, bool toldCannotShow)
    {
        using var run = new GameRun(_temp.Path, "0.5 key Enter\n");
        run.RunUntil(() => LuaCommonView.GetInstance("ChangeNameView") is { GameObject.ActiveInHierarchy: true }, maxFrames: 60 * 10);
        var screen = LuaCommonView.GetInstance("ChangeNameView")!;
        var field = screen.Transform.FindDeep("NameInput")!.GameObject.GetComponent<InputField>()!;
        var keys = InputSystem.For(run.Engine);

        field.ActivateInputField();
        // One text element per frame, so a flag made of two code points arrives whole, as one
        // typed character would, and is not split between frames.
        foreach (var element in TextElementsOf(input))
        {
            keys.QueueText(element);
            run.Frame();
        }

        var typed = field.Text;
        // The field must be emptied first, or the paste would be added to the typed text and meet
        // the limit at once.
        field.Text = string.Empty;
        keys.QueueText(input); // a paste arrives as one typed text
        run.Frame();
        var pasted = field.Text;
        // The prompt is read before the confirm button is pressed, so a message raised by
        // confirming cannot take the place of the one under test.
        var prompt = PromptView.Instance!.Txt!.Value;
        screen.Transform.FindDeep("ConfirmButton")!.GameObject.GetComponent<Button>()!.Press();
        run.Run(30);

        // The field itself may still hold blanks at the ends, so the typed text is trimmed for the
        // comparison. The stored name below is compared as it is, which shows that confirming
        // removes them.
        Assert.Equal(kept, typed.Trim());
        Assert.Equal(typed, pasted);
        Assert.Equal(toldCannotShow, prompt.Contains("can't be shown", StringComparison.Ordinal) || prompt.Contains("无法显示", StringComparison.Ordinal));
        Assert.Equal(kept, DataManager.Instance.PlayerSaveData.InfoData.Name);
        Assert.DoesNotContain(run.Errors, e => e.Contains("pattern", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_name_too_long_for_its_panel_is_cut_with_an_ellipsis()
    {
        using var run = HomeRun.Start(_temp.Path);
        // As an older or edited save could hold it: no field would take it.
        var name = string.Concat(Enumerable.Repeat("WIDE", 15));
        // Fifteen times "WIDE" is 60 characters, five times what the field would accept.
        DataManager.Instance.PlayerSaveData.InfoData.ChangeName(name);
        run.Frame();
        Skyshot.Game.App.Home.CurrencyView.Instance!.OnClickPlayerInfo();
        run.Frame();
        run.Frame();

        var home = Skyshot.Game.App.Home.CurrencyView.Instance.NameTxt!;
        var info = LuaCommonView.GetInstance("PlayerInfoView")!.Transform.FindDeep("NameTxt")!.GameObject.GetComponent<Text>()!;
        // Value must keep the full name while ShownValue holds the shortened one. Taking off the
        // last character, the ellipsis, must leave a true beginning of the name.
        foreach (var label in new[] { home, info })
        {
            Assert.Equal(name, label.Value);
            Assert.EndsWith("…", label.ShownValue);
            Assert.StartsWith(label.ShownValue[..^1], name);
        }
    }

    /// <summary>
    /// Splits the text by what a reader sees as single characters, so surrogate pairs and joined
    /// code points stay together.
    /// </summary>
    private static IEnumerable<string> TextElementsOf(string text)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            yield return elements.GetTextElement();
        }
    }
}
