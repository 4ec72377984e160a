/*
 * Checks the masking of forbidden words in a text field. SensitiveTool holds the word list, and
 * SensitiveInInPut, on the same object as the field, reacts to each change and writes the masked
 * text back. The helper sets the list by hand, while the last test lets the tool read the shipped
 * one.
 */
using Skyshot.Game.Core.WordFilter;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.Core;

public sealed class WordFilterTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each occurrence of the matched word becomes as many stars as the whole text has characters:
    /// "bad bad" has 7, so both words turn into 7 stars. In "worse and bad" only "bad" is masked,
    /// as it comes first in the list. The empty entry in "bad," must match nothing.
    /// </summary>
    [Theory]
    [InlineData("bad,worse", "abbad", "ab*****", true)]
    [InlineData("bad,worse", "worse and bad", "worse and *************", true)]
    [InlineData("bad,worse", "bad bad", "******* *******", true)]
    [InlineData("bad,worse", "BaD", "***", true)]
    [InlineData("bad,worse", "fine", "fine", false)]
    [InlineData("bad,", "fine", "fine", false)]
    [InlineData("坏蛋,bad", "你好坏蛋", "你好****", true)]
    public void The_first_forbidden_word_is_masked_with_the_length_of_the_whole_field(string list, string typed, string expected, bool masked)
    {
        var (field, filter, tool) = Field(list);
        field.Text = typed;

        Assert.Equal(expected, field.Text);
        Assert.Equal(masked, tool.isSensi);
        // The typed text is one write and the mask a second; a third would mean the mask had set
        // off the filter again.
        Assert.Equal(masked ? 2 : 1, field.Writes);
    }

    [Fact]
    public void A_field_that_is_not_filtered_is_never_changed()
    {
        var (field, filter, _) = Field("bad");
        filter.needSensi = false;

        field.Text = "bad";

        Assert.Equal("bad", field.Text);
    }

    [Fact]
    public void Before_the_list_is_read_nothing_is_masked()
    {
        // No SensitiveTool is created here, so the filter has no list and must leave the text
        // alone.
        var go = new GameObject("Name");
        var field = go.AddComponent<FakeText>();
        var filter = go.AddComponent<SensitiveInInPut>();
        filter.needSensi = true;
        field.ValueChanged += filter.OnValueChange;

        field.Text = "bad";

        Assert.Equal("bad", field.Text);
        Assert.True(_game.Logged.Contains("没有敏感词"));
    }

    [Fact]
    public void The_shipped_list_is_read_from_the_streaming_assets()
    {
        var tool = new GameObject("Sensitive").AddComponent<SensitiveTool>();
        Assert.False(tool.IsLoaded);

        // The list is not there right after creation; reading it must finish within two steps.
        _game.Step(2);

        Assert.True(tool.IsLoaded);
        Assert.Contains("傻逼", tool.SentiWords);
        // An empty entry would be found in any text, and a stray line break would keep a word from
        // matching.
        Assert.DoesNotContain(tool.SentiWords, w => w.Contains('\n') || w.Length == 0);
    }

    private (FakeText Field, SensitiveInInPut Filter, SensitiveTool Tool) Field(string list)
    {
        var tool = new GameObject("Sensitive").AddComponent<SensitiveTool>();
        tool.SentiWords = list.Split(',');
        var go = new GameObject("Name");
        var field = go.AddComponent<FakeText>();
        var filter = go.AddComponent<SensitiveInInPut>();
        filter.needSensi = true;
        // The handler is connected by hand, so assigning Text is enough to run the filter.
        field.ValueChanged += filter.OnValueChange;
        return (field, filter, tool);
    }
}
