// A line of story text in a storybook hand, seen from reading distance: joined loops and humps with the
// odd tall or hanging letter, grouped into words. It spells nothing (the app's languages change, the
// print does not), but it reads as a written line and gives the tracker fine detail to hold on to.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class Handwriting
{
    private const int SamplesPerLetter = 14;
    private const int MaxLettersPerWord = 9;

    /// <summary>
    /// Writes words from <paramref name="left"/> until the next would pass <paramref name="right"/>, then
    /// centres the line between them. Letters are <paramref name="xHeight"/> tall above <paramref name="baseline"/>.
    /// </summary>
    public static void Line(Sketch sketch, float left, float right, float baseline, float xHeight, int seed, Brush ink)
    {
        var random = new PictureRandom(seed);
        Span<int> wordLetters = stackalloc int[32];
        float letterWidth = xHeight * 0.78f;
        float gap = xHeight * 1.1f;
        int words = 0;
        float used = 0f;
        while (words < wordLetters.Length)
        {
            int letters = random.Range(2, MaxLettersPerWord);
            float width = letters * letterWidth + (words > 0 ? gap : 0f);
            if (used + width > right - left)
                break;
            wordLetters[words++] = letters;
            used += width;
        }

        float x = left + (right - left - used) * 0.5f;
        Span<Vector2> points = stackalloc Vector2[MaxLettersPerWord * SamplesPerLetter + 2];
        for (int w = 0; w < words; w++)
        {
            int count = WriteWord(points, random, wordLetters[w], new Vector2(x, baseline), letterWidth, xHeight);
            sketch.Polyline(points[..count], xHeight * 0.26f, ink);
            x += wordLetters[w] * letterWidth + gap;
        }
    }

    // One joined word along a prolate cycloid: each letter is one turn of the pen, its loop size and
    // height chosen per letter so that loops (e, l), humps (n, m) and hanging letters (g, y) mix.
    private static int WriteWord(Span<Vector2> points, PictureRandom random, int letters, Vector2 start, float letterWidth, float xHeight)
    {
        int n = 0;
        points[n++] = start + new Vector2(-letterWidth * 0.3f, xHeight * 0.1f);
        for (int i = 0; i < letters; i++)
        {
            float roll = random.Value();
            float height = roll < 0.16f ? 2.1f : roll < 0.26f ? -1.6f : random.Range(0.85f, 1.05f);
            float loop = roll < 0.26f || random.Chance(0.45f) ? letterWidth * 0.34f : letterWidth * 0.06f;
            float slant = xHeight * 0.18f;
            for (int k = 1; k <= SamplesPerLetter; k++)
            {
                float u = k / (float)SamplesPerLetter;
                float turn = 2f * MathF.PI * u;
                float rise = (1f - MathF.Cos(turn)) * 0.5f * height * xHeight;
                float along = i * letterWidth + u * letterWidth + loop * MathF.Sin(turn);
                points[n++] = start + new Vector2(along + slant * rise / xHeight, rise);
            }
        }
        points[n++] = start + new Vector2(letters * letterWidth + letterWidth * 0.25f, xHeight * 0.25f);
        return n;
    }
}
