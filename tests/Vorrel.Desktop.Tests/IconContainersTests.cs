/*
 * Checks the byte layout of .ico and .icns containers by reading them back as an icon loader
 * would, following the stored offsets and lengths to each picture. Images makes the input: filler
 * bytes, not real PNG data, so the tests cover the container and not its pictures.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vorrel.Desktop.Tests;

public class IconContainersTests
{
    // Payloads of different lengths, so a wrong offset or length lands on the wrong bytes.
    private static (int Size, byte[] Png)[] Images(params int[] sizes) =>
        [.. sizes.Select((size, i) => (size, Enumerable.Repeat((byte)(i + 1), 10 + (7 * i)).ToArray()))];

    [Fact]
    public void IcoDirectoryPointsAtEachPictureWith256WrittenAsZero()
    {
        var images = Images(16, 48, 256);
        var file = IconContainers.Ico(images);

        Assert.Equal((0, 1, 3), (BinaryPrimitives.ReadUInt16LittleEndian(file), BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)), BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4))));
        for (int i = 0; i < images.Length; i++)
        {
            var entry = file.AsSpan(6 + (16 * i), 16);
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The width has a single byte, which cannot hold 256: 256 % 256 gives the expected 0,
            // while 16 and 48 stay as they are.
            Assert.Equal(images[i].Size % 256, entry[0]);
            Assert.Equal(images[i].Png, file.AsSpan(offset, length).ToArray());
        }

        // A 6-byte header, three 16-byte entries and payloads of 10, 17 and 24 bytes make 105,
        // with no room for padding.
        Assert.Equal(6 + (16 * 3) + images.Sum(image => image.Png.Length), file.Length);
    }

    [Fact]
    public void IcnsBlocksAreTypedBySizeAndWalkToTheEndOfTheFile()
    {
        var images = Images(16, 128, 1024);
        var file = IconContainers.Icns(images);

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var found = new List<(string, string)>();
        for (int at = 8; at < file.Length;)
        {
            // The length, big-endian here, includes the block's own 8-byte header: a 10-byte
            // payload is stored as 18, so the second block starts at 8 + 18 = 26.
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            found.Add((Encoding.ASCII.GetString(file, at, 4), Convert.ToHexString(file, at + 8, length - 8)));
            at += length;
        }

        string[] types = ["icp4", "ic07", "ic10"];
        Assert.Equal(images.Select((image, i) => (types[i], Convert.ToHexString(image.Png))), found);
    }

    /// <summary>
    /// 512 is above the 256 an .ico entry can express, and .icns has no block type for 20.
    /// </summary>
    [Theory]
    [InlineData(true, 512)]
    [InlineData(false, 20)]
    public void RefusesSizesTheFormatHasNoPlaceFor(bool ico, int size)
    {
        var images = Images(size);
        Assert.Throws<ArgumentOutOfRangeException>(() => ico ? IconContainers.Ico(images) : IconContainers.Icns(images));
    }
}
