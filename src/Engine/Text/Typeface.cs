/*
 * Loads the font once, when the class is first used, and measures characters for the layout.
 * Advance measures a code point at MeasuringSize and caches the result in ems. CreateFont turns
 * hinting off and linear metrics on, so that this width holds at other sizes too.
 */
using System.Collections.Concurrent;
using System.Runtime.Loader;
using SkiaSharp;

namespace Kelvane.Engine;

/// <summary>The game's one typeface, Inter Bold. Measures are in ems: multiply by the font size.</summary>
public static class Typeface
{
    /// <summary>
    /// With Descent this makes 1.2 ems, the height of a line: 60 pixels at size 50.
    /// </summary>
    internal const float Ascent = 0.965f;
    internal const float Descent = 0.235f;
    internal const float CapHeight = 0.73f;

    private const float Tracking = 0.02f;
    private const float MeasuringSize = 256;

    private static readonly ConcurrentDictionary<int, float> Advances = [];

    public static SKTypeface Inter { get; } = Load("/Assets/Inter-Bold.ttf");

    internal static float Advance(int codePoint) => Advances.GetOrAdd(codePoint, static code =>
    {
        using var font = CreateFont(MeasuringSize);
        return font.MeasureText(char.ConvertFromUtf32(code)) / MeasuringSize + Tracking;
    });

    internal static SKFont CreateFont(float size) =>
        new(Inter, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>The package keeps its files in one resource: the length of an index, the index, and then the contents.</summary>
    private static SKTypeface Load(string file)
    {
        // The resource is itself an assembly, loaded only to reach the resource inside it.
        using var package = typeof(Typeface).Assembly.GetManifestResourceStream("InterPackage")!;
        var assembly = new AssemblyLoadContext("Typeface").LoadFromStream(package);
        using var reader = new BinaryReader(assembly.GetManifestResourceStream("!AvaloniaResources")!);

        // Offsets count from the end of the index: after an index of 100 bytes the contents begin
        // at 104, and offset 20 is position 124.
        var contents = sizeof(int) + reader.ReadInt32();
        _ = reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (name != file)
                continue;

            reader.BaseStream.Position = contents + offset;
            return SKTypeface.FromData(SKData.CreateCopy(reader.ReadBytes(size)));
        }

        throw new FileNotFoundException("The typeface's package lacks the font.", file);
    }
}
