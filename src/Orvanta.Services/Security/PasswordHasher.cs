using System.Security.Cryptography;
using System.Text;
using Konscious.Security.Cryptography;

namespace Orvanta.Services.Security;

/// <summary>
/// Argon2id at OWASP's minimum cost (19 MiB, two passes, one lane), stored in the usual
/// "$argon2id$v=19$m=…,t=…,p=…$salt$hash" form so stored hashes keep their own cost when it is raised.
/// </summary>
public sealed class PasswordHasher
{
    public const int MemoryKiB = 19 * 1024, Iterations = 2, Lanes = 1;
    const int SaltBytes = 16, HashBytes = 32;

    // Made at once, so even the first unknown name costs one hash, not two.
    readonly Task<string> dummy;

    public PasswordHasher() => dummy = Task.Run(() => HashAsync(Convert.ToBase64String(RandomNumberGenerator.GetBytes(16))));

    public async Task<string> HashAsync(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] hash = await DeriveAsync(password, salt, MemoryKiB, Iterations, Lanes, HashBytes);
        return $"$argon2id$v=19$m={MemoryKiB},t={Iterations},p={Lanes}${B64(salt)}${B64(hash)}";
    }

    public async Task<bool> VerifyAsync(string password, string stored)
    {
        string[] parts = stored.Split('$');
        if (parts.Length != 6 || parts[1] != "argon2id") return false;
        var cost = parts[3].Split(',').Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        byte[] salt = FromB64(parts[4]), expected = FromB64(parts[5]);
        byte[] actual = await DeriveAsync(password, salt, cost["m"], cost["t"], cost["p"], expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    /// <summary>
    /// The same work as checking a real account, for a name that has none, so the reply takes as
    /// long as for a wrong password.
    /// </summary>
    public async Task SpendAsUnknownAsync(string password) => await VerifyAsync(password, await dummy);

    static async Task<byte[]> DeriveAsync(string password, byte[] salt, int memory, int iterations, int lanes, int length)
    {
        using var argon = new Argon2id(Encoding.UTF8.GetBytes(password))
        {
            Salt = salt,
            MemorySize = memory,
            Iterations = iterations,
            DegreeOfParallelism = lanes,
        };
        return await argon.GetBytesAsync(length);
    }

    static string B64(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=');

    static byte[] FromB64(string text) => Convert.FromBase64String(text.PadRight((text.Length + 3) / 4 * 4, '='));
}
