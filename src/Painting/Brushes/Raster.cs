/*
 * Computes images and per-pixel fields on the processor. Image and Pixels turn a colour function
 * into a picture, while Mask, Blur, Normal, Spread and Flood work on flat arrays stored row by
 * row, where pixel (x, y) is at y * width + x. A mask can thus be blurred and read as heights for
 * Normal, whose vectors share the type that Colour accepts. Spread and Flood write into the label
 * array they are given; Blur returns a new one.
 */
using System.Numerics;
using SkiaSharp;

namespace VarnelApp.Painting;

/// <summary>Per-pixel painting. Too slow for every frame: paint once and keep the image.</summary>
public static class Raster
{
    public static Vector3 Vec(this SKColor colour) => new Vector3(colour.Red, colour.Green, colour.Blue) / 255;

    public static SKColor Colour(Vector3 rgb, float alpha = 1)
    {
        // Clamped before the byte casts, so overbright lighting stays at full instead of wrapping.
        rgb = Vector3.Clamp(rgb, Vector3.Zero, Vector3.One) * 255;
        return new SKColor((byte)rgb.X, (byte)rgb.Y, (byte)rgb.Z).Fade(alpha);
    }

    public static SKImage Image(int width, int height, Func<int, int, SKColor> pixel)
    {
        var pixels = new SKColor[width * height];
        // Rows run in parallel, so the callback must not change shared state; each call fills its
        // own element.
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                pixels[y * width + x] = pixel(x, y);
            }
        });
        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Paints an area from a function of canvas coordinates.</summary>
    public static void Pixels(this SKCanvas c, SKRect area, Func<int, int, SKColor> pixel)
    {
        var box = SKRectI.Round(area);
        // The callback gets canvas coordinates, so a pattern keeps its place when the area moves.
        using var image = Image(box.Width, box.Height, (x, y) => pixel(x + box.Left, y + box.Top));
        c.DrawImage(image, box, Brush.Smooth);
    }

    /// <summary>The coverage, 0 to 1, of whatever <paramref name="draw"/> paints.</summary>
    public static float[] Mask(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return Array.ConvertAll(bitmap.Pixels, p => p.Alpha / 255f);
    }

    /// <summary>Three box blurs each way: close to a Gaussian.</summary>
    public static float[] Blur(float[] field, int width, int radius)
    {
        int height = field.Length / width;
        // Each pass blurs along rows and writes the result turned, so the next pass takes the
        // other direction. The count must be even for the field to end upright.
        for (int pass = 0; pass < 6; pass++, (width, height) = (height, width))
        {
            var turned = new float[field.Length];
            for (int y = 0; y < height; y++)
            {
                double sum = 0;
                for (int x = -radius; x <= radius; x++)
                {
                    sum += field[y * width + Math.Clamp(x, 0, width - 1)];
                }
                for (int x = 0; x < width; x++)
                {
                    turned[x * height + y] = (float)(sum / (2 * radius + 1));
                    // Slides the window instead of summing it anew, so the cost doesn't grow with
                    // the radius. With radius 1, going from x 0 to 1 adds pixel 2 and drops the
                    // repeated edge pixel.
                    sum += field[y * width + Math.Min(x + radius + 1, width - 1)] - field[y * width + Math.Max(x - radius, 0)];
                }
            }
            field = turned;
        }
        return field;
    }

    public static Vector3 Normal(float[] heights, int width, int index)
    {
        float At(int i) => heights[Math.Clamp(i, 0, heights.Length - 1)];
        // The 2 matches the two-pixel span of each difference; a flat field gives (0, 0, 1).
        return Vector3.Normalize(new(At(index - 1) - At(index + 1), At(index - width) - At(index + width), 2));
    }

    /// <summary>Gives every pixel the label of the nearest labelled one and returns the distances.</summary>
    public static float[] Spread(int[] labels, int width)
    {
        var distance = Array.ConvertAll(labels, label => label > 0 ? 0f : 9999);
        (int Offset, float Cost)[] steps = [(1, 1), (width, 1), (width - 1, 1.41f), (width + 1, 1.41f),
            (width - 2, 2.24f), (width + 2, 2.24f), (2 * width - 1, 2.24f), (2 * width + 1, 2.24f)];
        void Relax(int i, int direction)
        {
            // Direction 1 looks at earlier pixels and -1 at later ones. Costs approximate
            // straight, diagonal and knight's-move lengths.
            foreach (var (offset, cost) in steps)
            {
                int from = i - offset * direction;
                if ((uint)from < labels.Length && distance[from] + cost < distance[i])
                {
                    (distance[i], labels[i]) = (distance[from] + cost, labels[from]);
                }
            }
        }
        // This pass carries labels forwards and the next carries them back; both are needed. In a
        // single row of five labelled only at index 2, this reaches 3 and 4, the next 1 and 0.
        for (int i = 0; i < labels.Length; i++)
        {
            Relax(i, 1);
        }
        for (int i = labels.Length - 1; i >= 0; i--)
        {
            Relax(i, -1);
        }
        return distance;
    }

    /// <summary>Labels the unlabelled pixels that are connected to <paramref name="start"/>.</summary>
    public static void Flood(int[] labels, int width, int start, int label, Func<int, bool> open)
    {
        var pending = new Stack<int>([start]);
        while (pending.TryPop(out int i))
        {
            // The unsigned cast rejects negative indexes too. Labelled pixels are skipped, which
            // ends the search, so the label must not be zero.
            if ((uint)i >= labels.Length || labels[i] != 0 || !open(i))
            {
                continue;
            }
            labels[i] = label;
            foreach (int next in (ReadOnlySpan<int>)[i - 1, i + 1, i - width, i + width])
            {
                pending.Push(next);
            }
        }
    }
}
