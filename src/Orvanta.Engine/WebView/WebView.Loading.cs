namespace Orvanta.Engine.Web;

// Loading pages, the history behind the back button, and the close request.
public sealed partial class WebView
{
    /// <summary>
    /// Loads <paramref name="address"/> (absolute http or https) and adds it to the history. A
    /// load still under way is abandoned: its reply is ignored. A bad address fails like a
    /// refused one, with the error page and <see cref="OnLoadComplete"/>(false, why).
    /// </summary>
    public void Load(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        EnsureBuilt();
        if (history.Count == 0 || history[^1] != address)
        {
            history.Add(address);
            if (history.Count > MaxHistory) history.RemoveAt(0);
        }
        Fetch(address);
    }

    /// <summary>Loads the shown address again (nothing before the first load).</summary>
    public void Reload()
    {
        EnsureBuilt();
        if (url.Length > 0) Fetch(url);
    }

    /// <summary>Loads the address before the shown one and forgets the shown one; false when there is none.</summary>
    public bool Back()
    {
        EnsureBuilt();
        if (!CanGoBack) return false;
        history.RemoveAt(history.Count - 1);
        Fetch(history[^1]);
        return true;
    }

    /// <summary>Asks to close, as the close button does: raises <see cref="OnCloseRequested"/> and nothing more.</summary>
    public void RequestClose() => RaiseCloseRequested();

    void Fetch(string address)
    {
        url = address;
        // Replacing the operation is what makes the later load win: the earlier reply is never looked at.
        pending = Engine.Web.Get(address);
        RefreshToolbar();
    }

    void Complete(WebOperation reply)
    {
        if (!reply.Succeeded)
        {
            Fail(reply.Url, reply.Error ?? "the request failed");
            return;
        }
        if (WebPageReader.LooksBinary(reply.Bytes))
        {
            Log.Warning($"Web view: {WebAddress.ForDisplay(reply.Url)} did not reply with text; it is not shown.");
            Fail(reply.Url, ReplyNotTextError);
            return;
        }
        Present(WebPageReader.Read(reply.Text, reply.FinalUrl, reply.MediaType));
        Raise(true, "");
    }

    void Fail(string address, string error)
    {
        Present(WebPage.ForFailure(address, error));
        Raise(false, error);
    }

    void Present(WebPage page)
    {
        shown = page;
        title = page.Title;
        FillContent(page);
        RefreshToolbar();
    }
}
