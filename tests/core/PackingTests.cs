/*
 * Holds the packing and cipher helpers to fixed results from openssl and xz, and to round trips.
 * SysFun encrypts a text or bytes, compressing first if isCompress is set, and its decompressing
 * methods undo both steps. BlockOf and Unpack remove and add the encryption alone, so a test can
 * damage the compressed block beneath it and still get past decryption. Packed data that is broken
 * raises InvalidDataException, while the text ciphers of CheatFun answer with an empty text or
 * null.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Ostravine.Core.Tests;

/// <summary>No test here starts the engine: the server packs without one.</summary>
public class PackingTests
{
    private const string Text = """{"event_s":"你出生了。你出生了。你出生了。","version":3}""";

    // openssl enc -aes-256-cbc, with "ostra6" padded by spaces as the key and "OstravineIV-2026" as the vector.
    private const string Encrypted =
        "gtMblIfOQSwkZDYNoVZ+qHu9GFOPJkq89uNrwQCx924OEGn345wAG5q8nY6PSmOIsmL4j9964N1xkjlwbSV5ULaHcFKkVakzSUO5808CzeM=";

    // xz --format=lzma --lzma1=dict=4MiB,lc=3,lp=0,pb=2 with the length filled in, then openssl as above.
    private const string CompressedByXz =
        "mMwGyT290dk6LZOqqUhVHaHlPHUiEp3MLLDoft/jT7MdVfj5VKcsHQUsf/StCvWf75uId+LksI2bGKMxMzBZXiHC/GW2uhC5HAJteMsREGw=";

    // A block without an end marker, which xz --format=lzma -d turns back into the text.
    private const string BlockReadByXz =
        "5D000040004700000000000000" +
        "003D8888A7A394AF8DF0F8323A45B3A583FF7D39BAE1901103DA1D0B6AB2AED764E83A2226DA574198C63F8A4C8D4884192BA6";

    private static string Key => BuildSettings.Current.Keys.Package;

    [Fact]
    public void PlainPackingMatchesOpenssl()
    {
        // The bytes in to_b are ignored here because isCompress is not set: the result is still
        // the encrypted Text.
        Assert.Equal(Encrypted, Convert.ToBase64String(SysFun.CompressStringLZMA(Text, null, Key, to_b: [1, 2])!));
        Assert.Equal(Text, SysFun.DecompressStringLZMA(null, Key, Convert.FromBase64String(Encrypted)));
        // Padding makes even an empty input one full block of 16 bytes.
        Assert.Equal("tLMyh9w+lu2kvQyThbB9SQ==", Convert.ToBase64String(CheatFun.AES_Encrypt([], Key)));
    }

    [Fact]
    public void CompressedPackingMatchesXz()
    {
        // Reading and writing are checked separately: data packed by xz must be readable, and the
        // block made here must equal one that xz can read. The two compressed forms need not be
        // the same.
        Assert.Equal(Text, SysFun.DecompressStringLZMA(null, Key, Convert.FromBase64String(CompressedByXz), isCompress: true));
        Assert.Equal(BlockReadByXz, Convert.ToHexString(BlockOf(Text)));
    }

    /// <summary>
    /// The last length is 5 MiB, 5,242,880 bytes, which is longer than the 4 MiB dictionary named
    /// above. It therefore also covers data that outgrows the dictionary.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5 << 20)]
    public void BytesGivenInPlaceOfTheTextComeBack(int length)
    {
        var pattern = new byte[10_007];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(1).NextBytes(pattern);
        var data = Enumerable.Range(0, length).Select(i => pattern[i % pattern.Length]).ToArray();

        // With isCompress set, to_b takes the place of the text, and "-" must not show up in the
        // result.
        var packed = SysFun.CompressStringLZMA("-", null, Key, isCompress: true, to_b: data);

        Assert.True(data.SequenceEqual(SysFun.DecompressByteLZMA(null, Key, packed, isCompress: true)));
    }

    [Fact]
    public void SavingWritesTheFileUnlessTheTextIsEmpty()
    {
        var folder = Directory.CreateTempSubdirectory();
        var path = Path.Combine(folder.FullName, "save", "1_game_txt.data");

        // The folder "save" does not exist yet, so saving has to create it.
        SysFun.CompressStringLZMA(Text, path, Key, isSave: true);
        // An empty text gives null and must leave the earlier file alone, as the read below
        // confirms.
        Assert.Null(SysFun.CompressStringLZMA("", path, Key, isSave: true));

        Assert.Equal(Text, SysFun.DecompressStringLZMA(path, Key));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void DataThatDoesNotDecryptIsAnError()
    {
        var packed = Convert.FromBase64String(Encrypted);
        // Three ways to fail: a wrong key, a length that is no longer a multiple of the 16 byte
        // block, and no data at all.
        Assert.Throws<InvalidDataException>(() => SysFun.DecompressByteLZMA(null, "other", packed));
        Assert.Throws<InvalidDataException>(() => SysFun.DecompressByteLZMA(null, Key, packed[..^1]));
        Assert.Throws<InvalidDataException>(() => SysFun.DecompressByteLZMA(null, Key, []));
    }

    [Fact]
    public void ABlockCutAnywhereIsAnError()
    {
        var block = BlockOf(Text);
        // Tries each shorter length from 0 up to one byte less than the whole. Unpack encrypts the
        // cut block anew, so the error must come from decompression and not from the cipher.
        for (var length = 0; length < block.Length; length++)
            Assert.Throws<InvalidDataException>(() => Unpack(block[..length]));
    }

    /// <summary>
    /// The lengths are negative, one byte above 64 MiB, or exactly 64 MiB, which is far more than
    /// the block holds. The last is paired with several dictionary sizes, since neither number may
    /// decide how much memory is reserved.
    /// </summary>
    [Theory]
    [InlineData(-1, 4 << 20)]
    [InlineData(long.MinValue, 4 << 20)]
    [InlineData((64 << 20) + 1, 4 << 20)]
    [InlineData(64 << 20, 4 << 20)]
    [InlineData(64 << 20, uint.MaxValue)]
    [InlineData(64 << 20, 1 << 30)]
    public void AFalseLengthIsAnErrorAndIsNotAllocated(long length, uint dictionary)
    {
        var block = BlockOf(Text);
        // The dictionary size takes the four bytes from offset 1 and the length the eight bytes
        // from offset 5, both with the lowest byte first.
        BinaryPrimitives.WriteUInt32LittleEndian(block.AsSpan(1), dictionary);
        BinaryPrimitives.WriteInt64LittleEndian(block.AsSpan(5), length);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // Unpacking may allocate at most 8 MiB, an eighth of the length claimed in the larger
        // cases.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Unpack(block));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
    }

    [Fact]
    public void HashesAndTextCiphersMatchOpenssl()
    {
        // The short form is the middle 16 characters of the full MD5 text, which can be seen in
        // the file test below.
        Assert.Equal("3cd24fb0d6963f7d", CheatFun.GetMD5_16("abc"));
        Assert.Equal("e7871508cfaa4f32058c3802921f1b48", CheatFun.GetMD5_32("寿命"));
        Assert.Equal("ungWv48Bz+pBQUDeXa4iI7ADYaOWF3qctBD/YfIAFa0=", CheatFun.SHA256("abc"));
        Assert.Equal("TPMR9twNv2L9VhderokOgw==", CheatFun.AES_Encrypt("寿命"));
        Assert.Equal("寿命", CheatFun.AES_Decrypt("TPMR9twNv2L9VhderokOgw=="));
        // Only the first eight characters of the key count: a text encrypted with "123456789" is
        // decrypted with "12345678".
        Assert.Equal("seTbmualBqo=", CheatFun.DesEncrypt("寿命", "123456789"));
        Assert.Equal("寿命", CheatFun.DesDecrypt("seTbmualBqo=", "12345678"));
        // The RC4 result is a string with one character per byte, not Base64.
        Assert.Equal("\xd4\x04\x21\x30\x93\x3a\xc5\xe0\x7d", CheatFun.EncryptRC4wq("Plaintext", "0123456789abcdef"));
    }

    [Fact]
    public void TextCiphersReportFailureByTheirResult()
    {
        // Callers must check for both kinds of failure: the first two calls give an empty text,
        // the last two give null. "AAAA" is valid Base64 but holds three bytes, less than one DES
        // block of eight.
        Assert.Equal("", CheatFun.AES_Decrypt("not base64"));
        Assert.Equal("", CheatFun.DesEncrypt("寿命", "short"));
        Assert.Null(CheatFun.DesDecrypt("AAAA", "12345678"));
        Assert.Null(CheatFun.EncryptByRSA("寿命", "no key"));
    }

    [Fact]
    public void RsaTakesKeysInXmlForm()
    {
        using var rsa = RSA.Create();
        // ToXmlString(false) exports the public part only, which is enough to encrypt; decrypting
        // needs the private part as well.
        Assert.Equal("寿命", CheatFun.DecryptByRSA(CheatFun.EncryptByRSA("寿命", rsa.ToXmlString(false))!, rsa.ToXmlString(true)));
    }

    [Fact]
    public void FilesAreEncryptedAndGetOneDigest()
    {
        var folder = Directory.CreateTempSubdirectory();
        var (plain, secret) = (Path.Combine(folder.FullName, "plain"), Path.Combine(folder.FullName, "secret"));
        File.WriteAllText(plain, "abc");

        Assert.False(CheatFun.CheckMD5(plain));
        // Adding the digest a second time succeeds but does not append another one, as the final
        // text shows.
        Assert.True(CheatFun.AddMD5(plain) && CheatFun.AddMD5(plain));
        Assert.False(CheatFun.AES_DecryptFile(plain, secret));
        // The second call reads and writes the same path, so the source must be read before it is
        // overwritten.
        Assert.True(CheatFun.AES_EncryptFile(plain, secret) && CheatFun.AES_DecryptFile(secret, secret));

        Assert.Equal("aba180614369WG16OX3K8154L3L34H30U16", File.ReadAllText(secret));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The tail is added when Latin text is left over, as in "bcd…", but not after the kana "なか",
    /// although one more character follows. A start beyond the end or a length of 0 gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 0, 6, "abcdef")]
    [InlineData("abcdef", 1, 3, "bcd…")]
    [InlineData("aéé", 0, 2, "aé…")]
    [InlineData("かなかな", 1, 2, "なか")]
    [InlineData("かな", 5, 2, "")]
    [InlineData("abc", 0, 0, "")]
    public void CuttingCountsBytesOrCharactersByScript(string text, int start, int length, string expected) =>
        Assert.Equal(expected, CheatFun.GetSubString(text, start, length, "…"));

    /// <summary>
    /// Packs the text and then takes off the encryption, which leaves the bare compressed block.
    /// </summary>
    private static byte[] BlockOf(string text) =>
        CheatFun.AES_Decrypt(SysFun.CompressStringLZMA(text, null, Key, isCompress: true)!, Key)!;

    /// <summary>
    /// Encrypts the block so that it can take the normal reading path.
    /// </summary>
    private static byte[] Unpack(byte[] block) =>
        SysFun.DecompressByteLZMA(null, Key, CheatFun.AES_Encrypt(block, Key), isCompress: true);
}
