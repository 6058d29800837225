using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Services.Security;

/// <summary>Session credentials: 256 random bits as URL-safe Base64, stored only as their SHA-256.</summary>
static class SessionTokens
{
    public const int MaxLength = 64;

    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
