using Orvanta.Tests.Shared;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Tests.UI;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class WebViewTests : IDisposable
{
    const string Home = "<!DOCTYPE html><html><head><title>Home &amp; Away</title><script>alert(1)</script></head>"
        + "<body><h1>Welcome</h1><p>First words.</p><p>See <a href='/second'>the second page</a>.</p></body></html>";

    readonly UiHarness ui = new();
    readonly TaskCompletionSource slowGate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly LoopbackServer server;
    readonly WebView view;
    readonly List<(bool Success, string Error)> completions = new();
    int closeRequests;

    public WebViewTests()
    {
        server = new LoopbackServer(async (request, stop) => request.Target switch
        {
            "/home" => ServerReply.Html(Home),
            "/second" => ServerReply.Html("<title>Second</title><p>Second page.</p>"),
            "/broken" => ServerReply.Text("<p>stack trace</p>", 500, "Internal Server Error"),
            "/image" => new ServerReply(200, "OK", [0x89, 0x50, 0x4E, 0x47, 0, 0, 0, 0]),
            "/slow" => await Held(stop),
            _ => ServerReply.Text("missing", 404, "Not Found"),
        });
        view = WebView.Create(ui.Engine.World);
        view.OnLoadComplete += (ok, error) => completions.Add((ok, error));
        view.OnCloseRequested += () => closeRequests++;
    }

    public void Dispose()
    {
        server.Dispose();
        ui.Engine.Web.Dispose();
        ui.Dispose();
    }

    string At(string path) => server.BaseAddress + path;

    async Task<ServerReply> Held(CancellationToken stop)
    {
        await slowGate.Task.WaitAsync(stop);
        return ServerReply.Text("late", 500, "Too Late");
    }

    // The view's own request: its arrival, then the frames that bring it into the view.
    async Task Settled(int completed)
    {
        await view.PendingLoad!.Arrived();
        WebDriving.TickUntil(ui.Tick, () => completions.Count == completed);
    }

    async Task LoadAndWait(string address)
    {
        int before = completions.Count;
        view.Load(address);
        await Settled(before + 1);
    }

    [Fact]
    public async Task A_loaded_page_shows_its_title_text_and_links_without_showing_the_view()
    {
        await LoadAndWait(At("/home"));

        Assert.Equal([(true, "")], completions);
        Assert.Equal("Home & Away", view.Title);
        Assert.Equal("Home & Away", view.TitleText.Text);
        Assert.Equal(["Welcome", "First words.", "See the second page."], view.Paragraphs.Select(p => p.Text));
        Assert.Equal([new WebLink("the second page", At("/second"), 2)], view.Links);
        Assert.Equal("the second page", Assert.Single(view.LinkButtons).Text);
        Assert.False(view.IsLoading);
        Assert.False(view.IsVisible);

        // Stacked top to bottom in document order (the link under its paragraph), none overlapping.
        view.Show(seconds: 0);
        ui.Tick();
        var rects = view.Body.Content!.Transform.Children.Select(c => c.GameObject.GetComponent<UiRect>()!.ScreenRect).ToList();
        Assert.Equal(4, rects.Count);
        for (int i = 1; i < rects.Count; i++) Assert.True(rects[i].Y >= rects[i - 1].Bottom, $"item {i} overlaps the one above");
        Assert.True(view.Body.Content!.ScreenRect.Bottom >= rects[^1].Bottom);
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "{server}/broken", "HTTP 500 Internal Server Error" },
        { "http://127.0.0.1:{unused}/home", "connection refused" },
        { "{server}/image", WebView.ReplyNotTextError },
        { "not an address", "is not an absolute http or https address" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_load_shows_an_error_page_and_reports_why(string address, string errorPart)
    {
        await LoadAndWait(address.Replace("{server}", server.BaseAddress).Replace("{unused}", LoopbackServer.UnusedPort().ToString()));

        var (success, error) = Assert.Single(completions);
        Assert.False(success);
        Assert.Contains(errorPart, error);
        Assert.Equal(WebPage.FailureTitle, view.Title);
        Assert.Equal(new WebParagraph(WebPage.FailureTitle, WebParagraphKind.Heading, 1), view.Paragraphs[0]);
        Assert.Equal(error, view.Paragraphs[1].Text);
        Assert.DoesNotContain(view.Paragraphs, p => p.Text.Contains("stack trace"));
        Assert.Empty(view.LinkButtons);
    }

    [Fact]
    public async Task Links_back_reload_and_close_work_through_the_toolbar_and_the_pointer()
    {
        await LoadAndWait(At("/home"));
        view.Show(seconds: 0);
        ui.Tick();
        Assert.False(view.BackButton.Interactable);

        ui.Click(view.LinkButtons[0]);
        await Settled(2);
        Assert.Equal("Second", view.Title);
        Assert.Equal(At("/second"), view.Url);
        Assert.Equal([At("/home"), At("/second")], view.History);
        Assert.True(view.BackButton.Interactable);

        ui.Click(view.BackButton);
        await Settled(3);
        Assert.Equal("Home & Away", view.Title);
        Assert.Equal([At("/home")], view.History);
        Assert.False(view.BackButton.Interactable);
        Assert.False(view.Back());

        ui.Click(view.ReloadButton);
        await Settled(4);
        Assert.Equal(["/home", "/second", "/home", "/home"], server.Received.Select(r => r.Target));
        Assert.All(completions, c => Assert.True(c.Success));

        ui.Click(view.CloseButton);
        Assert.Equal(1, closeRequests);
        Assert.True(view.IsVisible);
    }

    [Theory]
    [InlineData(WebViewEdge.Bottom)]
    [InlineData(WebViewEdge.Top)]
    [InlineData(WebViewEdge.Left)]
    [InlineData(WebViewEdge.Right)]
    public void Show_and_hide_slide_from_an_edge_with_a_quadratic_ease_out_and_end_exactly_in_place(WebViewEdge edge)
    {
        view.SetInsets(266, 10, 0, 20);
        var home = new UiRectangle(266, 10, 1280 - 266, 720 - 30);
        ui.Tick();

        view.Show(edge, 0.4f);
        var start = view.PagePanel.ScreenRect;
        Assert.True(view.IsVisible && view.IsAnimating);
        Assert.True(start.Intersect(new UiRectangle(0, 0, 1280, 720)).IsEmpty, $"starts on screen at {start}");

        for (int frame = 1; frame < 24; frame++)
        {
            ui.Tick();
            float k = Easing.Evaluate(Ease.QuadOut, frame * TestEngine.FrameTime / 0.4f);
            var r = view.PagePanel.ScreenRect;
            Assert.Equal(start.X + (home.X - start.X) * k, r.X, 0.01f);
            Assert.Equal(start.Y + (home.Y - start.Y) * k, r.Y, 0.01f);
            Assert.True(view.IsAnimating);
        }
        ui.Tick();
        Assert.Equal(home, view.PagePanel.ScreenRect);
        Assert.True(view.IsVisible);
        Assert.False(view.IsAnimating);

        view.Hide(edge, 0.5f);
        ui.Tick(29);
        Assert.True(view.IsAnimating && view.PagePanel.IsShown);
        ui.Tick();
        Assert.False(view.IsVisible || view.IsAnimating || view.PagePanel.IsShown);
        Assert.Equal(start, view.PagePanel.ScreenRect);
    }

    [Fact]
    public void A_hide_midway_turns_back_from_where_the_page_is_and_bad_settings_are_refused()
    {
        view.Show(WebViewEdge.Bottom, 0.4f);
        ui.Tick(12);
        float midway = view.PagePanel.ScreenRect.Y;
        view.Hide(WebViewEdge.Bottom, 0.5f);
        ui.Tick();
        Assert.InRange(view.PagePanel.ScreenRect.Y, midway, 720);

        Assert.Throws<ArgumentOutOfRangeException>(() => view.SetInsets(-1, 0, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => view.Insets = new WebViewInsets(0, float.NaN, 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => view.Show(WebViewEdge.Top, float.PositiveInfinity));
        Assert.Equal(WebViewInsets.None, view.Insets);
    }

    [Fact]
    public void Added_to_a_plain_object_it_makes_that_object_a_canvas_on_top()
    {
        var found = ui.Engine.World.CreateObject("WebView").AddComponent<WebView>();
        Assert.Same(found.GameObject.GetComponent<UiCanvas>(), found.Canvas);
        Assert.Equal(WebView.DefaultSortOrder, found.Canvas.SortOrder);
        Assert.False(found.PagePanel.IsShown);
        found.Show(seconds: 0);
        Assert.Equal(new UiRectangle(0, 0, 1280, 720), found.PagePanel.ScreenRect);
    }

    [Fact]
    public async Task A_reply_to_a_replaced_load_is_ignored()
    {
        var log = new LogCapture(ui.Engine.Log);
        view.Load(At("/slow"));
        var slow = view.PendingLoad!;
        await server.Received(1);
        await LoadAndWait(At("/second"));

        // The late reply is a failure, so its arrival shows in the log.
        slowGate.SetResult();
        await slow.Arrived();
        WebDriving.TickUntil(ui.Tick, () => log.Messages(LogLevel.Warning).Any(m => m.Contains("/slow failed")));
        ui.Tick(3);

        Assert.Equal([(true, "")], completions);
        Assert.Equal("Second", view.Title);
        Assert.Equal(At("/second"), view.Url);
        Assert.Equal(["Second page."], view.Paragraphs.Select(p => p.Text));
        log.Dispose();
    }

    [Fact]
    public async Task Frames_of_a_shown_and_sliding_page_make_no_garbage()
    {
        await LoadAndWait(At("/home"));
        view.Show(WebViewEdge.Right, 1f);
        ui.Tick(5);
        Assert.Equal(0, Allocations.Least(() => ui.Tick(10)));
        Assert.True(view.IsAnimating);
    }
}
