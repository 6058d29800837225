/*
 * Stops a host while an upload is half sent, then starts a second host on the same data folder to
 * see that the upload was kept. HeldContent cuts the request body in two and pauses between the
 * halves on a pair of task sources. The order of steps carries the test: wait for Sending, call
 * StopAsync, set Release, read the answer, and only then await the stop.
 */
using System.Net;
using Orvanta.Game.Web;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Tests;

public sealed class ShutdownTests
{
    /// <summary>A body that sends its first half, says so, and sends the rest once released.</summary>
    sealed class HeldContent(byte[] body) : HttpContent
    {
        public TaskCompletionSource Sending { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await stream.WriteAsync(body.AsMemory(0, body.Length / 2));
            await stream.FlushAsync();
            // Set after the flush, so the first half has been pushed to the stream before the test
            // moves on. A second SetResult would throw, so one instance serves one send.
            Sending.SetResult();
            await Release.Task;
            await stream.WriteAsync(body.AsMemory(body.Length / 2));
        }

        protected override bool TryComputeLength(out long length)
        {
            // Reporting the length lets the client send Content-Length instead of chunking the
            // body.
            length = body.Length;
            return true;
        }
    }

    [Fact]
    public async Task A_stop_lets_an_upload_under_way_finish_and_keeps_it()
    {
        using var folder = new TempFolder();
        var options = new ServicesOptions { AccountUrl = "https://127.0.0.1:0", DataUrl = "http://127.0.0.1:0", DataDir = folder.Path };
        var host = await ServicesHost.StartAsync(options, logging: _ => { });
        Session user;
        using (var client = new ServiceClient(host)) user = await client.RegisterAndLogin("sd-val", "shutdown-pass-1", 0, 0, 0);

        using var form = new MultipartFormDataContent { { new StringContent(user.Name), "username" }, { new StringContent(user.Credential), "session" } };
        form.Add(new ByteArrayContent(Enumerable.Repeat((byte)42, 300_000).ToArray()), "myfile", "passparam.kj");
        var held = new HeldContent(await form.ReadAsByteArrayAsync());
        // The header carries the boundary, without which the parts cannot be told apart.
        held.Headers.ContentType = form.Headers.ContentType;
        // With 100-continue the body starts only once the service is reading it: the request is under way.
        using var http = new HttpClient(new SocketsHttpHandler { Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });
        using var request = new HttpRequestMessage(HttpMethod.Post, host.DataAddress + "/updatebin.php") { Content = held };
        request.Headers.ExpectContinue = true;
        var answer = http.SendAsync(request);
        await held.Sending.Task;

        // Awaiting here could hang, because the upload cannot end until Release is set below.
        var stopping = host.StopAsync();
        held.Release.SetResult();
        using var response = await answer;
        Assert.Equal((HttpStatusCode.OK, "complete"), (response.StatusCode, await response.Content.ReadAsStringAsync()));
        await stopping;

        // Same options, so same DataDir: the user and the save must come from disk.
        await using var again = await ServicesHost.StartAsync(options, logging: _ => { });
        using var check = new ServiceClient(again);
        var login = LoginReply.Parse((await check.Login(user.Name, user.Password)).Text);
        string save = (await check.PostMultipart("/downloadbin.php", null, ("username", user.Name), ("session", login.Session))).Text;
        Assert.Equal(300_000, CloudSaveReply.Decode(save)!.Length);
    }
}
