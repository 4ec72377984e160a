/*
 * Drives FocusNavigator with queued keys and a hand-operated controller, then checks which control
 * has the focus and which buttons were pressed. Screen sets up the UI fixture, the controller and
 * the buttons of Layout, and its helpers turn one key, button or stick movement into steps of the
 * engine. Queued input takes effect only on a step, so a test that adds or changes controls itself
 * must step before it reads the result. The list test needs no such screen and works on a bare
 * fixture.
 */
using System.Numerics;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;

namespace Skyshot.Platform.Tests.UI;

/// <summary>The keyboard and controller focus, driven through the input system on a small screen of buttons.</summary>
public sealed class FocusNavigatorTests
{
    // Made out of reading order on purpose; B is taller than its row-mates and sits a little higher.
    private static readonly (string Name, Vector2 Position, Vector2 Size)[] Layout =
    [
        ("E", new(250, 200), new(200, 120)),
        ("A", new(-300, 600), new(200, 120)),
        ("F", new(0, -400), new(600, 140)),
        ("C", new(300, 590), new(200, 120)),
        ("D", new(-300, 200), new(200, 120)),
        ("B", new(0, 620), new(200, 160)),
    ];

    /// <summary>
    /// The four kinds of input that must all produce the same walk through the buttons.
    /// </summary>
    public enum Way { TabKeys, ArrowKeys, DPad, Stick }

    /// <summary>
    /// Property initialisers run before the constructor body, so the fixture, the pad and the
    /// collections already exist when the buttons are made.
    /// </summary>
    private sealed class Screen
    {
        public Screen()
        {
            Focus = FocusNavigator.For(Ui.Engine);
            Ui.Input.ControllerSource = Pad;
            Pad.Connect();
            foreach (var (name, position, size) in Layout)
            {
                Buttons[name] = Make(name, size, position);
            }

            Ui.Step();
        }

        public UiFixture Ui { get; } = new();

        public FocusNavigator Focus { get; }

        public ManualControllerSource Pad { get; } = new();

        public Dictionary<string, Button> Buttons { get; } = [];

        public List<string> Pressed { get; } = [];

        /// <summary>
        /// The navigator remembers its control while the ring is hidden, so IsShown is checked
        /// first. Null therefore means that no focus is visible, not that none is remembered.
        /// </summary>
        public string? FocusedName => Focus.IsShown ? Focus.Focused?.GameObject.Name : null;

        /// <summary>
        /// Clicks are recorded by name in Pressed, in order, so a test can tell both whether and in
        /// what sequence buttons fired. Without a parent the button goes where the fixture puts it
        /// by default.
        /// </summary>
        public Button Make(string name, Vector2 size, Vector2 position, RectTransform? parent = null)
        {
            var rt = Ui.Create(name, size, position, parent);
            Ui.Add<Image>(rt);
            var button = Ui.Add<Button>(rt);
            button.OnClick.AddListener(() => Pressed.Add(name));
            return button;
        }

        /// <summary>
        /// Shift goes down ahead of the key within the same step, so the key is seen with Shift
        /// held. The second step delivers the releases; without it the next press of the same key
        /// would look like one still held.
        /// </summary>
        public void Press(Key key, bool shift = false)
        {
            if (shift)
            {
                Ui.Input.QueueKeyDown(Skyshot.Platform.Input.Key.LeftShift);
            }

            Ui.Input.QueueKeyDown(key);
            Ui.Step();
            Ui.Input.QueueKeyUp(key);
            Ui.Input.QueueKeyUp(Skyshot.Platform.Input.Key.LeftShift);
            Ui.Step();
        }

        /// <summary>
        /// One step held and one released make a single press, short enough not to set off the
        /// repeat of a held direction.
        /// </summary>
        public void Button(ControllerButton button)
        {
            Pad.Hold(button);
            Ui.Step();
            Pad.Release(button);
            Ui.Step();
        }

