using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Ostravine.Core;

/// <summary>The LZMA "alone" layout: 5 property bytes, the unpacked length in 8 bytes, then the stream.</summary>
internal static class Lzma
{
    private const int MaxLength = 64 << 20;
    private const int DictionarySize = 4 << 20;
    private const int FastBytes = 32;
    private const int PropertiesSize = 5;
    private const int HeaderSize = PropertiesSize + sizeof(long);

    public static byte[] Compress(byte[] data)
    {
        using var block = new MemoryStream();
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(false, DictionarySize, FastBytes), false, block))
        {
            var header = new byte[HeaderSize];
            encoder.Properties.CopyTo(header, 0);
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(PropertiesSize), data.Length);
            block.Write(header);
            encoder.Write(data, 0, data.Length);
        }
        return block.ToArray();
    }

    /// <exception cref="InvalidDataException">The block is damaged, ends early or declares too much.</exception>
    public static byte[] Decompress(byte[] block)
    {
        if (block.Length < HeaderSize)
            throw EndsEarly();
        var length = BinaryPrimitives.ReadInt64LittleEndian(block.AsSpan(PropertiesSize));
        if (length is < 0 or > MaxLength)
            throw new InvalidDataException($"The LZMA block declares {length} bytes; at most {MaxLength} are allowed.");

        try
        {
            using var input = new StrictInput(block);
            using var decoder = LzmaStream.Create(block[..PropertiesSize], input, -1, length);
            // Grows with what really comes out: the declared length is only a claim.
            using var output = new MemoryStream();
            decoder.CopyTo(output);
            return output.Length == length ? output.ToArray() : throw EndsEarly();
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException("The LZMA block is damaged.", error);
        }
    }

    private static InvalidDataException EndsEarly() => new("The LZMA block ends early.");

    /// <summary>Fails at the end of the data, where the decoder would otherwise go on with made-up bytes.</summary>
    private sealed class StrictInput(byte[] block) : MemoryStream(block, HeaderSize, block.Length - HeaderSize, writable: false)
    {
        public override int ReadByte() => base.ReadByte() is >= 0 and var next ? next : throw EndsEarly();
    }
}
