namespace Garnock.Utilities;

/// <summary>Writes a user id as a short code of fixed length, in which each position has an alphabet of its own.</summary>
public sealed class InviteCode
{
    private readonly char[][] _chars;
    private readonly Dictionary<char, int>[] _char2Value;
    private readonly uint[] _decs;

    /// <param name="alphabets">One for each position, the least significant (the code's last character) first.</param>
    public InviteCode(char[][] alphabets)
    {
        _chars = alphabets;
        _char2Value = [.. alphabets.Select(alphabet => alphabet.Index().ToDictionary(digit => digit.Item, digit => digit.Index))];
        _decs = new uint[alphabets.Length];

        Max = 1;
        for (var position = 0; position < alphabets.Length; position++)
        {
            var product = Max * (long)alphabets[position].Length;
            if (product > uint.MaxValue)
                throw new ArgumentException("The alphabets give more codes than fit in 32 bits.", nameof(alphabets));

            _decs[position] = Max;
            Max = (uint)product;
        }
    }

    /// <summary>The number of values that can be encoded.</summary>
    public uint Max { get; }

    public string Encode(uint value)
    {
        if (value >= Max)
            throw new ArgumentException($"Max vaule is {Max}");

        var code = new char[_chars.Length];
        for (var index = 0; index < code.Length; index++)
        {
            var position = code.Length - 1 - index;
            code[index] = _chars[position][value / _decs[position]];
            value %= _decs[position];
        }

        return new string(code);
    }

    /// <exception cref="ArgumentException">The code is too long or too short.</exception>
    /// <exception cref="UnsupportedInviteCodeCharException">A character is not in the alphabet of its position.</exception>
    public uint Decode(string code)
    {
        if (code.Length > _chars.Length)
            throw new ArgumentException($"Max chars count = {_chars.Length}");
        if (code.Length > 0 && code.Length < _chars.Length)
            throw new ArgumentException($"An invite code has {_chars.Length} characters");

        var value = 0u;
        for (var index = 0; index < code.Length; index++)
        {
            var position = code.Length - 1 - index;
            if (!_char2Value[position].TryGetValue(code[index], out var digit))
                throw new UnsupportedInviteCodeCharException(code[index], index);

            value += (uint)digit * _decs[position];
        }

        return value;
    }
}

public sealed class UnsupportedInviteCodeCharException(char @char, int position)
    : Exception($"Unsupported invite code char '{@char}' at position '{position}'")
{
    public char Char { get; } = @char;

    public int Position { get; } = position;
}