        /// <summary>
        /// Returning the stick to the centre makes the next lean a new move instead of a continued
        /// one.
        /// </summary>
        public void Lean(Vector2 stick)
        {
            Pad.Stick(stick);
            Ui.Step();
            Pad.Stick(Vector2.Zero);
            Ui.Step();
        }

        public void Move(Way way, bool forward)
        {
            switch (way)
            {
                case Way.TabKeys:
                    Press(Skyshot.Platform.Input.Key.Tab, shift: !forward);
                    break;
                case Way.ArrowKeys:
                    Press(forward ? Skyshot.Platform.Input.Key.Right : Skyshot.Platform.Input.Key.Left);
                    break;
                case Way.DPad:
                    Button(forward ? ControllerButton.DPadRight : ControllerButton.DPadLeft);
                    break;
                case Way.Stick:
                    // The slight upward tilt checks that the stronger horizontal axis decides the
                    // direction.
                    Lean(new Vector2(forward ? 0.9f : -0.9f, 0.1f));
                    break;
            }
        }
    }

    [Theory]
    [InlineData(Way.TabKeys)]
    [InlineData(Way.ArrowKeys)]
    [InlineData(Way.DPad)]
    [InlineData(Way.Stick)]
    public void The_focus_first_appears_on_the_first_button_then_walks_the_screen_in_reading_order_and_wraps(Way way)
    {
        var screen = new Screen();
        Assert.Null(screen.FocusedName);

        var seen = new List<string?>();
        // The first move only shows the focus on A. Five more reach F and the seventh wraps to A,
        // from where the backward move wraps to F. A, B and C count as one row although their
        // heights differ by up to 30 px.
        for (var i = 0; i < 7; i++)
        {
            screen.Move(way, forward: true);
            seen.Add(screen.FocusedName);
        }

        screen.Move(way, forward: false);
        seen.Add(screen.FocusedName);

        Assert.Equal(["A", "B", "C", "D", "E", "F", "A", "F"], seen);
        // Moving the focus must not press anything.
        Assert.Empty(screen.Pressed);
    }

    [Fact]
    public void Up_and_down_go_to_the_nearest_button_of_the_row_above_or_below_wrapping_at_the_ends()
    {
        var screen = new Screen();
        // The first Tab only brings the focus up on A; the second moves it to B.
        screen.Press(Key.Tab);
        screen.Press(Key.Tab);
        Assert.Equal("B", screen.FocusedName);

        var seen = new List<string?>();
        foreach (var move in new[] { ControllerButton.DPadDown, ControllerButton.DPadDown, ControllerButton.DPadDown, ControllerButton.DPadUp })
        {
            screen.Button(move);
            seen.Add(screen.FocusedName);
        }

        screen.Press(Key.Up);
        seen.Add(screen.FocusedName);

        // From B (x 0) down: E (x 250) is nearer than D (x -300); then F; then round to B; up to F again; up to E.
        Assert.Equal(["E", "F", "B", "F", "E"], seen);
    }

    [Fact]
    public void A_shows_the_focus_first_and_then_presses_the_focused_button_and_enter_presses_only_while_it_is_shown()
    {
        var screen = new Screen();
        // Enter does nothing while no focus is visible, whereas the controller's A button brings
        // the focus up without pressing.
        screen.Press(Key.Enter);
        Assert.Empty(screen.Pressed);
        Assert.Null(screen.FocusedName);

        screen.Button(ControllerButton.A);
        Assert.Equal("A", screen.FocusedName);
        Assert.Empty(screen.Pressed);

        screen.Button(ControllerButton.A);
        screen.Press(Key.Tab);
        screen.Press(Key.Enter);
        Assert.Equal(["A", "B"], screen.Pressed);
    }

