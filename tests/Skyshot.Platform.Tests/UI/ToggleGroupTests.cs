/*
 * Checks that toggles sharing a group behave like tabs, with at most one on. MakeTabs lays out
 * three toggles side by side with the first one on and logs their change events as "index:state".
 * Tests then click a tab, set a state from code or add a late toggle, and compare the states with
 * the log to see both who changed and who was notified.
 */
using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class ToggleGroupTests
{
    private static (UiFixture Ui, ToggleGroup Group, Toggle[] Toggles, List<string> Log) MakeTabs(bool allowSwitchOff)
    {
        var ui = new UiFixture();
        var bar = ui.Create("tabs", new Vector2(900, 150));
        var group = ui.Add<ToggleGroup>(bar);
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var rt = ui.Create($"tab {i}", new Vector2(300, 150), new Vector2(-300 + 300 * i, 0), bar);
            ui.Add<Image>(rt);
            var mark = ui.Create("mark", new Vector2(40, 40), parent: rt);
            var toggle = ui.Add<Toggle>(rt);
            toggle.Checkmark = ui.Add<Image>(mark);
            // The state is set before joining the group and before the listener is attached, so
            // the log starts empty and the first tab is the chosen one.
            toggle.IsOn = i == 0;
            toggle.Group = group;
            // The lambda needs its own copy: a for loop has one shared variable, which would read
            // 3 in each listener by the time events arrive.
            var index = i;
            toggle.OnValueChanged.AddListener(on => log.Add($"{index}:{on}"));
            toggles[i] = toggle;
        }

        ui.Step();
        return (ui, group, toggles, log);
    }

    /// <summary>
    /// Matches the positions used in MakeTabs: −300, 0 and 300.
    /// </summary>
    private static Vector2 TabCenter(int i) => new(-300 + 300 * i, 0);

    [Fact]
    public void Turning_one_on_turns_the_others_off()
    {
        var (ui, group, toggles, log) = MakeTabs(allowSwitchOff: false);

        ui.Click(TabCenter(2));

        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Same(toggles[2], group.ActiveToggle());
        // The old tab reports being switched off before the new one reports being on, and the
        // untouched middle tab stays silent.
        Assert.Equal(["0:False", "2:True"], log);
        Assert.False(toggles[0].Checkmark!.GameObject.ActiveSelf);
        Assert.True(toggles[2].Checkmark!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_switching_off_the_chosen_tab_stays_on()
    {
        var (ui, _, toggles, log) = MakeTabs(allowSwitchOff: false);

        ui.Click(TabCenter(0));
        // Both routes are refused, the tap above and this assignment, and neither raises an event.
        toggles[0].IsOn = false;

        Assert.True(toggles[0].IsOn);
        Assert.Empty(log);
    }

    [Fact]
    public void With_switching_off_a_tap_can_leave_none_on()
    {
        var (ui, group, toggles, _) = MakeTabs(allowSwitchOff: true);

        ui.Click(TabCenter(0));

        Assert.All(toggles, t => Assert.False(t.IsOn));
        Assert.Null(group.ActiveToggle());
    }

    [Fact]
    public void Setting_without_notify_still_keeps_the_group_exclusive()
    {
        var (_, _, toggles, log) = MakeTabs(allowSwitchOff: false);

        // The silence extends to the tab that is pushed out: tab 0 goes off without an event too.
        toggles[1].SetIsOnWithoutNotify(true);

        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Empty(log);
    }

    [Fact]
    public void A_toggle_joining_already_on_gives_way_to_the_chosen_one()
    {
        var (ui, group, toggles, _) = MakeTabs(allowSwitchOff: false);
        var late = ui.Add<Toggle>(ui.Create("late", new Vector2(100, 100), parent: group.RectTransform()));
        late.IsOn = true;

        // Joining is what triggers the check. The group already has tab 0 on, so the newcomer is
        // switched off at once, without waiting for a frame.
        late.Group = group;

        Assert.False(late.IsOn);
        Assert.True(toggles[0].IsOn);
    }
}
