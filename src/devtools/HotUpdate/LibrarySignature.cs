using System.Security.Cryptography;

namespace Ostravine.DevTools;

/// <summary>The maker's signature over a library: ECDSA P-256 over SHA-256.</summary>
public static class LibrarySignature
{
    /// <summary>Appended to the library's URL, this gives the signature's.</summary>
    public const string UrlSuffix = ".sig";

    /// <param name="signature">A DER sequence, or the two 32-byte numbers side by side.</param>
    /// <param name="publicKey">PEM, or its bare base64. A text that is no P-256 key verifies nothing.</param>
    public static bool Verifies(byte[] library, byte[] signature, string publicKey)
    {
        try
        {
            using var key = ECDsa.Create();
            string base64 = PemEncoding.TryFind(publicKey, out var pem) ? publicKey[pem.Base64Data] : publicKey;
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(base64), out _);
            return key.ExportParameters(false).Curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value
                && Enum.GetValues<DSASignatureFormat>()
                    .Any(format => key.VerifyData(library, signature, HashAlgorithmName.SHA256, format));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Log.Error("The hot-update public key cannot be read: " + error.Message);
            return false;
        }
    }
}
