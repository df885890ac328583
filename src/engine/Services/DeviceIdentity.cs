using System.Security.Cryptography;

namespace Ostravine.Engine;

/// <summary>
/// The device identifier: 128 random bits as hexadecimal text in a file of the data folder. Whoever has it is this player
/// towards the server, so the file is the owner's alone.
/// </summary>
internal static class DeviceIdentity
{
    private const int Digits = 32;

    public static string ReadOrCreate(string path)
    {
        if (File.Exists(path))
        {
            string stored = File.ReadAllText(path).Trim();
            if (stored.Length == Digits && stored.All(char.IsAsciiHexDigit))
            {
                Storage.MakeOwnerOnly(path);
                return stored;
            }
            Storage.MakeOwnerOnly(Storage.SetAside(path));
        }

        string created = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
        Storage.Write(path, created, ownerOnly: true);
        return created;
    }
}
