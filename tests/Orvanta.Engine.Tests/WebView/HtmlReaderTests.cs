using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class HtmlReaderTests
{
    const string Address = "http://host.test/dir/page.html";

    static string Text(WebPage page) => string.Join(" | ", page.Paragraphs.Select(p => p.Text));

    [Theory]
    [InlineData("<html><head><title> A &amp;\n B </title></head><body><p>Hi</p></body></html>", "A & B", "Hi")]
    [InlineData("<p>x &lt; y &gt; z &quot;q&quot; &#39;s&#39; &#65;&#x42; a&nbsp;b</p>", "", "x < y > z \"q\" 's' AB a b")]
    [InlineData("<p>one</p><script>document.write('<p>evil</p>')</script><style>p { color: red }</style><p>two</p>", "", "one | two")]
    [InlineData("<p>a</p><SCRIPT type=x>if (a</script) b = '</p>'</script ><p>b</p>", "", "a | b")]
    [InlineData("<p>kept</p><script>never closed <p>lost</p>", "", "kept")]
    [InlineData("<head><meta charset=utf-8><link rel=icon href=x.png><title>T</title></head><body>Body</body>", "T", "Body")]
    [InlineData("<svg><title>icon</title><text>drawn</text></svg><template><p>inert</p></template><p>shown</p>", "", "shown")]
    [InlineData("<select><option>One</option><option>Two</option></select>after", "", "after")]
    [InlineData("<p>  many   \n spaces <b>bold</b>text </p>", "", "many spaces boldtext")]
    [InlineData("<p>line1<br>line2<br/>line3<br><br><br><br>line4</p>", "", "line1\nline2\nline3\n\nline4")]
    [InlineData("<div><p>a <span><em>b</em></span></p>c</div>", "", "a b | c")]
    [InlineData("<h1>Head</h1><ul><li>a</li><li>b<ul><li>c</li></ul></li></ul><ol><li>x<li>y</ol>", "", "Head | • a | • b | • c | 1. x | 2. y")]
    [InlineData("<ul><li><p>word</p></li></ul>", "", "• word")]
    [InlineData("<table><tr><td>a</td><td>b</td></tr><tr><th>c</th></tr></table>", "", "a b | c")]
    [InlineData("<pre>\n  a  b\n\tc</pre><p>after</p>", "", "  a  b\n    c | after")]
    // Malformed markup reads as a browser roughly shows it.
    [InlineData("<p>unclosed <b>bold <p>next", "", "unclosed bold | next")]
    [InlineData("a < b and c > d, 1<2", "", "a < b and c > d, 1<2")]
    [InlineData("<p>x</p><!-- <p>hidden</p> --><p>y<!-- never closed <p>z", "", "x | y")]
    [InlineData("<p>x</p></ 3><//><p>y</p></nonsense>", "", "x | y")]
    [InlineData("<div class=a id='b' data-x=\"<p>\">ok</div>", "", "ok")]
    [InlineData("<p title='unclosed>swallowed by the quote", "", "")]
    [InlineData("<!DOCTYPE html><?xml version=1?><p>fine</p", "", "fine")]
    [InlineData("<title>no end <p>body", "no end", "body")]
    public void Reads_title_and_paragraphs(string html, string title, string text)
    {
        var page = HtmlReader.Read(html, Address);
        Assert.Equal(title, page.Title);
        Assert.Equal(text, Text(page));
        Assert.False(page.WasCut);
    }

    [Fact]
    public void Paragraphs_carry_their_kind_and_level()
    {
        var page = HtmlReader.Read("<h2>T</h2><p>p</p><ul><li>a<ul><li>b</li></ul></li></ul><pre>c</pre>", Address);
        Assert.Equal(
            [
                new WebParagraph("T", WebParagraphKind.Heading, 2), new WebParagraph("p", WebParagraphKind.Text),
                new WebParagraph("• a", WebParagraphKind.ListItem, 1), new WebParagraph("• b", WebParagraphKind.ListItem, 2),
                new WebParagraph("c", WebParagraphKind.Preformatted),
            ],
            page.Paragraphs);
    }

    [Theory]
    [InlineData("other.html", "http://host.test/dir/other.html")]
    [InlineData("../up.html?q=1", "http://host.test/up.html?q=1")]
    [InlineData("/root", "http://host.test/root")]
    [InlineData("//cdn.test/x", "http://cdn.test/x")]
    [InlineData(" https://secure.test/a?b=1&amp;c=2#part ", "https://secure.test/a?b=1&c=2#part")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData(" JavaScript:alert(1)", null)]
    [InlineData("java\nscript:alert(1)", null)]
    [InlineData("data:text/html,<script>alert(1)</script>", null)]
    [InlineData("mailto:a@b.test", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://files.test/x", null)]
    [InlineData("#top", null)]
    [InlineData("", null)]
    public void Links_are_resolved_against_the_page_and_only_http_kept(string href, string? expected)
    {
        var page = HtmlReader.Read($"<a href=\"{href}\">go</a>", Address);
        Assert.Equal(expected is null ? [] : [expected], page.Links.Select(l => l.Url));
    }

    [Fact]
    public void Link_captions_base_address_and_placement()
    {
        var page = HtmlReader.Read(
            "<base href='https://other.test/base/'><p>intro <a href=a>Click <b>here</b></a> now</p>"
            + "<a href=b><img src=i.png alt='Logo'></a><a href=c></a><a name=anchor>no href</a><p>end</p><a href=d>D",
            Address);
        Assert.Equal(
            [
                new WebLink("Click here", "https://other.test/base/a", 0),
                new WebLink("Logo", "https://other.test/base/b", 0),
                new WebLink("https://other.test/base/c", "https://other.test/base/c", 0),
                new WebLink("D", "https://other.test/base/d", 3),
            ],
            page.Links);
        Assert.Equal("intro Click here now | no href | end | D", Text(page));
    }

    [Theory]
    [InlineData("AT&T &amp;amp; &bogus; &copy=1 &copy; &#150; &#65 &#0; &#xD800; &#x110000; &#x1F600;", "AT&T &amp; &bogus; &copy=1 © – A \uFFFD \uFFFD \uFFFD 😀")]
    [InlineData("&lt;script&gt;", "<script>")]
    [InlineData("trailing &", "trailing &")]
    public void Character_references(string text, string expected) => Assert.Equal(expected, HtmlEntities.Decode(text));

    [Fact]
    public void Decoded_markup_stays_text()
    {
        var page = HtmlReader.Read("<p>&lt;a href=&quot;x&quot;&gt;not a link&lt;/a&gt;</p>", Address);
        Assert.Equal("<a href=\"x\">not a link</a>", Text(page));
        Assert.Empty(page.Links);
    }

    [Fact]
    public void Long_pages_are_cut_with_a_note()
    {
        var many = HtmlReader.Read(string.Concat(Enumerable.Range(0, 1000).Select(i => $"<p>p{i}</p><a href=l{i}>l</a>")), Address);
        Assert.True(many.WasCut);
        Assert.Equal(PageBuilder.MaxParagraphs + 1, many.Paragraphs.Count);
        Assert.Equal(new WebParagraph(PageBuilder.CutNote, WebParagraphKind.Note), many.Paragraphs[^1]);
        Assert.Equal(PageBuilder.MaxLinks, many.Links.Count);

        var wordy = HtmlReader.Read("<p>" + new string('w', PageBuilder.MaxTextLength * 3) + "</p>", Address);
        Assert.True(wordy.WasCut);
        Assert.Equal(PageBuilder.MaxTextLength, wordy.Paragraphs[0].Text.Length);

        var huge = HtmlReader.Read("<p>small</p>" + new string(' ', HtmlReader.MaxSourceLength), Address);
        Assert.True(huge.WasCut);
        Assert.Equal("small | " + PageBuilder.CutNote, Text(huge));
    }
}
