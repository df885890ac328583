using System.Security.Cryptography;

namespace Ostravine.Engine;

/// <summary>
/// The device identifier: 128 random bits as hexadecimal text in a file of the data folder. Whoever has it is this player
/// towards the server, so the file is the owner's alone.
/// </summary>
internal static class DeviceIdentity
{
    private const int Digits = 32;

    // Another program on this folder could set a file aside again and again; then this one goes on with an id of its own.
    private const int MostTries = 3;

    public static string ReadOrCreate(string path)
    {
        for (int tries = 1; ; tries++)
        {
            if (ReadStored(path) is { } stored)
                return stored;

            // Whoever stores an id first has made the player's identity, and this one goes on with it.
            string created = RandomNumberGenerator.GetHexString(Digits, lowercase: true);
            if (Storage.WriteNew(path, created, ownerOnly: true) || tries == MostTries)
                return created;
        }
    }

    private static string? ReadStored(string path)
    {
        if (!File.Exists(path))
            return null;
        string stored = File.ReadAllText(path).Trim();
        if (stored.Length == Digits && stored.All(char.IsAsciiHexDigit))
        {
            Storage.MakeOwnerOnly(path);
            return stored;
        }
        Storage.MakeOwnerOnly(Storage.SetAside(path));
        return null;
    }
}
