/*
 * Turns the readable notation of the pins into bytes and compares them with what the serializer
 * writes and reads. Stored data begins with the format version as an int32, so notations leave it
 * out and the helpers put it in front. The default version is Versions.Mine, not Versions.Current.
 */
using System.Globalization;
using System.Text;
using Garnock.Serialization.Core;

namespace Garnock.Serialization.Tests.Binary;

internal static class Wire
{
    public static readonly VersionedSerializer Serializer = new();

    /// <summary>Bytes from their notation: <c>0A0B</c> is hexadecimal, <c>#10</c> an int32, <c>'word'</c> a string.</summary>
    public static byte[] Bytes(string notation) =>
        [.. notation.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).SelectMany(BytesOf)];

    public static byte[] Write<T>(T subject, int version = Versions.Mine) => Serializer.WriteObject(subject, Sample.Config, version);

    public static T Read<T>(byte[] bytes) => Serializer.ReadObject<T>(bytes, Sample.Config).Subject;

    public static T Read<T>(string notation, int version = Versions.Mine) => Read<T>(Bytes($"#{version} {notation}"));

    public static void AssertWrites<T>(T subject, string notation, int version = Versions.Mine) =>
        Assert.Equal(Convert.ToHexString(Bytes($"#{version} {notation}")), Convert.ToHexString(Write(subject, version)));

    /// <summary>The subject is written as these bytes, and so is what they are read as.</summary>
    public static void AssertBothWays<T>(T subject, string notation, int version = Versions.Mine)
    {
        AssertWrites(subject, notation, version);
        // Comparing bytes instead of objects shows a value lost in reading without the records
        // needing equality.
        AssertWrites(Read<T>(notation, version), notation, version);
    }

    /// <summary>
    /// For example, #10 gives 0A 00 00 00 and 'hi' gives 02 68 69. A word cannot contain a space,
    /// because Bytes splits on spaces first.
    /// </summary>
    private static byte[] BytesOf(string token) => token[0] switch
    {
        '#' => BitConverter.GetBytes(int.Parse(token[1..], CultureInfo.InvariantCulture)),
        '\'' => [(byte)(token.Length - 2), .. Encoding.ASCII.GetBytes(token[1..^1])],
        _ => Convert.FromHexString(token),
    };
}
