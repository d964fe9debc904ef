/*
 * Turns the bytes of a TGA file into a texture in two steps. The TgaData constructor reads the
 * header, unpacks run-length packets and checks that enough pixel bytes are there; LoadFromData
 * then asks GetPixel for one pixel at a time. GetPixel hides the file's row and column order, so
 * the copying loop can count from the top left. Damage shows as an InvalidDataException from the
 * constructor, before a texture is made.
 */
using System.Buffers.Binary;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.Assets;

/// <summary>
/// Reads true-colour TGA pictures of 24 or 32 bits, plain or run-length encoded. Other kinds come out transparent.
/// </summary>
public static class TGALoader
{
    public static PixelTexture LoadFromFile(string path) => LoadFromData(File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The file is cut short or its packets overrun the picture.</exception>
    public static PixelTexture LoadFromData(byte[] image)
    {
        var data = new TgaData(image);
        var texture = new PixelTexture(data.Width, data.Height);
        for (var y = 0; y < data.Height; y++)
        {
            for (var x = 0; x < data.Width; x++)
            {
                // GetPixel counts rows from the top, but the texture gets them in reverse: with a
                // height of 4, the picture's top row 0 goes to texture row 3.
                texture.SetPixel(x, data.Height - 1 - y, data.GetPixel(x, y));
            }
        }

        return texture;
    }

    /// <summary>The header fields and pixel bytes of a TGA file.</summary>
    public sealed class TgaData
    {
        public const int TgaHeaderSize = 18;

        public readonly int idFieldLength;
        public readonly int colorMapType;
        public readonly int imageType;
        public readonly int colorMapIndex;
        public readonly int colorMapLength;
        public readonly int colorMapDepth;
        public readonly int imageOriginX;
        public readonly int imageOriginY;
        public readonly int imageWidth;
        public readonly int imageHeight;
        public readonly int bitPerPixel;
        public readonly int descriptor;
        public readonly byte[] colorData;

        private const int TrueColor = 2;
        private const int EncodedColorMapped = 9;
        private const int EncodedTrueColor = 10;
        private const int EncodedGrey = 11;
        private const int OriginAtRight = 0x10;
        private const int OriginAtTop = 0x20;
        private const int RunPacket = 0x80;

        public TgaData(byte[] image)
        {
            // The first test must come first, as it makes reading image[0], the length of the id
            // field, possible; an empty array fails here.
            Require(image.Length >= TgaHeaderSize && image.Length >= TgaHeaderSize + image[0]);
            idFieldLength = image[0];
            colorMapType = image[1];
            imageType = image[2];
            colorMapIndex = ReadWord(image, 3);
            colorMapLength = ReadWord(image, 5);
            colorMapDepth = image[7];
            imageOriginX = ReadWord(image, 8);
            imageOriginY = ReadWord(image, 10);
            imageWidth = ReadWord(image, 12);
            imageHeight = ReadWord(image, 14);
            bitPerPixel = image[16];
            descriptor = image[17];

            colorData = image[(TgaHeaderSize + idFieldLength)..];
            if (imageType is EncodedColorMapped or EncodedTrueColor or EncodedGrey)
            {
                // Needs the size and depth fields set above, because they tell the decoder how
                // many bytes to produce.
                colorData = decodeRLE();
            }

            // Pictures of other kinds skip the length check, since GetPixel answers for them
            // without touching the bytes.
            Require(!IsReadable || colorData.Length >= PixelByteCount);
        }

        public int Width => imageWidth;

        public int Height => imageHeight;

        private int BytesPerPixel => bitPerPixel / 8;

        /// <summary>
        /// Counted as long because two 16-bit sides times 4 bytes can exceed an int.
        /// </summary>
        private long PixelByteCount => (long)Width * Height * BytesPerPixel;

        /// <summary>
        /// The "or" joins patterns, not conditions, so all three tests must hold. A 16-bit picture
        /// has 2 bytes per pixel and fails.
        /// </summary>
        private bool IsReadable => colorMapType == 0 && imageType is TrueColor or EncodedTrueColor && BytesPerPixel is 3 or 4;

        /// <summary>The pixel in a column from the left and a row from the top.</summary>
        public Color32 GetPixel(int x, int y)
        {
            if (!IsReadable)
            {
                return default;
            }

            // Without the flag, rows are stored from the bottom up: at height 4, y = 0 reads
            // stored row 3.
            var row = (descriptor & OriginAtTop) != 0 ? y : Height - 1 - y;
            var column = (descriptor & OriginAtRight) != 0 ? Width - 1 - x : x;
            var bgra = colorData.AsSpan((column + (Width * row)) * BytesPerPixel, BytesPerPixel);
            return new Color32(bgra[2], bgra[1], bgra[0], BytesPerPixel == 4 ? bgra[3] : byte.MaxValue);
        }

        private static int ReadWord(byte[] image, int offset) => BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(offset));

        private static void Require(bool isSound)
        {
            if (!isSound)
            {
                throw new InvalidDataException("The TGA file is damaged.");
            }
        }

        private byte[] decodeRLE()
        {
            using var output = new MemoryStream();
            var input = colorData.AsSpan();
            while (output.Length < PixelByteCount)
            {
                Require(!input.IsEmpty);
                var isRun = (input[0] & RunPacket) != 0;
                // The low seven bits hold the count less one. With 3-byte pixels, 0x82 repeats one
                // stored pixel three times, while 0x02 copies nine stored bytes once.
                var pixelCount = (input[0] & ~RunPacket) + 1;
                var storedBytes = isRun ? BytesPerPixel : pixelCount * BytesPerPixel;
                // Strictly greater, because the packet's header byte comes on top of the stored
                // bytes.
                Require(input.Length > storedBytes);

                for (var i = 0; i < (isRun ? pixelCount : 1); i++)
                {
                    output.Write(input.Slice(1, storedBytes));
                }

                input = input[(1 + storedBytes)..];
            }

            // The last packet may overshoot the picture, which is refused; input left after it is
            // ignored.
            Require(output.Length == PixelByteCount);
            return output.ToArray();
        }
    }
}
