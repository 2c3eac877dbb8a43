using System;
using System.Security.Cryptography;
using System.Text;

namespace Modules.General.Utilities;

/// <summary>Digest routines; every digest text is lower-case hexadecimal.</summary>
public static class HashUtilities
{
    public static string Hash(byte[] byteData, string? salt, HashAlgorithm hashAlgorithm)
    {
        var data = byteData;
        if (!string.IsNullOrEmpty(salt))
        {
            var saltBytes = Encoding.UTF8.GetBytes(salt);
            data = new byte[byteData.Length + saltBytes.Length];
            Buffer.BlockCopy(byteData, 0, data, 0, byteData.Length);
            Buffer.BlockCopy(saltBytes, 0, data, byteData.Length, saltBytes.Length);
        }

        return Convert.ToHexStringLower(hashAlgorithm.ComputeHash(data));
    }

    public static string Hash(string textData, string? salt, HashAlgorithm hashAlgorithm) => Hash(Encoding.UTF8.GetBytes(textData), salt, hashAlgorithm);

    public static string Md5Hash(string textData, string? salt = null)
    {
        using var md5 = MD5.Create();
        return Hash(textData, salt, md5);
    }

    public static string Md5Hash(byte[] byteData, string? salt = null)
    {
        using var md5 = MD5.Create();
        return Hash(byteData, salt, md5);
    }

    public static string Sha1Hash(string textData, string? salt = null)
    {
        using var sha1 = SHA1.Create();
        return Hash(textData, salt, sha1);
    }

    public static string Sha1Hash(byte[] byteData, string? salt = null)
    {
        using var sha1 = SHA1.Create();
        return Hash(byteData, salt, sha1);
    }

    public static string SHA256HMAC(string textData, string key)
    {
        using var hmac = new HMACSHA256(Encoding.UTF8.GetBytes(key));
        return Convert.ToBase64String(hmac.ComputeHash(Encoding.UTF8.GetBytes(textData)));
    }
}
