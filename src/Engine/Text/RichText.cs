using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Kelvane.Engine;

/// <summary>A character or inline picture with the mark-up that holds for it. What is null comes from the label.</summary>
internal readonly record struct TextSymbol(int CodePoint, float Size, Color? Color, TextStyle? Style, Sprite? Picture)
{
    public const int PictureCode = 0xFFFC;

    public bool IsSpace => CodePoint is ' ' or '\t' or '\n';
}

/// <summary>
/// The mark-up of labels: color, size, material, sprite and br tags. A tag may be left open, a closing tag without a
/// partner is dropped, and anything else in angle brackets is shown as it stands. A sprite tag with a set and a name shows
/// the sprite "set/name".
/// </summary>
public static class RichText
{
    private const string EscapedBracket = "<lt>";

    private static readonly ConcurrentDictionary<string, string> Aliases = [];

    /// <summary>Has the sprite tag of a set and a name show a sprite that is called something else.</summary>
    public static void Alias(string set, string name, string sprite) => Aliases[$"{set}/{name}"] = sprite;

    /// <summary>Makes text that a player wrote safe to put into mark-up: it is shown letter for letter.</summary>
    public static string Escape(string? text) => text?.Replace("<", EscapedBracket) ?? "";

    /// <summary>What a reader sees of the mark-up, with U+FFFC for each picture.</summary>
    public static string Strip(string text)
    {
        var symbols = new List<TextSymbol>();
        Parse(text, rich: true, size: 1, symbols);
        return string.Concat(symbols.Select(symbol => char.ConvertFromUtf32(symbol.CodePoint)));
    }

    internal static void Parse(ReadOnlySpan<char> text, bool rich, float size, List<TextSymbol> symbols)
    {
        symbols.Clear();
        var markup = new Markup(size, symbols);
        while (!text.IsEmpty)
        {
            var close = rich && text[0] == '<' ? text.IndexOf('>') : -1;
            if (close > 0 && markup.TryApply(text[1..close]))
            {
                text = text[(close + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            if (!Rune.IsControl(rune) || rune.Value is '\n' or '\t')
                markup.Add(rune.Value);

            text = text[length..];
        }
    }

    private struct Markup(float baseSize, List<TextSymbol> symbols)
    {
        private Stack<Color?>? _colors;
        private Stack<float?>? _sizes;
        private Stack<TextStyle?>? _styles;

        public readonly void Add(int codePoint, Sprite? picture = null) =>
            symbols.Add(new TextSymbol(codePoint, Top(_sizes) ?? baseSize, Top(_colors), Top(_styles), picture));

        public bool TryApply(ReadOnlySpan<char> tag)
        {
            var split = tag.IndexOfAny('=', ' ');
            var name = split < 0 ? tag : tag[..split];
            var value = split < 0 ? default : tag[(split + 1)..].Trim();
            if (value.Contains('<'))
                return false;

            switch (name)
            {
                case "color" when TryParseColor(value.Trim('"'), out var color):
                    (_colors ??= []).Push(color);
                    return true;
                case "size" when TryParseSize(value.Trim('"'), out var size):
                    (_sizes ??= []).Push(size);
                    return true;
                case "material":
                    (_styles ??= []).Push(TextStyle.Find(value.Trim('"').ToString()));
                    return true;
                case "sprite":
                    Add(TextSymbol.PictureCode, FindPicture(value));
                    return true;
                case "br" or "lt":
                    Add(name is "br" ? '\n' : '<');
                    return true;
                case "/color":
                    return Pop(_colors);
                case "/size":
                    return Pop(_sizes);
                case "/material":
                    return Pop(_styles);
                default:
                    // There is one typeface, and it is bold.
                    return name is "font" or "/font" or "b" or "/b";
            }
        }

        private static Sprite? FindPicture(ReadOnlySpan<char> attributes)
        {
            const string nameKey = "name=";
            var at = attributes.IndexOf(nameKey);
            if (at < 0)
                return null;

            var set = attributes[..at].Trim("\" ");
            var name = $"{set}/{attributes[(at + nameKey.Length)..].Trim("\" ")}";
            return Sprites.Find(Aliases.GetValueOrDefault(name, name));
        }

        private readonly bool TryParseSize(ReadOnlySpan<char> value, out float size)
        {
            if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out size) || !float.IsFinite(size))
                return false;

            if (value[^1] == '%')
                size *= baseSize / 100;
            else if (value[0] is '+' or '-')
                size += baseSize;

            return size > 0;
        }

        private static T? Top<T>(Stack<T?>? stack) where T : struct => stack is { Count: > 0 } ? stack.Peek() : null;

        private static bool Pop<T>(Stack<T>? stack)
        {
            stack?.TryPop(out _);
            return true;
        }
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        var hex = value switch
        {
            "white" => "#FFFFFF",
            "black" => "#000000",
            "red" => "#E8443C",
            "green" => "#56B532",
            "blue" => "#3A96F2",
            "yellow" => "#FFCB2E",
            "orange" => "#FF9A26",
            "purple" => "#9C74EC",
            "grey" or "gray" => "#808080",
            _ => value,
        };

        color = default;
        return hex is ['#', ..] && Color.TryParse(hex, out color);
    }
}
