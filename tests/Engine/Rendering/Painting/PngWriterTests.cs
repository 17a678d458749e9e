// The PNG written for a texture decodes to the same pixels, top row first, with valid chunk checksums.

using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Encodes a tiny texture and takes the PNG apart again without using the writer's own code.
/// ReadChunks walks the file and checks each chunk's checksum against BitwiseCrc. The test then
/// checks the header fields and inflates the pixel data to compare it byte by byte.
/// </summary>
public class PngWriterTests
{
    [Fact]
    public void TheFileHoldsThePixelsTopRowFirstInChecksummedChunks()
    {
        var texture = new Texture(3, 2);
        // The first three pixels are the bottom row. All 24 channel values differ, so a swapped
        // row, pixel or channel shows up.
        texture.SetPixels([new(1, 2, 3, 4), new(5, 6, 7, 8), new(9, 10, 11, 12), new(13, 14, 15, 16), new(17, 18, 19, 20), new(21, 22, 23, 24)]);
        var png = PngWriter.Encode(texture);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits per channel, then colour type 6, which is RGBA.
        Assert.Equal((byte)8, header[8]);
        Assert.Equal((byte)6, header[9]);

        using var inflater = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        // Each row: filter byte 0, then RGBA; the texture's top row (its second) comes first.
        Assert.Equal(new byte[] { 0, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, raw.ToArray());
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Starts after the 8-byte signature.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The checksum covers the type and the data but not the length field, hence length + 4
            // bytes from at + 4.
            Assert.Equal(BitwiseCrc(png.AsSpan(at + 4, length + 4)), stored);
            chunks.Add((type, data));
            // Length, type and checksum take 4 bytes each, 12 beside the data.
            at += 12 + length;
        }
        return chunks;
    }

    // The CRC-32 of the PNG format, computed bit by bit.
    private static uint BitwiseCrc(ReadOnlySpan<byte> bytes)
    {
        // The register starts as all ones and is inverted at the end. Bits are taken lowest first,
        // so the polynomial is in its reflected form.
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
