using Orvanta.Tests.Shared;
using System.Security.Cryptography.X509Certificates;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class WebPinningTests : IDisposable
{
    readonly TestEngine t = new();
    readonly X509Certificate2 certificate = TestCertificates.SelfSigned();
    readonly LoopbackServer server;

    public WebPinningTests() => server = new LoopbackServer(ServerReply.Text("Code:C-1010"), certificate);

    public void Dispose()
    {
        server.Dispose();
        t.Engine.Web.Dispose();
        certificate.Dispose();
        t.Dispose();
    }

    WebOperation Login() =>
        t.Engine.Web.PostForm(server.BaseAddress + "/loginpros.php", [KeyValuePair.Create("passPing", "secret")]);

    [Theory]
    [InlineData(CertificatePinKind.PublicKey)]
    [InlineData(CertificatePinKind.Certificate)]
    public async Task The_pinned_self_signed_certificate_is_trusted(CertificatePinKind kind)
    {
        t.Engine.Web.PinCertificate(server.BaseAddress, CertificatePin.Of(certificate, kind));
        var op = await t.Finished(Login());

        Assert.True(op.Succeeded, op.Error);
        Assert.Equal("Code:C-1010", op.Text);
    }

    [Fact]
    public async Task Another_certificate_than_the_pinned_one_is_refused_before_anything_is_sent()
    {
        using var other = TestCertificates.SelfSigned();
        t.Engine.Web.PinCertificate(server.BaseAddress, CertificatePin.Of(other));
        var op = await t.Finished(Login());

        Assert.False(op.Succeeded);
        Assert.Equal("", op.Text);
        Assert.Equal("TLS: the certificate of 127.0.0.1:" + server.Port + " does not match the pinned certificate", op.Error);
        Assert.Empty(server.Received);
    }

    [Fact]
    public async Task Without_a_pin_for_its_port_a_self_signed_certificate_fails_the_system_checks()
    {
        // A pin belongs to one host and port; it must not loosen the checks anywhere else.
        t.Engine.Web.PinCertificate($"https://127.0.0.1:{LoopbackServer.UnusedPort()}", CertificatePin.Of(certificate));
        var op = await t.Finished(Login());

        Assert.False(op.Succeeded);
        Assert.Equal("", op.Text);
        Assert.StartsWith($"TLS: the certificate of 127.0.0.1:{server.Port} is not trusted", op.Error);
        Assert.Empty(server.Received);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5000")]
    [InlineData("127.0.0.1:5443")]
    public void Pins_are_for_https_addresses_only(string address)
    {
        var e = Assert.Throws<ArgumentException>(() => t.Engine.Web.PinCertificate(address, CertificatePin.Of(certificate)));
        Assert.Contains("https", e.Message);
    }
}
