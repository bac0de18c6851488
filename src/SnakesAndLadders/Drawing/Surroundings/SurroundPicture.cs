namespace SnakesAndLadders.Drawing.Surroundings;

/// <summary>
/// The small, soft picture of the scene that the surround is made of: the still layer's pixels averaged down by
/// <see cref="Shrink"/> in each direction (every pixel counts, so no thin line turns into a blotch), then blurred,
/// and made a little more vivid, so that scaled up with bilinear filtering it shows smooth colour and no blocks.
/// </summary>
public static class SurroundPicture
{
    public const int Shrink = 8;

    /// <summary>The blur's spread, in pixels of the small picture.</summary>
    public const float BlurSpread = 1.6f;

    /// <summary>Averaging greys colours out; they are made this much more vivid again.</summary>
    public const float Vividness = 1.35f;

    /// <param name="rgba">Straight RGBA rows; alpha is ignored, as the layer is opaque.</param>
    /// <param name="upsideDown">The rows run from the bottom, as pictures drawn into are stored.</param>
    /// <returns>RGBA rows from the top, <paramref name="smallWidth"/> × <paramref name="smallHeight"/>, fully opaque.</returns>
    public static byte[] Make(ReadOnlySpan<byte> rgba, int width, int height, bool upsideDown, out int smallWidth, out int smallHeight)
    {
        smallWidth = Math.Max(1, width / Shrink);
        smallHeight = Math.Max(1, height / Shrink);
        var sums = new float[smallWidth * smallHeight * 3];
        var counts = new int[smallWidth * smallHeight];
        for (int y = 0; y < height; y++)
        {
            int row = upsideDown ? height - 1 - y : y;
            int smallY = Math.Min(y * smallHeight / height, smallHeight - 1);
            for (int x = 0; x < width; x++)
            {
                int smallX = Math.Min(x * smallWidth / width, smallWidth - 1);
                int at = (row * width + x) * 4;
                int cell = smallY * smallWidth + smallX;
                sums[cell * 3] += rgba[at];
                sums[cell * 3 + 1] += rgba[at + 1];
                sums[cell * 3 + 2] += rgba[at + 2];
                counts[cell]++;
            }
        }
        for (int cell = 0; cell < counts.Length; cell++)
        {
            float share = 1f / Math.Max(1, counts[cell]);
            for (int c = 0; c < 3; c++) sums[cell * 3 + c] *= share;
        }
        var blurred = Blur(sums, smallWidth, smallHeight);
        var result = new byte[smallWidth * smallHeight * 4];
        for (int cell = 0; cell < counts.Length; cell++)
        {
            float grey = (blurred[cell * 3] + blurred[cell * 3 + 1] + blurred[cell * 3 + 2]) / 3f;
            for (int c = 0; c < 3; c++)
            {
                float vivid = grey + (blurred[cell * 3 + c] - grey) * Vividness;
                result[cell * 4 + c] = (byte)Math.Clamp(MathF.Round(vivid), 0f, 255f);
            }
            result[cell * 4 + 3] = 255;
        }
        return result;
    }

    /// <summary>A Gaussian blur, across then down, with the edge pixels repeated beyond the edges.</summary>
    private static float[] Blur(float[] colours, int width, int height)
    {
        int reach = (int)MathF.Ceiling(BlurSpread * 3f);
        var weights = new float[reach * 2 + 1];
        float total = 0f;
        for (int i = -reach; i <= reach; i++) total += weights[i + reach] = MathF.Exp(-i * i / (2f * BlurSpread * BlurSpread));
        for (int i = 0; i < weights.Length; i++) weights[i] /= total;

        var across = new float[colours.Length];
        var down = new float[colours.Length];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                for (int i = -reach; i <= reach; i++)
                {
                    int from = (y * width + Math.Clamp(x + i, 0, width - 1)) * 3;
                    float w = weights[i + reach];
                    for (int c = 0; c < 3; c++) across[(y * width + x) * 3 + c] += colours[from + c] * w;
                }
            }
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                for (int i = -reach; i <= reach; i++)
                {
                    int from = (Math.Clamp(y + i, 0, height - 1) * width + x) * 3;
                    float w = weights[i + reach];
                    for (int c = 0; c < 3; c++) down[(y * width + x) * 3 + c] += across[from + c] * w;
                }
            }
        }
        return down;
    }
}
