/*
 * Runs LayoutAudit over small screens built in code and checks which layout faults it finds. A
 * table maps a screen's name to a builder and the fault kinds expected from it; the theory
 * receives only the name, looks up the entry, builds the screen and steps one frame before the
 * audit reads it. Two further tests cover the wording of a fault and the query for a free place.
 * Label, Button and Panel place the parts in canvas units, with the origin at the centre and y up,
 * so overlaps can be worked out from centre and size.
 */
using System.Numerics;
using Skyshot.Platform.Text;
using Skyshot.Platform.UI;
using Skyshot.Platform.UI.Audit;
using UiText = Skyshot.Platform.UI.Text;

namespace Skyshot.Platform.Tests.UI;

/// <summary>Small screens, each with one fault or one look-alike that is none, read the way the screen walk reads the game's.</summary>
public sealed class LayoutAuditTests
{
    /// <summary>
    /// Expected kinds are listed in the order the audit returns them, and an empty list means the
    /// screen must pass. Positions are centres: the "Account" button at x = -560, 124 wide, spans
    /// -622 to -498 and so crosses the window's left edge at -540.
    /// </summary>
    private static readonly Dictionary<string, (Action<UiFixture> Build, LayoutFaultKind[] Expected)> Table = new()
    {
        ["a title above a button with its own label"] = (ui =>
            {
                // The title spans y 270 to 330 and the button -60 to 60, so they are apart. The
                // button's own label lies on top of it and must not count as an overlap.
                Label(ui, "Title", "Settings", new Vector2(0, 300));
                Button(ui, "Ok", new Vector2(0, 0), "Got it");
            }, []),
        ["a long text in a one-line box that drops what does not fit"] = (ui =>
            {
                var text = Label(ui, "Desc", "Pick five heroes for a one-off team and win in a row for rich rewards", new Vector2(0, 0), new Vector2(400, 44));
                text.Overflow = TextOverflow.Truncate;
            }, [LayoutFaultKind.TextCut]),
        ["a word broken between its letters in a narrow box"] = (ui => Label(ui, "Claim", "Claim", Vector2.Zero, new Vector2(70, 100)),
            [LayoutFaultKind.TextCut]),
        ["a line that runs out of its box"] = (ui => Label(ui, "Name", "Intermediate Chest", Vector2.Zero, new Vector2(120, 60)).Wrap = false,
            [LayoutFaultKind.TextCut]),
        ["a description running under the button below it"] = (ui =>
            {
                // The box spans y 10 to 70 and the button -80 to 40, so they share 30 units before
                // any overflow. The text also needs more lines than 60 units hold, which adds the
                // TextCut.
                Label(ui, "Desc", "Pick five heroes for a one-off team and win in a row for rich rewards", new Vector2(0, 40), new Vector2(600, 60));
                Button(ui, "Arena", new Vector2(0, -20), "Enter");
            }, [LayoutFaultKind.TextCut, LayoutFaultKind.Overlap, LayoutFaultKind.Overlap]),
        ["two buttons side by side that share an edge strip"] = (ui =>
            {
                // Ladder spans x -300 to 100 and Buff 90 to 210, a shared strip of 10 units, which
                // is enough to be reported.
                Button(ui, "Ladder", new Vector2(-100, 0), "Ladder");
                Button(ui, "Buff", new Vector2(150, 0), null, new Vector2(120, 120));
            }, [LayoutFaultKind.Overlap]),
        ["a button half out of the window"] = (ui => Button(ui, "Account", new Vector2(-560, 0), null, new Vector2(124, 124)),
            [LayoutFaultKind.OffScreen]),
        ["a see-through prompt over a panel title"] = (ui =>
            {
                Label(ui, "Title", "Settings", new Vector2(0, 260));
                // The prompt spans y 204 to 316 and covers the title at 230 to 290, but at 0.8
                // alpha the title still shows through.
                var prompt = Panel(ui, "Prompt", new Vector2(0, 260), new Vector2(620, 112), new Color(0f, 0f, 0f, 0.8f));
                Label(ui, "Txt", "Not enough diamonds", Vector2.Zero, new Vector2(600, 60), prompt);
            }, [LayoutFaultKind.Overlap]),
        ["a popup's dimmer over the page beneath"] = (ui =>
            {
                Label(ui, "PageTitle", "Shop", new Vector2(0, 0));
                // This is see-through as well, yet expects no fault: unlike the prompt above, it
                // fills the whole 1080 × 1920 canvas and carries a Button.
                Panel(ui, "Dimmer", Vector2.Zero, new Vector2(1080, 1920), new Color(0f, 0f, 0f, 0.6f)).Add<Button>();
                Button(ui, "Close", new Vector2(0, 0), "Close");
            }, []),
        ["an opaque panel over the page beneath"] = (ui =>
            {
                Label(ui, "PageText", "New offers in 3h", new Vector2(0, 0));
                // Opaque and larger than the page text beneath, so that text is hidden rather than
                // mixed with the offer.
                var panel = Panel(ui, "Panel", Vector2.Zero, new Vector2(800, 600), Color.White);
                Label(ui, "Offer", "First Top-up Pack", Vector2.Zero, new Vector2(600, 60), panel);
            }, []),
        ["a label with its shadow and a prompt faded out"] = (ui =>
            {
                // Both labels show the same string four units apart, which reads as a shadow and
                // not as two colliding texts.
                Label(ui, "Shadow", "Battle", new Vector2(0, -4));
                Label(ui, "Text", "Battle", new Vector2(0, 0));
                var prompt = Panel(ui, "Prompt", Vector2.Zero, new Vector2(620, 112), new Color(0f, 0f, 0f, 0.8f));
                // The group's zero alpha also hides the child text, so a prompt lying right over
                // "Battle" gives no fault.
                prompt.Add<CanvasGroup>().Alpha = 0f;
                Label(ui, "Txt", "Reward granted!", Vector2.Zero, new Vector2(600, 60), prompt);
            }, []),
        ["a list row scrolled out of its viewport and past the window"] = (ui =>
            {
                var viewport = ui.Create("Viewport", new Vector2(600, 400));
                viewport.Add<RectMask>();
                Button(ui, "Row1", new Vector2(0, 100), "Claim", parent: viewport);
                // The row spans y -1260 to -1140, below the window's edge at -960, but the
                // viewport's mask clips it, so it is not OffScreen.
                Button(ui, "Row9", new Vector2(0, -1200), "Claim", parent: viewport);
            }, []),
    };

