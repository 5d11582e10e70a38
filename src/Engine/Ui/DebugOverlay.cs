using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// Text and boxes over everything, for one frame: call these from an update. Rectangles are in pixels from the screen's top
/// left, as a list of readings is written.
/// </summary>
public static class DebugOverlay
{
    public static void Label(RectF rect, string text, float fontSize = 18, Color? color = null, Align align = Align.TopLeft)
    {
        var label = GameLoop.Service<Sheet>().Next<Label>(rect);
        (label.Text, label.FontSize, label.Color, label.Align) = (text, fontSize, color ?? Color.White, align);
        (label.MinScale, label.Style) = (1, new TextStyle(Color.Black, OutlineWidth: 0.08f, Drop: 0));
    }

    public static void Box(RectF rect, Color? color = null)
    {
        var box = GameLoop.Service<Sheet>().Next<Image>(rect);
        (box.Sprite, box.Color) = (Sprite.White, color ?? Color.Black.WithAlpha(0.6f));
    }

    /// <summary>The graphics stay in no scene, and serve again in the next frame.</summary>
    private sealed class Sheet : EngineService
    {
        private readonly List<Graphic> _graphics = [];
        private int _used;

        protected internal override int Order => 100;

        public T Next<T>(RectF rect) where T : Graphic, new()
        {
            if (_used == _graphics.Count)
                _graphics.Add(new UiNode().Add<T>());
            if (_graphics[_used] is not T)
                _graphics[_used] = new UiNode().Add<T>();

            var graphic = (T)_graphics[_used++];
            graphic.UiNode.Size = rect.Size;
            graphic.UiNode.AnchoredPosition = new Vector2(rect.Center.X, Screen.Size.Y - rect.Center.Y);
            return graphic;
        }

        protected internal override void OnInput() => _used = 0;

        protected internal override void OnDraw(DrawList list)
        {
            for (var i = 0; i < _used; i++)
                _graphics[i].Draw(list, Color.White);
        }
    }
}
