namespace Orvanta.Engine.Web;

/// <summary>What a <see cref="CertificatePin"/> hashes.</summary>
public enum CertificatePinKind
{
    /// <summary>
    /// SHA-256 of the certificate's SubjectPublicKeyInfo (DER): survives renewing the certificate
    /// with the same key.
    /// </summary>
    PublicKey,

    /// <summary>SHA-256 of the whole certificate (DER): any reissue breaks the pin.</summary>
    Certificate,
}
