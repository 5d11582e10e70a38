/*
 * Builds a modal dialog entirely in code, from labels, layouts and a single rounded square drawn
 * at run time. Show assembles the tree and makes it persistent. Each button reports its number to
 * Choose, which destroys the tree and then calls the caller's action. Enabled dialogs sit in a
 * list held by a game loop service, and that list alone decides whether one counts as shown.
 */
using SkiaSharp;

namespace Kelvane.Engine;

/// <summary>A modal message over everything else. It needs no content, so it can speak before any has been loaded.</summary>
public sealed class NativeDialog : Component
{
    private const float Width = 860;
    private const float TallestBody = 600;

    private static readonly Color Navy = Color.Hex(0x17406B);
    private static readonly Color Cocoa = Color.Hex(0x74421F);
    private static readonly Lazy<Sprite> Rounded = new(DrawRoundedSquare);

    private Action<int>? _chosen;

    private NativeDialog()
    {
    }

    public static bool IsShown => Shown.Count > 0;

    private static List<NativeDialog> Shown => GameLoop.Service<OpenDialogs>().Dialogs;

    /// <param name="cancel">Left out or empty, there is one button.</param>
    /// <param name="chosen">Gets 0 for the first button and 1 for the second, once the dialog has closed.</param>
    public static void Show(string title, string body, string accept, string? cancel = null, Action<int>? chosen = null)
    {
        var dialog = new NativeDialog { _chosen = chosen };
        // The column sets the width, so only the height is fitted to the text, up to TallestBody.
        var text = new Label(body, 30) { Color = Cocoa, IsRich = false }
            .Also(new SizeFitter { FitsWidth = false, MaxSize = new(Width, TallestBody) });
        // The cancel button comes first in the row yet reports 1. Two buttons take 300 + 28 + 300
        // = 628 units, which the row centres.
        var buttons = new RowLayout { Spacing = 28 }.Sized(Width, 96).Holding(
            string.IsNullOrEmpty(cancel) ? null : dialog.Choice(1, cancel, Color.Hex(0x3A96F2), Color.Hex(0x1B4E9B)),
            dialog.Choice(0, accept, Color.Hex(0x62CC28), Color.Hex(0x1F7A2B)));
        var page = new ColumnLayout { Spacing = 26, Padding = new Insets(64, 52), StretchesItems = true };
        // The height of 0 is only a start, as the fitter takes it from the column. The inner panel
        // is ignored by the column, or it would be stacked above the title as another item.
        page.Sized(Width, 0).Fitted(width: false).Also(Panel(Color.Hex(0x1FC4B8), 48)).Holding(
            Panel(Color.Hex(0xFFF7E2), 34).Stretched(16).Also(new LayoutItem { Ignored = true }),
            new Label(title, 46) { Color = Navy, IsRich = false }.Fitted(width: false),
            text,
            buttons);

        dialog.Also(new Canvas { SortingOrder = int.MaxValue - 1 }, new Image(Sprite.White) { Color = Navy.WithAlpha(0.62f) })
            .Holding(page).Node.MakePersistent();
        page.UiNode.LayoutNow();
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    /// <summary>
    /// Scales the shared sprite's border of 45 to the wanted radius: 19 gives about 0.42.
    /// </summary>
    private static Image Panel(Color color, float radius) =>
        new(Rounded.Value) { Color = color, BorderScale = radius / Rounded.Value.Border.Left };

    private Button Choice(int number, string text, Color face, Color edge)
    {
        var front = Panel(face, 19).Stretched(new Insets(3, 10, 3, 3));
        return new Button { Face = front, OnClick = () => Choose(number) }.Named(text).Sized(300, 84).Also(Panel(edge, 22)).Holding(
            front.Holding(new Label(text, 32) { Style = new TextStyle(edge), IsRich = false }.Stretched(new Insets(16, 6))));
    }

    private void Choose(int number)
    {
        // Destroying comes first, so the action runs after this dialog is gone and can show
        // another.
        Node.DestroyNow();
        _chosen?.Invoke(number);
    }

    private static Sprite DrawRoundedSquare()
    {
        const int radius = 44;
        const int size = 2 * radius + 8;
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        // The square is 96 pixels wide and inset by 1, which leaves its smoothed edge a clear
        // margin. Corners therefore end at 1 + 44 = 45, the border set below, with 6 plain pixels
        // between them to stretch.
        canvas.DrawRoundRect(1, 1, size - 2, size - 2, radius, radius, paint);
        return new Sprite(new Texture(size, size, bitmap.Bytes) { Mipmaps = true }) { Border = new Insets(radius + 1) };
    }

    private sealed class OpenDialogs : EngineService
    {
        public List<NativeDialog> Dialogs { get; } = [];
    }
}
