using Orvanta.Tests.Shared;
using System.Text;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    readonly TestEngine t = new();
    readonly LogCapture log;
    LoopbackServer? server;

    public WebRequestTests() => log = new LogCapture(t.Engine.Log);

    public void Dispose()
    {
        server?.Dispose();
        t.Engine.Web.Dispose();
        log.Dispose();
        t.Dispose();
    }

    LoopbackServer Serve(ServerReply reply) => server = new LoopbackServer(reply);

    [Theory]
    [InlineData("Name:ana|Score:5;", "Name:ana|Score:5;")]
    [InlineData("Name:Zoë ✓|Score:7;", "Name:Zoë ✓|Score:7;")]
    [InlineData("\uFEFFCode:C-1010", "Code:C-1010")] // a byte order mark would sit before the first key
    public async Task Get_returns_the_body_as_text_and_bytes(string body, string expectedText)
    {
        var s = Serve(ServerReply.Text(body));
        var op = await t.Finished(t.Engine.Web.Get(s.BaseAddress + "/getusers.php"));

        Assert.True(op.Succeeded, op.Error);
        Assert.Equal(200, op.StatusCode);
        Assert.Null(op.Error);
        Assert.Equal(expectedText, op.Text);
        Assert.Equal(Encoding.UTF8.GetBytes(body), op.Bytes);
        var request = Assert.Single(s.Received);
        Assert.Equal(("GET", "/getusers.php"), (request.Method, request.Target));
        Assert.Contains($"GET {s.BaseAddress}/getusers.php", log.Messages(LogLevel.Information));
    }

    [Fact]
    public async Task Logged_addresses_leave_out_user_info_and_query()
    {
        var s = Serve(ServerReply.Text("ok"));
        var op = await t.Finished(t.Engine.Web.Get($"http://ana:hunter2@127.0.0.1:{s.Port}/getusers.php?pass=hunter2"));

        Assert.True(op.Succeeded, op.Error);
        Assert.Equal("/getusers.php?pass=hunter2", Assert.Single(s.Received).Target);
        Assert.Contains($"GET {s.BaseAddress}/getusers.php?…", log.Messages(LogLevel.Information));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("hunter2"));
    }

    [Fact]
    public async Task Form_post_fields_arrive_decoded_in_order_and_values_stay_out_of_the_log()
    {
        var s = Serve(ServerReply.Text("registration complete"));
        var fields = new[]
        {
            KeyValuePair.Create("usernamePut", "Zoë & Co"),
            KeyValuePair.Create("passPut", "p@ss=w0rd+%;ü"),
            KeyValuePair.Create("modfairPut", "1"),
            KeyValuePair.Create("empty", ""),
        };

        var op = await t.Finished(t.Engine.Web.PostForm(s.BaseAddress + "/loginpros.php", fields));

        Assert.True(op.Succeeded, op.Error);
        Assert.Equal("registration complete", op.Text);
        var request = Assert.Single(s.Received);
        Assert.Equal("POST", request.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Header("Content-Type"));
        Assert.Equal(fields, request.FormFields());
        Assert.Contains($"POST {s.BaseAddress}/loginpros.php", log.Messages(LogLevel.Information));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("p@ss") || e.Message.Contains("Zoë"));
    }

    [Fact]
    public async Task Multipart_post_carries_text_fields_and_the_file_with_its_name_and_bytes()
    {
        var s = Serve(ServerReply.Text("ok"));
        // Every byte value, CR and LF included, so nothing in the body may be treated as text.
        byte[] save = Enumerable.Range(0, 256).Select(static i => (byte)i).ToArray();
        byte[] sent = save.ToArray();

        var op = t.Engine.Web.PostMultipart(s.BaseAddress + "/updatebin.php",
            [KeyValuePair.Create("username", "ana")],
            [new WebFilePart("myfile", "passparam.kj", sent)]);
        Array.Clear(sent); // a later change to the record must not reach the request under way
        await t.Finished(op);

        Assert.True(op.Succeeded, op.Error);
        var request = Assert.Single(s.Received);
        Assert.StartsWith("multipart/form-data", request.Header("Content-Type"));
        var parts = request.Parts();
        Assert.Equal(2, parts.Count);
        Assert.Equal(("username", null, "ana"), (parts[0].Name, parts[0].FileName, parts[0].Text));
        Assert.Equal(("myfile", "passparam.kj", "application/octet-stream"), (parts[1].Name, parts[1].FileName, parts[1].ContentType));
        Assert.Equal(save, parts[1].Body);
    }
}
