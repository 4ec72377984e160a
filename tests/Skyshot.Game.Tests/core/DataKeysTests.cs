/*
 * Checks where DataKeys takes the config key, the save key and the save IV from: an override, an
 * environment variable or a built-in fallback. The values are static and environment variables are
 * read again after Reset, so the tests set a variable, call Reset and then look at the texts.
 */
using Skyshot.Game.Core;

namespace Skyshot.Game.Tests.Core;

public sealed class DataKeysTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    public void Dispose()
    {
        // The variables go first because the fixture's Dispose calls DataKeys.Reset, which must
        // not pick them up again for the next test.
        Environment.SetEnvironmentVariable(DataKeys.ConfigKeyVariable, null);
        Environment.SetEnvironmentVariable(DataKeys.SaveKeyVariable, null);
        Environment.SetEnvironmentVariable(DataKeys.SaveIvVariable, null);
        _game.Dispose();
    }

    [Fact]
    public void The_save_key_is_the_config_key_unless_set_apart()
    {
        DataKeys.Reset();
        Assert.Equal(DataKeys.ConfigKeyText, DataKeys.SaveKeyText);
        Assert.NotEqual(DataKeys.SaveKeyText, DataKeys.SaveIvText);

        // Setting only the config key moves the save key with it; the save key's own variable then
        // separates the two.
        Environment.SetEnvironmentVariable(DataKeys.ConfigKeyVariable, "EnvCfg01");
        DataKeys.Reset();
        Assert.Equal(("EnvCfg01", "EnvCfg01"), (DataKeys.ConfigKeyText, DataKeys.SaveKeyText));

        Environment.SetEnvironmentVariable(DataKeys.SaveKeyVariable, "EnvSave1");
        DataKeys.Reset();
        Assert.Equal(("EnvCfg01", "EnvSave1"), (DataKeys.ConfigKeyText, DataKeys.SaveKeyText));
    }

    [Fact]
    public void An_override_wins_and_an_unusable_setting_is_logged_and_skipped()
    {
        // This text has 18 characters where 8 are needed, so it is logged and the fallback is
        // used.
        Environment.SetEnvironmentVariable(DataKeys.SaveIvVariable, "too long for a key");
        DataKeys.Reset();
        var fallback = DataKeys.SaveIvText;
        Assert.Equal(8, fallback.Length);
        Assert.True(_game.Logged.Contains($"the environment variable {DataKeys.SaveIvVariable} is not 8 printable ASCII characters"));

        DataKeys.Override(saveIv: "Over1de!");
        Assert.Equal("Over1de!", DataKeys.SaveIvText);
        Assert.Throws<ArgumentException>(() => DataKeys.Override(configKey: "short"));
    }

    /// <summary>
    /// The last two rows have the right length and fail only on a character, a space and an
    /// accented letter.
    /// </summary>
    [Theory]
    [InlineData("Abcdefg1", true)]
    [InlineData("Abcdefg", false)]
    [InlineData("Abcdefg12", false)]
    [InlineData("Abc defg", false)]
    [InlineData("Abcdéfg1", false)]
    public void A_key_is_eight_printable_ascii_characters(string key, bool valid) => Assert.Equal(valid, DataKeys.IsValid(key));
}
