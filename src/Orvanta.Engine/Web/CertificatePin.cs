using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Orvanta.Engine.Web;

/// <summary>
/// The one server certificate a host is trusted with, as a SHA-256 hash of either its public key
/// (SubjectPublicKeyInfo) or the whole certificate, in DER form; see <see cref="CertificatePinKind"/>.
/// Made from the certificate itself, from a PEM or DER file, or from the hash as hex text.
/// </summary>
public sealed class CertificatePin
{
    const int HashLength = 32;
    readonly byte[] hash;

    CertificatePin(CertificatePinKind kind, byte[] hash)
    {
        Kind = kind;
        this.hash = hash;
    }

    public CertificatePinKind Kind { get; }

    /// <summary>The hash as upper-case hex, 64 digits.</summary>
    public string Hex => Convert.ToHexString(hash);

    public static CertificatePin Of(X509Certificate2 certificate, CertificatePinKind kind = CertificatePinKind.PublicKey)
    {
        ArgumentNullException.ThrowIfNull(certificate);
        return new CertificatePin(kind, HashOf(certificate, kind));
    }

    /// <summary>
    /// Reads a pin from 64 hex digits; colons, spaces and letter case are ignored
    /// ("AB:CD:..." as certificate tools print it). Throws <see cref="FormatException"/> otherwise.
    /// </summary>
    public static CertificatePin FromHex(string hex, CertificatePinKind kind = CertificatePinKind.PublicKey)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var digits = new StringBuilder(hex.Length);
        foreach (char c in hex)
        {
            if (c is ':' or ' ' or '\t' or '\r' or '\n') continue;
            if (!char.IsAsciiHexDigit(c))
                throw new FormatException($"A certificate pin holds only hex digits; '{c}' is not one.");
            digits.Append(c);
        }
        if (digits.Length != HashLength * 2)
            throw new FormatException($"A certificate pin is a SHA-256 hash of {HashLength * 2} hex digits, not {digits.Length}.");
        return new CertificatePin(kind, Convert.FromHexString(digits.ToString()));
    }

    /// <summary>
    /// Pins the certificate in a PEM ("-----BEGIN CERTIFICATE-----") or DER file. Throws
    /// <see cref="InvalidDataException"/> when the file holds no certificate.
    /// </summary>
    public static CertificatePin FromFile(string path, CertificatePinKind kind = CertificatePinKind.PublicKey)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] data = File.ReadAllBytes(path);
        X509Certificate2 certificate;
        try { certificate = Load(data); }
        catch (CryptographicException e)
        {
            throw new InvalidDataException($"'{path}' holds no certificate in PEM or DER form: {e.Message}", e);
        }
        using (certificate) return Of(certificate, kind);
    }

    /// <summary>True when the certificate is the pinned one.</summary>
    public bool Matches(X509Certificate2 certificate)
    {
        ArgumentNullException.ThrowIfNull(certificate);
        return CryptographicOperations.FixedTimeEquals(hash, HashOf(certificate, Kind));
    }

    public override string ToString() => $"sha256 of {(Kind == CertificatePinKind.PublicKey ? "public key" : "certificate")} {Hex}";

    static byte[] HashOf(X509Certificate2 certificate, CertificatePinKind kind) => kind switch
    {
        CertificatePinKind.PublicKey => SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()),
        CertificatePinKind.Certificate => SHA256.HashData(certificate.RawData),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown pin kind."),
    };

    static X509Certificate2 Load(byte[] data)
    {
        string text = Encoding.ASCII.GetString(data);
        return text.Contains("-----BEGIN CERTIFICATE-----", StringComparison.Ordinal)
            ? X509Certificate2.CreateFromPem(text)
            : X509CertificateLoader.LoadCertificate(data);
    }
}
