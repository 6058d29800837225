/*
 * Checks that a CertificatePin can be made from a certificate, from hex text or from a file, and
 * that Matches accepts the right certificates. Pins taken from the in-memory certificate serve as
 * the expected values for the other two routes. Each test gets its own self-signed certificate and
 * temporary folder, both removed in Dispose.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Orvanta.Engine.Web;

namespace Orvanta.Engine.Tests.Web;

public sealed class CertificatePinTests : IDisposable
{
    readonly X509Certificate2 certificate = TestCertificates.SelfSigned();
    readonly string folder = Directory.CreateTempSubdirectory("orvanta-pin-").FullName;

    public void Dispose()
    {
        certificate.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("upper")]
    [InlineData("lower")]
    [InlineData("colons")]
    [InlineData("spaced")]
    public void Hex_text_as_tools_print_it_reads_back_the_same_pin(string form)
    {
        string hex = CertificatePin.Of(certificate).Hex;
        // Each form keeps the same 64 digits and changes only case or separators: pairs joined by
        // colons, or groups of eight with spaces, a leading space and a trailing newline. The
        // default arm leaves the text as Hex gives it.
        string text = form switch
        {
            "lower" => hex.ToLowerInvariant(),
            "colons" => string.Join(':', hex.Chunk(2).Select(static c => new string(c))),
            "spaced" => " " + string.Join(' ', hex.Chunk(8).Select(static c => new string(c))) + "\n",
            _ => hex,
        };
        var pin = CertificatePin.FromHex(text);
        Assert.Equal(hex, pin.Hex);
        Assert.True(pin.Matches(certificate));
    }

    /// <summary>
    /// The lengths 0, 4, 63 and 65 surround the required 64. The last text has the right length, so
    /// it gets past the count and fails on the letter G.
    /// </summary>
    [Theory]
    [InlineData("", "64 hex digits, not 0")]
    [InlineData("ABCD", "64 hex digits, not 4")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDE", "not 63")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0", "not 65")]
    [InlineData("G123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF", "'G' is not one")]
    public void Malformed_hex_is_refused_with_the_reason(string text, string reason)
    {
        var e = Assert.Throws<FormatException>(() => CertificatePin.FromHex(text));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(CertificatePinKind.PublicKey)]
    [InlineData(CertificatePinKind.Certificate)]
    public void Pem_and_der_files_give_the_pin_of_their_certificate(CertificatePinKind kind)
    {
        string pem = Path.Combine(folder, "server.pem"), der = Path.Combine(folder, "server.cer");
        // Both files hold the same certificate, once as PEM text and once as raw DER bytes, so the
        // pins must agree for either kind.
        File.WriteAllText(pem, certificate.ExportCertificatePem());
        File.WriteAllBytes(der, certificate.RawData);
        string expected = CertificatePin.Of(certificate, kind).Hex;

        Assert.Equal(expected, CertificatePin.FromFile(pem, kind).Hex);
        Assert.Equal(expected, CertificatePin.FromFile(der, kind).Hex);
    }

    [Fact]
    public void A_file_without_a_certificate_is_refused_with_its_path()
    {
        string path = Path.Combine(folder, "notes.txt");
        File.WriteAllText(path, "not a certificate");
        // The path must be in the message so that whoever set up the pin can tell which file was
        // refused.
        var e = Assert.Throws<InvalidDataException>(() => CertificatePin.FromFile(path));
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void A_public_key_pin_survives_a_reissue_with_the_same_key_and_a_certificate_pin_does_not()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var first = TestCertificates.SelfSigned(key);
        // A second certificate from the same key has the same public key but its own serial number
        // and signature. The public key pin therefore still matches, while the pin over the whole
        // certificate does not.
        using var reissued = TestCertificates.SelfSigned(key);

        Assert.True(CertificatePin.Of(first, CertificatePinKind.PublicKey).Matches(reissued));
        Assert.False(CertificatePin.Of(first, CertificatePinKind.Certificate).Matches(reissued));
        // The shared fixture certificate was made with a different key, so a pin of the default
        // kind must reject it.
        Assert.False(CertificatePin.Of(first).Matches(certificate));
    }
}
