/*
 * Runs LuaCommonView over a tiny script whose table records what was called on it. Attaching a
 * view registers it under the last segment of its script path, and GetInstance then finds it by
 * that name alone. The tests attach one or two views, step frames so that start and destruction
 * take effect, and read the script's counters back through the scene.
 */
using Skyshot.Game.App.Lua;
using Skyshot.Platform;

namespace Skyshot.Game.Tests.App;

public sealed class LuaCommonViewTests
{
    /// <summary>
    /// Show switches the object on from inside the script, through Self, so an active object after
    /// a C# Show proves that the call reached Lua.
    /// </summary>
    private const string View = """
        SomeView = { Shown = 0, Refreshed = 0, Destroyed = false }
        function SomeView.Show() SomeView.Shown = SomeView.Shown + 1 SomeView.Self.GameObject:SetActive(true) end
        function SomeView.RefreshView() SomeView.Refreshed = SomeView.Refreshed + 1 end
        function SomeView.OnDestroy() SomeView.Destroyed = true end
        """;

    [Fact]
    public void A_view_registers_under_its_short_name_and_a_later_one_replaces_it()
    {
        using var scene = new LuaTestScene(("SomeView", View));
        var first = scene.Attach<LuaCommonView>("ui.SomeView");
        var second = scene.Attach<LuaCommonView>("other.SomeView");

        Assert.Same(second, LuaCommonView.GetInstance("SomeView"));
        Assert.Null(LuaCommonView.GetInstance("ui.SomeView"));
        Assert.NotSame(first, LuaCommonView.GetInstance("SomeView"));
    }

    /// <summary>
    /// The rows fix the exact name: "ActiveView(Clone)" stays on, while "ActiveView" without the
    /// suffix goes off like any other view.
    /// </summary>
    [Theory]
    [InlineData("SomeView(Clone)", false)]
    [InlineData("ActiveView(Clone)", true)]
    [InlineData("ActiveView", false)]
    public void A_view_switches_itself_off_when_it_starts_except_the_event_screen(string objectName, bool staysOn)
    {
        using var scene = new LuaTestScene(("SomeView", View));
        var view = scene.Attach<LuaCommonView>("SomeView", objectName);

        scene.Test.Step();

        Assert.Equal(staysOn, view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Show_and_RefreshView_call_the_script_and_destroying_does_not_call_its_OnDestroy()
    {
        using var scene = new LuaTestScene(("SomeView", View));
        scene.Attach<LuaCommonView>("SomeView");
        // The view switches itself off as it starts, so this frame must pass before Show or the
        // start could undo it.
        scene.Test.Step();

        var view = LuaCommonView.GetInstance("SomeView")!;
        view.Show();
        view.Show();
        view.RefreshView();
        Assert.True(view.GameObject.ActiveSelf);
        view.Hide();
        Assert.False(view.GameObject.ActiveSelf);
        GameObject.Destroy(view.GameObject);
        scene.Test.Step();

        // The script's table outlives the destroyed object, so its counters can still be read
        // here.
        Assert.Equal(2.0, scene.Global("SomeView.Shown"));
        Assert.Equal(1.0, scene.Global("SomeView.Refreshed"));
        Assert.Equal(false, scene.Global("SomeView.Destroyed"));
        Assert.Null(LuaCommonView.GetInstance("SomeView"));
    }

    [Fact]
    public void Show_of_a_script_without_Show_is_logged_not_thrown()
    {
        using var scene = new LuaTestScene(("Plain", "Plain = {}"));
        var view = scene.Attach<LuaCommonView>("Plain");

        view.Show();
        view.RefreshView();

        Assert.Contains(scene.Test.Errors, e => e.Contains("Plain has no Show"));
        Assert.Contains(scene.Test.Errors, e => e.Contains("Plain has no RefreshView"));
    }
}