    public static TheoryData<string> Screens => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_check_reports_exactly_the_faults_a_player_would_see(string screen)
    {
        var (build, expected) = Table[screen];
        var ui = new UiFixture();
        build(ui);
        ui.Step();

        var faults = LayoutAudit.Check(ui.Engine);

        // SequenceEqual also fails on a different order or count; the message lists the faults
        // actually found.
        Assert.True(expected.SequenceEqual(faults.Select(f => f.Kind)), $"{screen}: {string.Join("; ", faults)}");
    }

    [Fact]
    public void A_fault_names_the_parts_and_the_text_they_show()
    {
        var ui = new UiFixture();
        Label(ui, "Desc", "Pick five heroes", new Vector2(0, 20));
        // Without a label the button is the only part that can meet the text, so exactly one fault
        // is expected.
        Button(ui, "Arena", new Vector2(0, 0), null);
        ui.Step();

        var fault = Assert.Single(LayoutAudit.Check(ui.Engine));

        Assert.StartsWith("Overlap: text \"Pick five heroes\" Canvas/Desc and control Canvas/Arena", fault.ToString());
    }

    [Fact]
    public void A_place_is_clear_only_of_what_is_drawn_there()
    {
        var ui = new UiFixture();
        Label(ui, "Title", "Settings", new Vector2(0, 260));
        ui.Step();
        var parts = LayoutAudit.Collect(ui.Engine);

        // The title occupies y 230 to 290, inside this area of 204 to 316. The second area is its
        // mirror image below the centre, where nothing is drawn.
        Assert.False(LayoutAudit.IsClear(new Rect(-310, 204, 620, 112), parts));
        Assert.True(LayoutAudit.IsClear(new Rect(-310, -316, 620, 112), parts));
    }

    private static UiText Label(UiFixture ui, string name, string value, Vector2 at, Vector2? size = null, RectTransform? parent = null)
    {
        var text = ui.Add<UiText>(ui.Create(name, size ?? new Vector2(600, 60), at, parent));
        text.Value = value;
        text.FontSize = 40;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        return text;
    }

    /// <summary>
    /// The label box is 360 × 60 and fits the default 400 × 120 button. Rows with smaller buttons
    /// pass null, since a label would stick out and add faults of its own.
    /// </summary>
    private static RectTransform Button(UiFixture ui, string name, Vector2 at, string? label, Vector2? size = null, RectTransform? parent = null)
    {
        var rt = ui.Create(name, size ?? new Vector2(400, 120), at, parent);
        rt.Add<RoundedRectGraphic>().Color = Color.Yellow;
        rt.Add<Button>();
        if (label != null)
        {
            Label(ui, "Label", label, Vector2.Zero, new Vector2(360, 60), rt);
        }

        return rt;
    }

    private static RectTransform Panel(UiFixture ui, string name, Vector2 at, Vector2 size, Color color)
    {
        var rt = ui.Create(name, size, at);
        rt.Add<RoundedRectGraphic>().Color = color;
        return rt;
    }
}
