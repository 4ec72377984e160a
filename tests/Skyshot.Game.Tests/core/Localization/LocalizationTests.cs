/*
 * Tests how texts, sprites and positions follow the player's language. The constructor starts the
 * settings and replaces the language table with four small entries, so no config bundle is opened.
 * Switching the language saves the setting and dispatches an event, and the localized components
 * listen for that event to redraw themselves. The EventDispatcher rules they depend on, such as
 * order, removal and failing listeners, are tested here too.
 */
using System.Numerics;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    /// <summary>
    /// The fixture field is created before this body runs, so the managers are fresh when Init
    /// loads the settings. Settings may be used only after that Init.
    /// </summary>
    public LocalizationTests()
    {
        SystemDataManager.Instance.Init();
        LanguageStrManager.Use(new Dictionary<string, LanguageData>(StringComparer.Ordinal)
        {
            ["Hello"] = new() { Id = "Hello", Cn = "你好", En = "Hello" },
            ["Level"] = new() { Id = "Level", Cn = "第{0}关", En = "Stage {0}" },
            ["CnOnly"] = new() { Id = "CnOnly", Cn = "只有中文", En = "" },
            ["Broken"] = new() { Id = "Broken", Cn = "坏{", En = "bad {1}" },
        });
    }

    private static SystemSaveData Settings => SystemDataManager.Instance.SystemSaveData!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// An empty argument leaves {0} in the text. A key with no English text gives an empty string,
    /// not the Chinese one. "bad {1}" cannot be filled from a single argument and comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(LanguageEnum.En, "Hello", "", "Hello")]
    [InlineData(LanguageEnum.Cn, "Hello", "", "你好")]
    [InlineData(LanguageEnum.En, "Level", "3", "Stage 3")]
    [InlineData(LanguageEnum.Cn, "Level", "3", "第3关")]
    [InlineData(LanguageEnum.En, "Level", "", "Stage {0}")]
    [InlineData(LanguageEnum.En, "CnOnly", "x", "")]
    [InlineData(LanguageEnum.Cn, "CnOnly", "", "只有中文")]
    [InlineData(LanguageEnum.En, "Broken", "2", "bad {1}")]
    public void Texts_come_in_the_current_language_with_their_argument(LanguageEnum language, string key, string arg, string expected)
    {
        Settings.Language = language;
        Assert.Equal(expected, LanguageStrManager.GetStrByKey(key, arg));
    }

    [Fact]
    public void An_unknown_key_gives_the_error_text_and_is_logged()
    {
        Assert.Equal("Error：Nope", LanguageStrManager.GetStrByKey("Nope", ""));
        Assert.True(_game.Logged.Contains("语言包不包含此key：Nope"));
    }

    [Fact]
    public void Switching_saves_the_setting_tells_every_listener_and_is_timed()
    {
        var calls = 0;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, () => calls++);

        Settings.SwitchLanguage();

        Assert.Equal((LanguageEnum.Cn, 1), (Settings.Language, calls));
        // Reads the file again, which proves the switch was written to disk and not only kept in
        // memory.
        Assert.Equal(LanguageEnum.Cn, SaveDataManager.LoadData<SystemSaveData>(SaveDataManager.SystemSaveFileName).Language);
        Assert.True(_game.Logged.Contains("切换语言："));

        Settings.SwitchLanguage();
        Assert.Equal((LanguageEnum.En, 2), (Settings.Language, calls));
    }

    [Fact]
    public void Switching_to_the_language_already_set_neither_saves_nor_tells()
    {
        var calls = 0;
        EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, () => calls++);
        var file = _game.SaveFile(SaveDataManager.SystemSaveFileName);
        // Init has already written the settings file, otherwise this read would throw. The bytes
        // are compared after the call to show that nothing was saved.
        var before = File.ReadAllBytes(file);

        Settings.SwitchLanguage(LanguageEnum.En);

        Assert.Equal(0, calls);
        Assert.False(File.Exists(file + ".tmp"));
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void Listeners_run_in_order_duplicates_twice_and_removal_takes_the_first()
    {
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        EventDispatcher.AddEventListener("E", a);
        EventDispatcher.AddEventListener("E", b);
        EventDispatcher.AddEventListener("E", a);
        EventDispatcher.DispatchEvent("E");
        Assert.Equal(["a", "b", "a"], calls);

        calls.Clear();
        // Only the first "a" is removed, so a, b, a becomes b, a.
        EventDispatcher.RemoveEventListener("E", a);
        EventDispatcher.DispatchEvent("E");
        Assert.Equal(["b", "a"], calls);
    }

    [Fact]
    public void A_failing_or_self_removing_listener_does_not_stop_the_others()
    {
        var calls = 0;
        // Declared before it is assigned because the lambda has to name itself; the variable is
        // read when the listener runs, by which time it is set.
        Action removeSelf = null!;
        removeSelf = () => EventDispatcher.RemoveEventListener("E", removeSelf);
        EventDispatcher.AddEventListener("E", () => throw new InvalidOperationException("boom"));
        EventDispatcher.AddEventListener("E", removeSelf);
        EventDispatcher.AddEventListener("E", () => calls++);

        EventDispatcher.DispatchEvent("E");
        EventDispatcher.DispatchEvent("E");

        // The counter runs in both dispatches, although a listener before it throws each time and
        // another removes itself during the first. Two listeners remain, because failing does not
        // unsubscribe the first one.
        Assert.Equal(2, calls);
        Assert.Equal(2, EventDispatcher.ListenerCount("E"));
        Assert.True(_game.Logged.Contains("a listener of E failed"));
    }

    [Fact]
    public void A_localized_text_follows_the_language_until_its_screen_is_destroyed()
    {
        var screen = new GameObject("Screen");
        var text = screen.AddComponent<FakeText>();
        var localized = screen.AddComponent<LanguageSwitchText>();
        localized.KeyStr = "Hello";
        // The key is set before the first engine step, and that step brings the text onto the
        // screen. Later switches take effect at once, without another step.
        _game.Step();
        Assert.Equal("Hello", text.Text);

        Settings.SwitchLanguage(LanguageEnum.Cn);
        Assert.Equal("你好", text.Text);

        localized.KeyStr = "Level";
        localized.SetTxtStr();
        Assert.Equal("第{0}关", text.Text);

        // The destruction is given an engine step to complete. After it the component must have
        // unsubscribed, so the next switch leaves the old text in place.
        GameObject.Destroy(screen);
        _game.Step();
        Assert.Equal(0, EventDispatcher.ListenerCount(EventDispatcher.SwitchLanguage));
        Settings.SwitchLanguage(LanguageEnum.En);
        Assert.Equal("第{0}关", text.Text);
    }

    [Fact]
    public void A_localized_text_with_values_fills_them_in_each_language_and_shows_a_broken_text_as_it_is()
    {
        var screen = new GameObject("Screen");
        var text = screen.AddComponent<FakeText>();
        var localized = screen.AddComponent<LanguageSwitchText>();
        localized.KeyStr = "Level";
        localized.FormatArgs = ["1.0.0"];
        _game.Step();
        Assert.Equal("Stage 1.0.0", text.Text);

        Settings.SwitchLanguage(LanguageEnum.Cn);
        Assert.Equal("第1.0.0关", text.Text);

        localized.KeyStr = "Broken"; // "坏{": no value can go there
        localized.SetTxtStr();
        Assert.Equal("坏{", text.Text);

        GameObject.Destroy(screen);
        _game.Step();
    }

    /// <summary>
    /// One object has a key but no text component and must get through the step, the switch and the
    /// direct call without throwing. The other has a text component but no key and must never write
    /// to it, not even an empty string, which is why Writes is checked and not Text.
    /// </summary>
    [Fact]
    public void A_localized_text_without_a_text_component_or_key_does_nothing()
    {
        var bare = new GameObject("Bare").AddComponent<LanguageSwitchText>();
        bare.KeyStr = "Hello";
        var keyless = new GameObject("Keyless");
        var text = keyless.AddComponent<FakeText>();
        keyless.AddComponent<LanguageSwitchText>();

        _game.Step();
        Settings.SwitchLanguage(LanguageEnum.Cn);
        bare.SetTxtStr();

        Assert.Equal(0, text.Writes);
    }

    [Fact]
    public void A_localized_sprite_follows_the_language()
    {
        var chinese = new Sprite(Texture.White, name: "cn");
        var english = new Sprite(Texture.White, name: "en");
        var go = new GameObject("Banner");
        var renderer = go.AddComponent<SpriteRenderer>();
        // The order of the list matters: the first sprite is shown for Chinese and the second for
        // English.
        go.AddComponent<LanguageSwitchSprite>().SpriteList = [chinese, english];
        _game.Step();
        Assert.Same(english, renderer.Sprite);

        Settings.SwitchLanguage(LanguageEnum.Cn);
        Assert.Same(chinese, renderer.Sprite);
    }

    [Theory]
    [InlineData(LanguageEnum.Cn, -187f)]
    [InlineData(LanguageEnum.En, -300f)]
    public void The_tip_lines_move_with_the_language(LanguageEnum language, float x)
    {
        Settings.Language = language;
        var check = new GameObject("Tips").AddComponent<LanguageCheck>();
        check.Tips1 = new GameObject("1");
        check.Tips4 = new GameObject("4");

        // Called directly, since no engine step runs here. The language changes only x, while each
        // tip keeps its own y.
        check.OnLanguageChange();

        Assert.Equal(new Vector2(x, -22.3f), check.Tips1.Transform.LocalPosition);
        Assert.Equal(new Vector2(x, -266f), check.Tips4.Transform.LocalPosition);
    }
}
