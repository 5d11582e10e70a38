/*
 * Turns an icon's SVG text into a finished picture. Render parses the text and has Dress build a
 * new document, in which classes have become fills and strokes. Svg.Skia draws that at twice the
 * final size, Raster adds the contour, and halving smooths the result. Faulty XML and unknown
 * materials both surface as an XmlException with a line number.
 */
using System.Xml;
using System.Xml.Linq;
using Svg.Skia;

namespace Hollowmere.Baker.Drawing;

/// <summary>
/// Renders an icon drawn in a box of 100 units. A class names a palette material, which gives the shape its gradient
/// and line; the class "hi" is the white highlight. The outer contour is added here.
/// </summary>
internal static class SvgIcon
{
    public const int DefaultSize = 160;

    /// <summary>Room around the box for lines and the contour.</summary>
    private const float Margin = 6;
    private const float ContourWidth = 2;

    /// <summary>
    /// Elements made here need this namespace to count as SVG.
    /// </summary>
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly SKColor ContourTint = 0xFF9A8088;

    /// <summary>
    /// Looked up by the whole class attribute, case included, so an element can name just one
    /// material.
    /// </summary>
    private static readonly Dictionary<string, SKColor> Materials = new()
    {
        ["gold"] = Gold,
        ["orange"] = Orange,
        ["coral"] = Coral,
        ["red"] = Red,
        ["pink"] = Pink,
        ["violet"] = Violet,
        ["blue"] = Blue,
        ["solar"] = Solar,
        ["navy"] = Navy,
        ["teal"] = Teal,
        ["glass"] = Glass,
        ["water"] = Water,
        ["leaf"] = Leaf.Tone(-.4f),
        ["lawn"] = Lawn,
        ["go"] = Go,
        ["pine"] = Pine,
        ["white"] = White,
        ["cream"] = Cream,
        ["stone"] = Stone,
        ["road"] = Road,
        ["slate"] = Slate,
        ["sand"] = 0xFFF5CF88,
        ["wood"] = Wood,
        ["brick"] = Brick,
        ["soil"] = Soil,
        ["cocoa"] = Cocoa,
        ["crust"] = Crust,
        ["skin"] = 0xFFFFC896,
    };

    /// <summary>Renders a square icon, as large as the root's <c>width</c> attribute says unless a size is given.</summary>
    public static Picture Render(string source, int? size = null)
    {
        // Line info must be kept here, or ColourOf would have no line to report.
        var root = XElement.Parse(source, LoadOptions.SetLineInfo);
        // The width must be a bare whole number; "160px" throws a FormatException.
        var pixels = size ?? (int?)root.Attribute("width") ?? DefaultSize;
        var large = pixels * 2;

        using var svg = new SKSvg();
        svg.FromSvg(Dress(root, large).ToString(SaveOptions.DisableFormatting));
        using var art = Raster.Render(large, large, canvas => canvas.DrawPicture(svg.Picture));
        // Converts from icon units to pixels of the large image. For 160 pixels that is 2 * 320 /
        // 112, about 5.7, or half as much after halving.
        var contour = ContourWidth * large / (100 + 2 * Margin);
        using var contoured = Raster.Render(large, large, canvas => canvas.DrawContoured(art, contour, ContourTint));
        return new Picture(Raster.Halve(contoured));
    }

    private static XElement Dress(XElement icon, int pixels)
    {
        var gradients = new Dictionary<string, XElement>();
        // Attributes are set on the parsed tree itself, so this loop must finish before the
        // elements are copied into the new body.
        foreach (var element in icon.Descendants())
        {
            if (element.Attribute("class") is not { } material)
                continue;

            if (material.Value == "hi")
            {
                SetDefaults(element, ("fill", "none"), ("stroke", "#fff"), ("opacity", ".8"), ("stroke-width", "3.6"));
                continue;
            }

            var colour = ColourOf(material);
            // The # is cut because it would break the url reference. Shapes of one material share
            // an id and thus one gradient.
            var id = $"material-{material.Value.TrimStart('#')}";
            gradients.TryAdd(id, Gradient(id, colour));
            SetDefaults(element, ("fill", $"url(#{id})"), ("stroke", Hex(colour.Tone(-1.6f))));
        }

        // Elements that already have a parent are copied when added. The root's own attributes are
        // left behind, including its width and viewBox.
        var body = new XElement(Svg + "g", icon.Elements());
        // Set on the group, these are inherited by shapes that don't say otherwise.
        SetDefaults(body, ("stroke-width", "2"), ("stroke-linejoin", "round"), ("stroke-linecap", "round"));
        var document = new XElement(Svg + "svg", new XElement(Svg + "defs", gradients.Values), body);
        var box = 100 + 2 * Margin;
        // The view box becomes -6 -6 112 112, which centres the 100 units within the margin.
        SetDefaults(document, ("width", $"{pixels}"), ("height", $"{pixels}"), ("viewBox", $"{-Margin} {-Margin} {box} {box}"));
        return document;
    }

    private static SKColor ColourOf(XAttribute material)
    {
        if (Materials.TryGetValue(material.Value, out var colour))
            return colour;
        // The # is required, so a mistyped material name goes on to the exception.
        if (material.Value.StartsWith('#') && SKColor.TryParse(material.Value, out colour))
            return colour;

        var line = ((IXmlLineInfo)material).LineNumber;
        throw new XmlException($"'{material.Value}' is neither a material nor a #RRGGBB colour.", null, line, 1);
    }

    private static XElement Gradient(string id, SKColor colour)
    {
        var gradient = new XElement(
            Svg + "linearGradient", Stop(0, colour.Tone(.9f)), Stop(.5f, colour), Stop(1, colour.Tone(-.65f)));
        // The ends are shares of the filled shape's own bounding box, so one gradient suits shapes
        // of different sizes.
        SetDefaults(gradient, ("id", id), ("x1", ".2"), ("y1", "0"), ("x2", ".7"), ("y2", "1"));
        return gradient;
    }

    private static XElement Stop(float offset, SKColor colour) =>
        new(Svg + "stop", new XAttribute("offset", offset), new XAttribute("stop-color", Hex(colour)));

    /// <summary>
    /// Adds missing attributes and leaves those present, so what an icon states itself wins.
    /// </summary>
    private static void SetDefaults(XElement element, params (string Name, string Value)[] attributes)
    {
        foreach (var (name, value) in attributes)
        {
            if (element.Attribute(name) is null)
                element.SetAttributeValue(name, value);
        }
    }

    private static string Hex(SKColor colour) => $"#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}";
}
