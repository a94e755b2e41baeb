using System.Numerics;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>
/// Turns a flat outline into a lit illustration: each island takes a coat (the first is the default), the gaps
/// become ink lines, and the shape is inflated and lit by a warm key light and a coloured rim light.
/// </summary>
internal sealed class Relief
{
    private const int Margin = 30;
    private static readonly Vector3 Key = Vector3.Normalize(new(-.58f, -.6f, .56f)),
        Half = Vector3.Normalize(Key + Vector3.UnitZ);

    private readonly Coat[] _coats;
    private readonly Vector3 _rimLight;
    private readonly int _width;

    public Relief(SKPath outline, Coat[] coats, SKColor rimLight, bool openwork)
    {
        Box = SKRectI.Round(outline.TightBounds.Inset(-Margin));
        (_coats, _rimLight, _width) = (coats, rimLight.Vec(), Box.Width);
        Image = Render(Label(outline), openwork);
    }

    /// <summary>Where the image lies, in the outline's units.</summary>
    public SKRectI Box { get; }

    public SKImage Image { get; }

    private float[] Mask(SKPath shape) =>
        Raster.Mask(_width, Box.Height, c => c.At(-Box.Left, -Box.Top, 1, () => c.Paint(shape, SKColors.White)));

    /// <summary>Gives each covered pixel the number of its coat, counted from 1.</summary>
    private int[] Label(SKPath outline)
    {
        float[] mask = Mask(outline);
        var labels = new int[mask.Length];
        float[]? clearance = null;
        foreach (var (n, coat) in _coats.Index())
        {
            foreach (int start in coat.Points.Chunk(2).Select(p => (p[1] - Box.Top) * _width + p[0] - Box.Left))
            {
                if (mask[start] > .5f)
                {
                    Raster.Flood(labels, _width, start, n + 1, i => mask[i] > .5f);
                    continue;
                }

                // A filled hole stops short of its edge, which leaves room for an ink line.
                clearance ??= Raster.Spread(Array.ConvertAll(mask, cover => cover > .5f ? 1 : 0), _width);
                Raster.Flood(labels, _width, start, n + 1, i => clearance[i] > 12.5f);
            }
        }

        var regions = _coats.Index().Where(c => c.Item.Region != null).Select(c =>
            (c.Index, Mask(Svg(c.Item.Region!)))).ToArray();
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] == 0 && mask[i] > .5f)
            {
                labels[i] = 1;
                foreach (var (n, region) in regions)
                {
                    labels[i] = region[i] > .5f ? n + 1 : labels[i];
                }
            }
        }
        return labels;
    }

    private SKImage Render(int[] labels, bool openwork)
    {
        float[] distance = Raster.Blur(Raster.Spread(labels, _width), _width, 1);
        var outside = new int[labels.Length];
        Raster.Flood(outside, _width, 0, 1, i => distance[i] > 9.5f);

        float[] body = Array.ConvertAll(distance, d => Step(5.6f, 4.2f, d));
        float[] silhouette = Raster.Blur([.. distance.Select((d, i) => (openwork ? d > 9.5f : outside[i] > 0) ? 0f : 1)], _width,
            1);
        float[] bevel = Raster.Blur(body, _width, 3), pillow = Raster.Blur(body, _width, 13),
            bulk = Raster.Blur(silhouette, _width, 46);
        var heights = new float[labels.Length];
        for (int i = 0; i < heights.Length; i++)
        {
            float texture = silhouette[i] > 0 ? Texture(_coats[labels[i] - 1].Finish, i % _width + Box.Left,
                i / _width + Box.Top) : 0;
            heights[i] = bevel[i] * 5 + pillow[i] * 30 + bulk[i] * 130 + texture;
        }

        return Raster.Image(_width, Box.Height, (x, y) =>
        {
            int i = y * _width + x;
            if (silhouette[i] <= .001f)
            {
                return SKColors.Transparent;
            }
            var coat = _coats[labels[i] - 1];
            float depth = (float)y / Box.Height;
            var colour = Rgb(coat.Colour).Mix(Rgb(coat.Foot ?? coat.Colour), Step(.15f, .85f, depth)).Vec();
            var ink = colour * new Vector3(.13f, .08f, .1f) + new Vector3(.02f, .015f, .03f);
            var lit = Shade(colour, coat.Finish, Raster.Normal(heights, _width, i), pillow[i], depth);
            return Raster.Colour(Vector3.Lerp(ink, lit, body[i]), silhouette[i]);
        });
    }

    private static float Texture(Finish finish, float x, float y) => finish switch
    {
        Finish.Hair => 2.4f * Cloud((x - 256) / (7.5f + y / 110) + Noise.Smooth(x / 70, y / 70), y / 90, 2),
        Finish.Cloth => 5 * Noise.Smooth(x / 38 + Noise.Smooth(x / 90, y / 90), y / 130) + .12f * Noise.Smooth(x / 3, y / 3),
        Finish.Metal => .7f * Cloud(x / 20, y / 20, 3),
        Finish.Light => 7 * Cloud(x / 34 + Noise.Smooth(x / 80, y / 60), y / 110, 2),
        Finish.Scales => 1.7f * Facets(x / 24, y / 19),
        _ => .5f * Cloud(x / 30, y / 30, 3),
    };

    private Vector3 Shade(Vector3 colour, Finish finish, Vector3 normal, float openness, float depth)
    {
        if (finish == Finish.Light)
        {
            return colour + new Vector3(.6f, .55f, .4f) * Step(.55f, 1.05f, openness) * (.8f + normal.X * 1.1f);
        }
        bool metal = finish == Finish.Metal;
        float light = Step(-.1f, 1, Vector3.Dot(normal, Key))
            * (metal ? .86f + .18f * MathF.Sin(normal.X * 7 + normal.Y * 5) : 1);
        var shadow = colour * (colour + Vector3.One) * new Vector3(.21f, .15f, .2f);
        var lit = Vector3.Lerp(shadow, colour * new Vector3(1.2f, 1.12f, 1.02f), light) * (.72f + .33f * openness)
            * (1.1f - .26f * depth);
        float shine = MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Half)), metal ? 36 : 18) * (metal ? .5f : .09f);
        float rim = Step(.42f, .92f, normal.X * .95f + normal.Y * .1f);
        return lit + new Vector3(1, .94f, .8f) * shine + _rimLight * rim * .6f;
    }
}
