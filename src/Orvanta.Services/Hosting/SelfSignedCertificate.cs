/*
 * Supplies the host's TLS certificate from two files in the data folder: the PFX with the private
 * key, whose presence decides whether a certificate exists, and the PEM with the public part.
 * LoadOrCreate returns the stored one, or builds a self-signed one, writes the PFX and then the
 * PEM, and loads its result from the PFX bytes. The caller owns the returned certificate and must
 * dispose it.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvanta.Services.Hosting;

/// <summary>
/// The account service's certificate: made on first start and kept in the data folder, the key
/// readable by the owner only, the public part beside it as PEM for clients to pin.
/// </summary>
public static class SelfSignedCertificate
{
    public const string KeyFile = "account-cert.pfx", PublicFile = "account-cert.pem";

    public static X509Certificate2 LoadOrCreate(string dataDir)
    {
        string keyPath = Path.Combine(dataDir, KeyFile), publicPath = Path.Combine(dataDir, PublicFile);
        if (File.Exists(keyPath))
        {
            var existing = X509CertificateLoader.LoadPkcs12FromFile(keyPath, password: null);
            // The PEM is derived again when absent, for instance after a run that ended between
            // the two writes below.
            if (!File.Exists(publicPath)) WriteAtomically(publicPath, System.Text.Encoding.ASCII.GetBytes(existing.ExportCertificatePem()), ownerOnly: false);
            return existing;
        }
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Orvanta local account service", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        names.AddIpAddress(IPAddress.IPv6Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        var now = DateTimeOffset.UtcNow;
        // Validity begins a day back, so a client whose clock runs somewhat behind still accepts a
        // new certificate.
        using var made = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(10));
        byte[] pfx = made.ExportPkcs12(Pkcs12ExportPbeParameters.Pbes2Aes256Sha256, password: null);
        WriteAtomically(keyPath, pfx, ownerOnly: true);
        WriteAtomically(publicPath, System.Text.Encoding.ASCII.GetBytes(made.ExportCertificatePem()), ownerOnly: false);
        // Loads a separate instance, because "made" and its key are disposed when this method
        // returns.
        return X509CertificateLoader.LoadPkcs12(pfx, password: null);
    }

    static void WriteAtomically(string path, byte[] bytes, bool ownerOnly)
    {
        string temporary = path + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // The mode is narrowed while the file is still empty, before the key bytes go in, and
            // the move keeps it.
            if (ownerOnly && !OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            file.Write(bytes);
            // Data must reach the disk before the rename, or a crash could leave the final name on
            // incomplete content.
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
