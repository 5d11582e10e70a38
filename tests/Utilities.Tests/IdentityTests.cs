/*
 * Pins how invite codes, login tokens and digests turn into text, and which input is refused. The
 * invite code tests share one small codec of 2 * 3 = 6 codes, few enough to list in full.
 */
using Garnock.Utilities.Login;

namespace Garnock.Utilities.Tests;

public sealed class IdentityTests
{
    /// <summary>
    /// The first alphabet belongs to the last character. "yb" is thus 1 for b plus 1 * 2 for y,
    /// which makes 3.
    /// </summary>
    private static readonly InviteCode Codes = new([[.. "ab"], [.. "xyz"]]);

    [Fact]
    public void An_invite_code_has_its_least_significant_position_last()
    {
        string[] codes = ["xa", "xb", "ya", "yb", "za", "zb"];
        uint[] values = [0, 1, 2, 3, 4, 5];

        Assert.Equal(codes, values.Select(Codes.Encode));
        Assert.Equal(values, codes.Select(Codes.Decode));
        Assert.Equal(0u, Codes.Decode(""));
    }

    /// <summary>
    /// Values run from 0 to 5, so 6 is the first one refused. The position in the message counts
    /// from 0 at the left, and case matters.
    /// </summary>
    [Fact]
    public void What_is_not_a_code_is_refused()
    {
        Assert.Equal("Max vaule is 6", Assert.Throws<ArgumentException>(() => Codes.Encode(6)).Message);
        Assert.Equal("Max chars count = 2", Assert.Throws<ArgumentException>(() => Codes.Decode("abc")).Message);
        Assert.Throws<ArgumentException>(() => Codes.Decode("b"));
        Assert.Equal(
            "Unsupported invite code char 'A' at position '1'",
            Assert.Throws<UnsupportedInviteCodeCharException>(() => Codes.Decode("xA")).Message);
    }

    /// <summary>
    /// Ten alphabets of ten characters would need 10^10 values, more than 2^32. Twenty of three
    /// give 3^20 = 3486784401, which fits; the highest code is one less, and beyond the range of a
    /// signed int.
    /// </summary>
    [Fact]
    public void Alphabets_that_repeat_a_character_or_outgrow_32_bits_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new InviteCode([[.. "aba"]]));
        Assert.Throws<ArgumentException>(() => new InviteCode([.. Enumerable.Repeat("0123456789".ToCharArray(), 10)]));
        Assert.Equal(3486784400, new InviteCode([.. Enumerable.Repeat("012".ToCharArray(), 20)]).Decode(new string('2', 20)));
    }

    /// <summary>
    /// Only the first underscore separates the network's number from the login. That number has to
    /// fit into a byte, so 256 overflows.
    /// </summary>
    [Fact]
    public void A_login_keeps_its_underscores()
    {
        var text = LoginAccesToken.AsString(SocialNet.Pellicor, "my_device");
        var token = LoginAccesToken.FromString(text);

        Assert.Equal(("4_my_device", SocialNet.Pellicor, "my_device"), (text, token.Net, token.Login));
        Assert.Throws<FormatException>(() => LoginAccesToken.FromString("4"));
        Assert.Throws<OverflowException>(() => LoginAccesToken.FromString("256_a"));
    }

    [Fact]
    public void A_digest_is_lower_case_hexadecimal() => Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", Security.Md5Hash([]));
}
