/*
 * Pins how Echo.Safe makes outside text fit to show: control and direction characters become
 * visible escapes, ordinary letters and emoji stay, and long text is cut.
 */
namespace Fistfall.Engine.Tests.Diagnostics;

public class EchoTests
{
    [Theory]
    [InlineData("plain Ana-7", "plain Ana-7")]
    [InlineData("\u001b[2Jgone", "\\u{001b}[2Jgone")] // a terminal escape
    [InlineData("tab\there\r\n", "tab\\u{0009}here\\u{000d}\\u{000a}")]
    [InlineData("abc\u202Egpj.exe", "abc\\u{202e}gpj.exe")] // a direction override that disguises a name
    [InlineData("smile \U0001F600", "smile \U0001F600")]
    [InlineData("café Ünïcode", "café Ünïcode")]
    public void Outside_text_is_shown_with_its_control_characters_escaped(string text, string shown) =>
        Assert.Equal(shown, Echo.Safe(text));

    /// <summary>
    /// A high surrogate with no low half after it is escaped, while the full pair in the smile case
    /// above passes unchanged.
    /// </summary>
    [Fact]
    public void Half_a_character_from_stray_bytes_is_escaped() =>
        Assert.Equal("bad \\u{d800} half", Echo.Safe("bad " + (char)0xD800 + " half"));

    /// <summary>
    /// The mark comes on top of the limit: 10 kept characters give 11.
    /// </summary>
    [Fact]
    public void Long_text_is_cut_with_a_mark() =>
        Assert.Equal(new string('x', 10) + "…", Echo.Safe(new string('x', 1_000_000), 10));
}
