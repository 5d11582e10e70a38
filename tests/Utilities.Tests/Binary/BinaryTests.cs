/*
 * Pins the byte layout of the bit packer and of the binary reader and writer extensions, so that
 * stored data stays readable. Most tests write to a memory stream and compare its content as
 * hexadecimal, lowest byte first; the others feed in damaged or short input and expect a
 * particular exception.
 */
using Garnock.Utilities.BitReaderWriter;

namespace Garnock.Utilities.Tests.Binary;

public sealed class BinaryTests
{
    /// <summary>
    /// Three bits each, 5, 1 and 7 make 5 + (1 &lt;&lt; 3) + (7 &lt;&lt; 6) = 0x1CD, stored as
    /// CD010000. Ten such numbers take 30 bits; the eleventh doesn't fit into the 2 left and opens
    /// a new word. Eight numbers of four bits fill a word exactly, and no empty one follows.
    /// </summary>
    [Theory]
    [InlineData(3, new byte[] { 5, 1, 7 }, "CD010000")]
    [InlineData(3, new byte[] { 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 5 }, "FFFFFF3F05000000")]
    [InlineData(4, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, "21436587")]
    [InlineData(32, new byte[] { 200, 1 }, "C800000001000000")]
    public void Numbers_are_packed_from_the_lowest_bit_and_never_span_words(int bits, byte[] numbers, string hex)
    {
        using var stream = new MemoryStream();
        // The writer must be disposed before the stream is read, since that writes out the last
        // word; it leaves the stream open.
        using (var writer = new BitWriter(stream))
            Array.ForEach(numbers, number => writer.Write(number, bits));

        stream.Position = 0;
        using var reader = new BitReader(stream);

        Assert.Equal(hex, Convert.ToHexString(stream.ToArray()));
        Assert.Equal(numbers, Array.ConvertAll(numbers, _ => reader.Read(bits)));
        Assert.Equal(stream.Length, stream.Position);
    }

    [Fact]
    public void A_writer_given_no_number_still_writes_a_word_that_a_reader_given_none_leaves()
    {
        using var stream = new MemoryStream();
        new BitWriter(stream).Dispose();
        stream.Position = 0;
        new BitReader(stream).Dispose();

        Assert.Equal("00000000", Convert.ToHexString(stream.ToArray()));
        Assert.Equal(0, stream.Position);
    }

    /// <summary>
    /// Seven bytes hold one whole word and three bytes of the next. The first read uses up all 32
    /// bits, so even a single bit more needs the incomplete word.
    /// </summary>
    [Fact]
    public void A_word_that_is_cut_short_is_not_filled_up_with_the_one_before()
    {
        using var reader = new BitReader(new MemoryStream(new byte[7]));
        reader.Read(32);

        Assert.Throws<EndOfStreamException>(() => reader.Read(1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(33)]
    public void A_bit_count_outside_one_to_thirty_two_is_refused(int bits)
    {
        using var stream = new MemoryStream(new byte[8]);

        Assert.Throws<ArgumentOutOfRangeException>(() => new BitWriter(stream).Write(5, bits));
        Assert.Throws<ArgumentOutOfRangeException>(() => new BitReader(stream).Read(bits));
    }

    /// <summary>
    /// WriteByte keeps the low eight bits, so 256 becomes 00. The length of a string counts UTF-8
    /// bytes: 100 letters of two bytes give 200, which is C8 01 in seven-bit groups. A null
    /// collection is written as a count of 0, just like an empty one.
    /// </summary>
    [Fact]
    public void Primitives_and_collections_have_their_encodings()
    {
        Assert.Equal("FF00FF", Written(writer => Array.ForEach([255, 256, -1], value => writer.WriteByte(value))));
        Assert.StartsWith("C801D0AF", Written(writer => writer.WriteString(new string('Я', 100))));
        Assert.Equal("00000000", Written(writer => writer.WriteCollection<int>(null, (_, _) => Assert.Fail())));
        Assert.Equal("020000000709", Written(writer => writer.WriteCollection<byte>([7, 9], (to, item) => to.Write(item))));
        Assert.Throws<ArgumentNullException>("'Name()' in 'Save'", () => Written(writer => writer.WriteString(null, "Name", "Save")));
    }

    /// <summary>
    /// The counts are -1, int.MaxValue with a single pair behind it, and 2 with the key 1 in both
    /// pairs.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF", typeof(ArgumentOutOfRangeException))]
    [InlineData("FFFFFF7F 0102", typeof(EndOfStreamException))]
    [InlineData("02000000 0102 0103", typeof(ArgumentException))]
    public void A_dictionary_with_a_false_count_or_a_repeated_key_is_refused(string hex, Type error)
    {
        BinaryReader Open() => new(new MemoryStream(Convert.FromHexString(hex.Replace(" ", ""))));
        using BinaryReader pairs = Open(), values = Open();

        // Assert.Throws wants the exact type, so the repeated key may not surface as the derived
        // ArgumentOutOfRangeException.
        Assert.Throws(error, () => pairs.ReadPureDictionary(pairs.ReadByte, pairs.ReadByte));
        Assert.Throws(error, () => values.ReadDictionary(() => values.ReadBytes(2), value => value[0]));
    }

    private static string Written(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return Convert.ToHexString(stream.ToArray());
    }
}
