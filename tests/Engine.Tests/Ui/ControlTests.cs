/*
 * Exercises the controls through input as a player would give it: pointer, wheel, text and keys go
 * to the platform, frames are stepped, and the control's state or the callbacks it raised are
 * compared. Items shown without a position sit at the screen's centre, which is why most clicks
 * aim there. Type and Press turn text and keys into events for Play, and Entries feeds the
 * recycling list with a thousand cells of equal size.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class ControlTests : CanvasTest
{
    [Fact]
    public void A_button_keeps_its_binding_when_cleared_and_obeys_its_group()
    {
        var calls = new List<string>();
        var group = new CanvasGroup();
        var button = new Button { OnClick = () => calls.Add("bound") }.Holding(Panel());
        Show(group.Holding(button));
        button.Clicked.Add(() => calls.Add("added"));

        Click(Centre);
        button.Clicked.Clear();
        Click(Centre);
        // The press lands on the button but the release falls 200 px to the right, outside the 100
        // px panel, so it doesn't count as a click. The next click fails because the group is not
        // interactable.
        Drag(Centre, Centre + new Vector2(200, 0));
        group.Interactable = false;
        Click(Centre);

        Assert.Equal(["bound", "added", "bound"], calls);
    }

    [Fact]
    public void Exactly_one_toggle_of_a_cloned_group_stays_on()
    {
        var group = new ToggleGroup();
        // The first toggle stands 200 to the left, so a click at the centre meets the second one,
        // which carries the hit area.
        group.Holding(new Toggle { Group = group, IsOn = true }.At(-200, 0), new Toggle { Group = group }.Also(new HitArea()));
        var tabs = group.Clone(Canvas.Node).Node.GetAllInChildren<Toggle>();
        var changes = new List<string>();
        tabs.ForEach(tab => tab.Changed.Add(on => changes.Add($"{tabs.IndexOf(tab)} {on}")));

        Click(Centre);
        // The toggle is already on, and clicking it again must neither turn it off nor raise
        // Changed.
        Click(Centre);

        Assert.Equal(["0 False", "1 True"], changes);
    }

    [Fact]
    public void A_slider_follows_the_pointer_only_when_it_is_interactable()
    {
        var fill = Panel().Stretched().UiNode;
        var slider = Show(new Slider { Fill = fill, Max = 10, WholeNumbers = true }.Sized(200, 40).Also(new HitArea()).Holding(fill));

        Click(Centre);
        Assert.Equal(0, slider.Value);

        slider.Interactable = true;
        // The slider is 200 wide and starts at x = 860, so the pointer at 1023 stands at 163 / 200
        // of 10 = 8.15, rounded to 8. The 300 px upwards have no effect, and the fill takes 8 / 10
        // of 200 = 160.
        Drag(Centre, Centre + new Vector2(63, 300));
        Assert.Equal(8, slider.Value);
        Assert.Equal(160, fill.Width, 0.01f);
    }

    [Fact]
    public void An_input_field_edits_whole_characters_within_its_limit_while_it_has_the_focus()
    {
        var label = new Label().Stretched();
        var field = Show(new InputField { Label = label, Limit = 6 }.Sized(400, 60).Also(new HitArea()).Holding(label));
        var ended = new List<string>();
        field.EditEnded.Add(ended.Add);

        Type("no");
        Click(Centre);
        // The field has the focus by now, unlike when "no" was typed. The tag counts as three
        // plain characters and the emoji as one, although it takes two UTF-16 units, so x and y
        // fill the limit of 6 and z is dropped.
        Type("<b>\U0001F33Exyz");
        Assert.Equal("<b>\U0001F33Exy", label.Text);

        // Two steps left put the caret before x, Backspace removes the whole emoji, and Delete at
        // the start takes the "<".
        Press(Key.Left, Key.Left, Key.Backspace, Key.Home, Key.Delete);
        Assert.Equal("b>xy", field.Text);

        Platform.Clipboard = "pas\nted text";
        // Replaces the selected text. The line break is left out and the rest is cut at 6
        // characters, giving "pasted"; the click in the corner then ends the edit.
        Press(Key.Control, Key.A, Key.V);
        Click(Vector2.Zero);
        Assert.Equal(["pasted"], ended);
        Assert.False(InputField.IsTyping);
    }

    [Fact]
    public void A_scroll_view_moves_by_drag_and_wheel_and_springs_back_to_its_ends()
    {
        var view = Show(ScrollView.Around(Panel(100, 1000)).Sized(300, 400));

        Play(InputEvent.Wheel(Centre, -2));
        Platform.Run(1);
        Assert.Equal(260, view.Offset.Y, 0.1f);

        // The content can move 1000 - 400 = 600. The drag adds its 100 upwards to 260, while the
        // 50 sideways are ignored.
        Play(InputEvent.Down(Centre), InputEvent.Move(Centre + new Vector2(50, 100)));
        Assert.Equal(new Vector2(0, 360), Vector2.Round(view.Offset));

        // Following the pointer freely would give 260 + 500 = 760. Past the end at 600 the content
        // resists, so it must lag behind but still overshoot.
        Play(InputEvent.Move(Centre + new Vector2(0, 500)));
        Assert.InRange(view.Offset.Y, 601, 700);

        Play(InputEvent.Up(Centre + new Vector2(0, 500)));
        Platform.Run(2);
        Assert.Equal(0, view.NormalizedY, 0.001f);
    }

    [Theory]
    [InlineData(Axis.X)]
    [InlineData(Axis.Y)]
    public void A_recycling_list_shows_a_thousand_entries_with_a_handful_of_cells(Axis axis)
    {
        var list = Show(RecyclingList.Create(axis, spacing: 10).Sized(320, 320));
        list.Source = new Entries();
        list.Reload();
        // Three cells of 100 and two gaps of 10 fill the 320 exactly, so a fourth has no place in
        // view.
        Assert.Equal(["0", "1", "2"], Shown());

        var arrived = false;
        list.JumpTo(500, viewShare: 0.5f, cellShare: 0.5f, seconds: 0.5f, done: () => arrived = true);
        Platform.Run(1);

        Assert.True(arrived);
        Assert.Equal(["499", "500", "501"], Shown());
        AssertNear(RectF.FromCenter(Centre, new Vector2(320).With(axis, 100)), list.Cells[1].UiNode.WorldRect);

        list.Reload(share: 1);
        Assert.Equal(["997", "998", "999"], Shown());
        // Counts the inactive cells too, so cells that were kept and hidden instead of reused
        // would show up here.
        Assert.InRange(list.Node.GetAllInChildren<ListCell>(includeInactive: true).Count, 3, 5);

        IEnumerable<string> Shown() => list.View.Content.Children.Select(cell => cell.Name);
    }

    [Fact]
    public void The_native_dialog_is_modal_and_answers_even_when_routing_is_off()
    {
        var (clicks, choice) = (0, -1);
        Show(new Button { OnClick = () => clicks++ }.Stretched().Also(new HitArea()));
        PointerRouter.Enabled = false;
        NativeDialog.Show("No connection", "Try again?", "Retry", "Quit", chosen => choice = chosen);

        // This point lies over the stretched button but outside the dialog's buttons, so a click
        // let through would raise the count.
        Click(new Vector2(10));
        Click(Scenes.FindAll<Button>().Single(button => button.Node.Name == "Quit").UiNode.WorldRect.Center);

        Assert.Equal((0, 1, false), (clicks, choice, NativeDialog.IsShown));
    }

    private void Type(string text) => Play([.. text.Select(InputEvent.Text)]);

    /// <summary>
    /// Sends the downs before the ups, so Control is still held when A and V go down.
    /// </summary>
    private void Press(params Key[] keys) => Play([.. keys.Select(InputEvent.KeyDown), .. keys.Select(InputEvent.KeyUp)]);

    private sealed class Entries : IListSource
    {
        private readonly ListCell _prototype = new ListCell().Named("Cell");

        public int CellCount => 1000;

        public float CellSize(int index) => 100;

        public ListCell CellAt(RecyclingList list, int index) => list.Take(_prototype).Named($"{index}");
    }
}
