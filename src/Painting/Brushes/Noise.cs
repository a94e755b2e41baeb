namespace VarnelApp.Painting;

/// <summary>Repeatable noise: the same coordinates always give the same value.</summary>
public static class Noise
{
    /// <summary>0 to 1.</summary>
    public static float Hash(int x, int y)
    {
        uint h = unchecked((uint)x * 374761393u + (uint)y * 668265263u);
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smooth gradient noise, about -1 to 1.</summary>
    public static float Smooth(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy, u = Ease(fx), v = Ease(fy);
        float Corner(int i, int j) => (Hash(ix + i, iy + j) - .5f) * (fx - i) + (Hash(iy + j + 71, ix + i) - .5f) * (fy - j);
        return 3.6f * float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), u), float.Lerp(Corner(0, 1), Corner(1, 1), u), v);
    }

    /// <summary>Clouds and mist, about -1 to 1.</summary>
    public static float Cloud(float x, float y, int octaves = 5)
    {
        float sum = 0, weight = .55f;
        for (int i = 0; i < octaves; i++, weight *= .52f, x = x * 2.03f + 5.2f, y = y * 2.03f + 1.7f)
        {
            sum += weight * Smooth(x, y);
        }
        return sum;
    }

    /// <summary>Sharp crests for mountains, about 0 to 1.</summary>
    public static float Ridged(float x, float y)
    {
        float sum = 0, weight = .58f, previous = 1;
        for (int i = 0; i < 7; i++, weight *= .47f, (x, y) = (x * 1.7f + y * 1.2f + 3.1f, y * 1.7f - x * 1.2f))
        {
            float crest = 1 - MathF.Abs(Smooth(x, y));
            sum += weight * crest * crest * previous;
            previous = float.Lerp(crest, 1, .35f);
        }
        return sum;
    }

    /// <summary>Tilted plates with cracks between them, for rock. About -1 to 1.</summary>
    public static float Facets(float x, float y)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float nearest = 9, second = 9, tilt = 0;
        for (int j = iy - 1; j <= iy + 1; j++)
        {
            for (int i = ix - 1; i <= ix + 1; i++)
            {
                float dx = i + Hash(i, j) - x, dy = j + Hash(j + 19, i) - y, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < nearest)
                {
                    (second, nearest, tilt) = (nearest, d, dx * (Hash(i + 7, j) - .5f) + dy * (Hash(i, j + 7) - .5f));
                }
                else
                {
                    second = MathF.Min(second, d);
                }
            }
        }
        return (tilt * 2 + .4f) * Step(0, .16f, second - nearest) + (second - nearest) * .5f;
    }

    /// <summary>A soft 0-to-1 transition as <paramref name="value"/> goes from one edge to the other.</summary>
    public static float Step(float from, float to, float value) => Ease(Math.Clamp((value - from) / (to - from), 0, 1));

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
