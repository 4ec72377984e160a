/*
 * Drives a dropdown with simulated clicks and checks its value, caption, events and the side on
 * which its list opens. MakeDropdown builds the control and records the chosen values, a click at
 * its position opens the list, and ItemCenter then finds an option to compare or click. Positions
 * are canvas units with y pointing up.
 */
using System.Numerics;
using Skyshot.Platform.UI;
using UiText = Skyshot.Platform.UI.Text;

namespace Skyshot.Platform.Tests.UI;

public sealed class DropdownTests
{
    private static (UiFixture Ui, Dropdown Dropdown, List<int> Chosen) MakeDropdown(Vector2 position, int options = 3)
    {
        var ui = new UiFixture();
        var rt = ui.Create("language", new Vector2(500, 120), position);
        ui.Add<RoundedRectGraphic>(rt);
        var caption = ui.Add<UiText>(ui.Create("caption", Vector2.Zero, parent: rt).Stretch(20, 0, 20, 0));
        var dropdown = ui.Add<Dropdown>(rt);
        dropdown.CaptionText = caption;
        dropdown.AddOptions(Enumerable.Range(0, options).Select(i => $"Option {i}"));
        var chosen = new List<int>();
        // Attached after the options are added, so the list records only the changes that follow.
        dropdown.OnValueChanged.AddListener(chosen.Add);
        ui.Step();
        return (ui, dropdown, chosen);
    }

    /// <summary>
    /// Call this only while the list is open. The lookup depends on the item's object name, which
    /// joins its index and its caption.
    /// </summary>
    private static Vector2 ItemCenter(Dropdown dropdown, int index) =>
        dropdown.ListObject!.Transform.FindDeep($"Item {index}: Option {index}")!.Position;

    [Fact]
    public void Choosing_an_option_sets_the_value_and_the_caption_and_closes()
    {
        var (ui, dropdown, chosen) = MakeDropdown(new Vector2(0, 300));
        Assert.Equal("Option 0", dropdown.CaptionText!.Value);

        ui.Click(new Vector2(0, 300));
        Assert.True(dropdown.IsExpanded);
        var item = ItemCenter(dropdown, 2);
        // The control is 120 high, so its lower edge is at 300 − 60 = 240.
        Assert.True(item.Y < 300f - 60f, "the list opens below the caption");

        ui.Click(item);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal([2], chosen);
        Assert.Equal("Option 2", dropdown.CaptionText.Value);
    }

    [Fact]
    public void A_press_outside_the_list_closes_it_without_reaching_what_is_below()
    {
        var (ui, dropdown, chosen) = MakeDropdown(new Vector2(0, 300));
        var clicks = 0;
        var below = ui.Create("button below", new Vector2(300, 120), new Vector2(0, -700));
        ui.Add<Image>(below);
        ui.Add<Button>(below).OnClick.AddListener(() => clicks++);
        ui.Step();

        ui.Click(new Vector2(0, 300));
        // The open list must swallow this click. The same click repeated below does reach the
        // button, which proves that the position was right.
        ui.Click(new Vector2(0, -700));

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Empty(chosen);
        ui.Click(new Vector2(0, -700));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Near_the_bottom_the_list_opens_above()
    {
        var (ui, dropdown, _) = MakeDropdown(new Vector2(0, -850));

        ui.Click(new Vector2(0, -850));

        // The control's top edge is at −850 + 60 = −790, so the first item has to lie above that.
        Assert.True(ItemCenter(dropdown, 0).Y > -850f + 60f);
    }
}
