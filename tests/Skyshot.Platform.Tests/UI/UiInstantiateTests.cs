/*
 * Checks that instantiating a UI hierarchy gives an independent copy. Settings are carried over,
 * and references between components inside the hierarchy point at the copy's own components.
 * Listeners added from code stay behind with the template. Each test builds a template, copies it
 * under the root canvas, then acts on one of the two and confirms the other is unaffected.
 */
using System.Numerics;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

public sealed class UiInstantiateTests
{
    [Fact]
    public void A_copied_button_keeps_its_settings_but_not_its_listeners()
    {
        var ui = new UiFixture();
        var clicks = 0;
        var rt = ui.Create("template", new Vector2(300, 120), new Vector2(0, 400));
        var panel = ui.Add<RoundedRectGraphic>(rt);
        panel.CornerRadius = 30;
        panel.Color = Color.Red;
        var template = ui.Add<Button>(rt);
        template.PressedScale = 0.9f;
        template.OnClick.AddListener(() => clicks++);

        var copyObject = GameObject.Instantiate(rt.GameObject, ui.Root);
        var copy = copyObject.GetComponent<Button>()!;
        var copyRt = (RectTransform)copyObject.Transform;
        // Moves the copy 800 units below the template, so that each click can hit just one of
        // them.
        copyRt.AnchoredPosition = new Vector2(0, -400);
        ui.Step();

        Assert.Equal(0.9f, copy.PressedScale);
        // A target still pointing at the template's panel would make presses on the copy recolour
        // the wrong object.
        Assert.Same(copyObject.GetComponent<RoundedRectGraphic>(), copy.TargetGraphic);
        Assert.Equal(Color.Red, copyObject.GetComponent<RoundedRectGraphic>()!.Color);
        Assert.Equal(new Vector2(300, 120), copyRt.Size);
        Assert.Equal(0, copy.OnClick.ListenerCount);

        var copied = 0;
        copy.OnClick.AddListener(() => copied++);
        ui.Click(new Vector2(0, -400));
        ui.Click(new Vector2(0, 400));

        // One click went to each button, so a count of 1 on both sides shows that neither raises
        // the other's listeners.
        Assert.Equal(1, copied);
        Assert.Equal(1, clicks);
        Assert.Equal(1, template.OnClick.ListenerCount);
    }

    [Fact]
    public void A_copied_tab_bar_has_its_own_group()
    {
        var ui = new UiFixture();
        var bar = ui.Create("bar", new Vector2(600, 100));
        var group = ui.Add<ToggleGroup>(bar);
        var toggles = new Toggle[2];
        for (var i = 0; i < 2; i++)
        {
            toggles[i] = ui.Add<Toggle>(ui.Create($"tab {i}", new Vector2(100, 100), parent: bar));
            toggles[i].IsOn = i == 0;
            toggles[i].Group = group;
        }

        var copy = GameObject.Instantiate(bar.GameObject, ui.Root);
        ui.Step();
        var copyGroup = copy.GetComponent<ToggleGroup>()!;
        var copyToggles = copy.GetComponentsInChildren<Toggle>();
        // Switches off the copy's first tab through the copied group; the original first tab must
        // stay on.
        copyToggles[1].IsOn = true;

        // Two members each means the copied toggles registered with their own group and did not
        // join the original as a third and fourth.
        Assert.Equal(2, group.Toggles.Count);
        Assert.Equal(2, copyGroup.Toggles.Count);
        Assert.All(copyToggles, t => Assert.Same(copyGroup, t.Group));
        Assert.False(copyToggles[0].IsOn);
        Assert.True(toggles[0].IsOn);
    }
}
