/*
 * Runs SaveChecksum.Compute over the ASCII bytes of four texts and compares each result with its
 * known CRC-32 value, the usual check input 123456789 among them.
 */
using System.Text;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Tests.Menus.Save;

public sealed class SaveChecksumTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("a", 0xE8B7BE43u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void The_checksum_is_the_standard_crc32(string text, uint expected) =>
        Assert.Equal(expected, SaveChecksum.Compute(Encoding.ASCII.GetBytes(text)));
}
