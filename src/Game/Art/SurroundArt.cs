using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Art;

/// <summary>
/// A screen's surround, made from its backdrop: shrunk to a small picture, blurred smooth (a real blur, so it
/// stays soft however far it is stretched), a little darker and greyer than the screen so the game area stands
/// out from it. The edges are blurred as if the picture went on mirrored, the way the window repeats it.
/// </summary>
internal static class SurroundArt
{
    /// <summary>The surround has one pixel for this many of the backdrop's, each way.</summary>
    public const int Shrink = 20;

    /// <summary>Each of the surround's pixels averages this many of the backdrop's painted pixels each way.</summary>
    private const int Block = 4;

    private const float BlurRadius = 4.5f;
    private const float Brightness = 0.74f;
    private const float Colourfulness = 0.95f;

    public static Picture From(Picture backdrop)
    {
        int width = Math.Max(1, backdrop.Width / Shrink);
        int height = Math.Max(1, backdrop.Height / Shrink);
        // Painted small: a surround needs no more of the backdrop than the averaging reads.
        var painted = backdrop.PaintAt((float)Block / Shrink);
        var channels = new float[3][];
        for (int c = 0; c < 3; c++) channels[c] = Shrunk(painted, width, height, c);
        var weights = Weights();
        foreach (var channel in channels)
        {
            Blur(channel, width, height, weights, alongRows: true);
            Blur(channel, width, height, weights, alongRows: false);
        }
        var picture = new Picture(backdrop.Name + "Surround", width, height);
        for (int i = 0; i < width * height; i++)
        {
            float grey = (channels[0][i] + channels[1][i] + channels[2][i]) / 3f;
            for (int c = 0; c < 3; c++)
            {
                float value = (grey + (channels[c][i] - grey) * Colourfulness) * Brightness;
                picture.Pixels[i * 4 + c] = (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
            }
            picture.Pixels[i * 4 + 3] = 255;
        }
        return picture;
    }

    /// <summary>One channel of the backdrop, each block of pixels averaged into one, 0 to 1.</summary>
    private static float[] Shrunk(PicturePixels backdrop, int width, int height, int channel)
    {
        var values = new float[width * height];
        int blockWidth = backdrop.Width / width;
        int blockHeight = backdrop.Height / height;
        float scale = 1f / (255f * blockWidth * blockHeight);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int sum = 0;
                for (int by = 0; by < blockHeight; by++)
                {
                    int row = ((y * blockHeight + by) * backdrop.Width + x * blockWidth) * 4 + channel;
                    for (int bx = 0; bx < blockWidth; bx++) sum += backdrop.Pixels[row + bx * 4];
                }
                values[y * width + x] = sum * scale;
            }
        }
        return values;
    }

    private static float[] Weights()
    {
        int reach = (int)MathF.Ceiling(BlurRadius * 2.5f);
        var weights = new float[reach * 2 + 1];
        float total = 0f;
        for (int k = -reach; k <= reach; k++)
        {
            float w = MathF.Exp(-k * k / (2f * BlurRadius * BlurRadius));
            weights[k + reach] = w;
            total += w;
        }
        for (int k = 0; k < weights.Length; k++) weights[k] /= total;
        return weights;
    }

    /// <summary>A Gaussian blur along rows or columns; beyond an edge the picture reads as mirrored.</summary>
    private static void Blur(float[] values, int width, int height, float[] weights, bool alongRows)
    {
        int reach = weights.Length / 2;
        int lines = alongRows ? height : width;
        int length = alongRows ? width : height;
        var line = new float[length];
        for (int l = 0; l < lines; l++)
        {
            int At(int i) => alongRows ? l * width + i : i * width + l;
            for (int i = 0; i < length; i++)
            {
                float sum = 0f;
                for (int k = -reach; k <= reach; k++) sum += weights[k + reach] * values[At(Mirror(i + k, length))];
                line[i] = sum;
            }
            for (int i = 0; i < length; i++) values[At(i)] = line[i];
        }
    }

    private static int Mirror(int i, int length)
    {
        int period = 2 * length;
        i = ((i % period) + period) % period;
        return i < length ? i : period - 1 - i;
    }
}
