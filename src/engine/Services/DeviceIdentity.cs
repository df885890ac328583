using System.Security.Cryptography;

namespace Ostravine.Engine;

/// <summary>The device identifier: 128 random bits as hexadecimal text in a file of the data folder.</summary>
internal static class DeviceIdentity
{
    private const int Digits = 32;

    public static string ReadOrCreate(string path)
    {
        if (File.Exists(path))
        {
            string stored = File.ReadAllText(path).Trim();
            if (stored.Length == Digits && stored.All(char.IsAsciiHexDigit))
                return stored;
            Storage.SetAside(path);
        }

        string created = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
        Storage.Write(path, created);
        return created;
    }
}