    [Fact]
    public void The_ring_is_drawn_around_the_focused_button_and_a_pointer_press_takes_it_away()
    {
        var screen = new Screen();
        // Vertex count without the ring, to prove below that the ring adds drawn geometry and is
        // not just an active object.
        var before = screen.Ui.Draw().Vertices.Length;
        screen.Press(Key.Tab);

        // The ring is found beneath the focused button, so it lives in that button's hierarchy.
        var ring = screen.Buttons["A"].Transform.FindDeep("FocusRing")!;
        Assert.True(ring.GameObject.ActiveInHierarchy);
        var gap = screen.Focus.RingStyle.Gap;
        // The gap is added on both sides, hence twice in each dimension.
        Assert.Equal(new Vector2(200f + 2f * gap, 120f + 2f * gap), ((RectTransform)ring).Size);
        Assert.True(screen.Ui.Draw().Vertices.Length > before);

        // This is the centre of F. The click presses F and hides the ring, but does not move the
        // remembered focus there.
        screen.Ui.Click(new Vector2(0, -400));
        Assert.False(ring.GameObject.ActiveInHierarchy);
        Assert.Null(screen.FocusedName);
        Assert.Equal(["F"], screen.Pressed);

        // It comes back where it was.
        screen.Press(Key.Tab);
        Assert.Equal("A", screen.FocusedName);
    }

    [Fact]
    public void A_popup_keeps_the_focus_on_its_own_buttons_and_closing_it_brings_the_focus_back()
    {
        var screen = new Screen();
        screen.Press(Key.Tab);
        screen.Press(Key.Tab);
        screen.Press(Key.Tab);
        Assert.Equal("C", screen.FocusedName);

        // The dimmer covers the whole screen, which puts the buttons behind it out of reach.
        var dimmer = screen.Ui.Create("dimmer", new Vector2(1080, 1920));
        screen.Ui.Add<Image>(dimmer).Color = new Color(0f, 0f, 0f, 0.5f);
        screen.Make("Yes", new Vector2(200, 120), new Vector2(-150, 0), dimmer);
        screen.Make("No", new Vector2(200, 120), new Vector2(150, 0), dimmer).Interactable = true;
        var off = screen.Make("Off", new Vector2(200, 120), new Vector2(0, -300), dimmer);
        off.Interactable = false;
        screen.Ui.Step();
        // The focus moves into the popup on the step after it appears, with no key pressed.
        Assert.Equal("Yes", screen.FocusedName);

        var seen = new List<string?>();
        for (var i = 0; i < 2; i++)
        {
            screen.Press(Key.Tab);
            seen.Add(screen.FocusedName);
        }

        // Two tabs go from Yes to No and back, so the disabled Off button is passed over.
        Assert.Equal(["No", "Yes"], seen);

        dimmer.GameObject.SetActive(false);
        screen.Ui.Step();
        // Closing the popup restores the button that had the focus before it, not the first one on
        // the screen.
        Assert.Equal("C", screen.FocusedName);
    }

    [Fact]
    public void Tap_catchers_reaching_far_off_the_screen_around_a_highlighted_button_are_not_visited()
    {
        var screen = new Screen();
        // The hole is centred on C and leaves 20 px around it. The four catchers touch its edges:
        // "above", for example, is 6000 high and centred at 80 + 3000, so its lower edge lies at
        // 80, the top of the hole. Together they cover the other buttons.
        var hole = screen.Ui.Create("hole", new Vector2(240, 160), new Vector2(300, 590));
        const float far = 6000f;
        screen.Make("above", new Vector2(far * 2f, far), new Vector2(0, 80 + far / 2f), hole);
        screen.Make("below", new Vector2(far * 2f, far), new Vector2(0, -80 - far / 2f), hole);
        screen.Make("left", new Vector2(far, 160), new Vector2(-120 - far / 2f, 0), hole);
        screen.Make("right", new Vector2(far, 160), new Vector2(120 + far / 2f, 0), hole);
        screen.Ui.Step();

        var seen = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            screen.Press(Key.Tab);
            seen.Add(screen.FocusedName);
        }

