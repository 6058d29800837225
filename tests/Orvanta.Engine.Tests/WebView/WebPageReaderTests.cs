using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class WebPageReaderTests
{
    [Theory]
    [InlineData("<!DOCTYPE html><html><body>x</body></html>", true)]
    [InlineData("\n  <HTML>\n<p>x</p>", true)]
    [InlineData("Hello <b>world</b>", true)]
    [InlineData("<!-- note --> text", true)]
    [InlineData("<p>", true)]
    [InlineData("Code:C-1010", false)]
    [InlineData("a < b, <bogus> and <pre-tag>", false)]
    [InlineData("", false)]
    public void Html_is_told_from_plain_text(string body, bool html) => Assert.Equal(html, WebPageReader.LooksLikeHtml(body));

    [Fact]
    public void Plain_text_keeps_its_lines_and_splits_at_blank_lines()
    {
        var page = WebPageReader.Read("Code:C-1010\r\n  indented\tline\n\n\n<p>not markup</p>", "http://h.test/x.txt", "text/plain");
        Assert.Equal(["Code:C-1010\n  indented    line", "<p>not markup</p>"], page.Paragraphs.Select(p => p.Text));
        Assert.Empty(page.Links);
        Assert.Equal("", page.Title);
    }

    [Fact]
    public void A_media_type_overrides_sniffing()
    {
        Assert.Equal("bold", WebPageReader.Read("<b>bold</b>", "http://h.test/", "text/html; charset=utf-8").Paragraphs[0].Text);
        Assert.Equal("<b>bold</b>", WebPageReader.Read("<b>bold</b>", "http://h.test/", "text/plain").Paragraphs[0].Text);
    }

    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00 }, true)]
    [InlineData(new byte[] { 0x68, 0x69 }, false)]
    [InlineData(new byte[0], false)]
    public void Binary_replies_are_recognised(byte[] body, bool binary) => Assert.Equal(binary, WebPageReader.LooksBinary(body));
}