        // C is the only stop left, so Tab keeps returning to it although the catchers are buttons
        // too.
        Assert.Equal(["C", "C", "C"], seen);
        screen.Button(ControllerButton.A);
        Assert.Equal(["C"], screen.Pressed);
    }

    [Fact]
    public void Going_down_a_list_past_its_visible_rows_scrolls_the_list_to_each_focused_row_and_back_up()
    {
        var ui = new UiFixture();
        var focus = FocusNavigator.For(ui.Engine);
        var (scroll, content) = ScrollRectTests.MakeList(ui, rows: 20);
        var buttons = new List<Button>();
        for (var i = 0; i < 20; i++)
        {
            // The button sits inside its list row, so scrolling the content carries it along.
            var b = ui.Add<Button>(ui.Create($"buy {i}", new Vector2(300, 80), parent: (RectTransform)content.GetChild(i)));
            ui.Add<Image>((RectTransform)b.Transform);
            buttons.Add(b);
        }

        ui.Step(2);
        // Presses and releases one key in two steps, as Screen.Press does, for this test's own
        // fixture.
        void Down(Key key)
        {
            ui.Input.QueueKeyDown(key);
            ui.Step();
            ui.Input.QueueKeyUp(key);
            ui.Step();
        }

        // Tab shows the focus on row 0, and twelve presses of Down lead to row 12.
        Down(Key.Tab);
        for (var i = 0; i < 12; i++)
        {
            Down(Key.Down);
        }

        Assert.Same(buttons[12], focus.Focused);
        // Having the focus is not enough: the row must also have been brought inside the visible
        // part of the list.
        Assert.True(focus.IsReachable(buttons[12]), "the focused row should have been scrolled into view");
        // A normalized position of 1 is the top of the list, so anything less means it has
        // scrolled.
        Assert.True(scroll.VerticalNormalizedPosition < 1f);

        // Tab scrolls as well, moving on from row 12 to row 14.
        Down(Key.Tab);
        Down(Key.Tab);
        Assert.Same(buttons[14], focus.Focused);
        Assert.True(focus.IsReachable(buttons[14]));

        for (var i = 0; i < 14; i++)
        {
            Down(Key.Up);
        }

        // Only as far as the first row and its ring need: a little short of the very top.
        Assert.Same(buttons[0], focus.Focused);
        Assert.True(focus.IsReachable(buttons[0]));
        Assert.InRange(scroll.VerticalNormalizedPosition, 0.98f, 1f);
    }

    [Fact]
    public void Controls_of_a_sideways_strip_scrolled_off_the_screen_are_not_visited()
    {
        var screen = new Screen();
        var strip = screen.Ui.Create("strip", new Vector2(1080, 300), new Vector2(0, -750));
        screen.Ui.Add<HitArea>(strip);
        screen.Ui.Add<RectMask>(strip);
        // Three pages of 1080 px, shifted so that the first one fills the strip. "here" then lies
        // in the middle of the screen, while "next page" is centred 1080 px to the right, beyond
        // the screen's edge at 540.
        var pages = screen.Ui.Create("pages", new Vector2(3240, 300), new Vector2(1080, 0), strip);
        var sideways = screen.Ui.Add<ScrollRect>(strip);
        sideways.Content = pages;
        sideways.Horizontal = true;
        sideways.Vertical = false;
        screen.Make("here", new Vector2(200, 120), new Vector2(-1080, 0), pages);
        screen.Make("next page", new Vector2(200, 120), new Vector2(0, 0), pages);
        screen.Ui.Step();

        var seen = new HashSet<string?>();
        // Ten tabs are more than the seven reachable stops, so the walk goes all the way round and
        // a visit to the hidden page would show up.
        for (var i = 0; i < 10; i++)
        {
            screen.Press(Key.Tab);
            seen.Add(screen.FocusedName);
        }

        Assert.Contains("here", seen);
        Assert.DoesNotContain("next page", seen);
    }

    [Fact]
    public void While_a_text_field_is_edited_or_the_game_holds_the_keys_the_focus_does_not_move()
    {
        var screen = new Screen();
        screen.Press(Key.Tab);
        var fieldRect = screen.Ui.Create("field", new Vector2(400, 100), new Vector2(0, -700));
        screen.Ui.Add<Image>(fieldRect);
        var field = screen.Ui.Add<InputField>(fieldRect);
        screen.Ui.Step();

        // Starting the edit hides the ring, and Tab and Right then leave the focus where it was.
        UiEventSystem.For(screen.Ui.Engine).Select(field);
        screen.Ui.Step();
        screen.Press(Key.Tab);
        screen.Press(Key.Right);
        Assert.True(field.IsFocused);
        Assert.Null(screen.FocusedName);

        UiEventSystem.For(screen.Ui.Engine).Select(null);
        var suspended = true;
        // The navigator asks this delegate again as it runs, so changing the local variable later
        // lifts the suspension without assigning it anew.
        screen.Focus.IsSuspended = () => suspended;
        screen.Button(ControllerButton.DPadRight);
        screen.Button(ControllerButton.A);
        Assert.Null(screen.FocusedName);
        Assert.Empty(screen.Pressed);

        suspended = false;
        screen.Button(ControllerButton.DPadRight);
        // The focus reappears on A, where it was before the edit. The direction press only shows
        // it and does not also move it to B.
        Assert.Equal("A", screen.FocusedName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_or_a_on_a_focused_text_field_starts_its_edit_and_a_or_b_ends_it_with_the_ring_back(bool withPad)
    {
        var screen = new Screen();
        var fieldRect = screen.Ui.Create("field", new Vector2(400, 100), new Vector2(0, -700));
        screen.Ui.Add<Image>(fieldRect);
        var field = screen.Ui.Add<InputField>(fieldRect);
        screen.Ui.Step();
        // The first Shift+Tab shows the focus on A. The second wraps back to the last stop, which
        // is the field, as it lies below F.
        screen.Press(Key.Tab, shift: true);
        screen.Press(Key.Tab, shift: true);
        Assert.Equal("field", screen.FocusedName);

        if (withPad)
        {
            screen.Button(ControllerButton.A);
        }
        else
        {
            screen.Press(Key.Enter);
        }

        // Another step after the release, so that an edit ended by its own starting key would be
        // caught.
        screen.Ui.Step();
        Assert.True(field.IsFocused, "the edit should outlast the key that started it");
        Assert.Null(screen.FocusedName);
        screen.Ui.Input.QueueText("Ming");
        screen.Ui.Step();
        Assert.Equal("Ming", field.Text);

        // Either controller button ends the edit, even one begun with Enter. The A press that ends
        // it must not start a new edit at once.
        screen.Button(withPad ? ControllerButton.B : ControllerButton.A);
        Assert.False(field.IsFocused);
        Assert.Equal("field", screen.FocusedName);
        Assert.Empty(screen.Pressed);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause()
    {
        var screen = new Screen();
        screen.Press(Key.Tab);
        // The button stays held, unlike in Screen.Button. The first move comes at once and the
        // repeats only after the delay.
        screen.Pad.Hold(ControllerButton.DPadRight);
        screen.Ui.Step();
        Assert.Equal("B", screen.FocusedName);

        screen.Ui.Test.Run(FocusNavigator.RepeatDelay - 0.05f);
        Assert.Equal("B", screen.FocusedName);

        // Repeats fall at the delay and then one and two intervals later, three moves from B
        // through C and D to E. The extra 0.01 s takes the run just past the last of them.
        screen.Ui.Test.Run(0.05f + FocusNavigator.RepeatInterval * 2f + 0.01f);
        Assert.Equal("E", screen.FocusedName);
    }
}
