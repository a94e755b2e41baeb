using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace VarnelApp.Toolkit;

/// <summary>A text turned into glyphs. All measures are in ems, so one shaping serves every size and width.</summary>
public sealed class ShapedText
{
    /// <summary>Stands in the text for a picture that is set into the line.</summary>
    public const char InlineObject = '\uFFFC';

    private readonly List<Glyph> _glyphs = [];

    /// <param name="inlineWidths">The width in ems of each <see cref="InlineObject"/>, in order.</param>
    public ShapedText(RichText source, Font font, IReadOnlyList<float>? inlineWidths = null)
    {
        (Source, Font) = (source, font);
        Advances = new float[Text.Length];
        StartsCluster = new bool[Text.Length];
        using var buffer = new HarfBuzzSharp.Buffer();
        for (int start = 0, objects = 0; start < Text.Length;)
        {
            if (IsUnshaped(Text[start]))
            {
                StartsCluster[start] = true;
                Advances[start] = Text[start] switch
                {
                    InlineObject => inlineWidths?.ElementAtOrDefault(objects++) ?? 0,
                    '\t' => 1,
                    _ => 0,
                };
                start++;
                continue;
            }

            var (cut, end) = (CutAt(start), start);
            while (end < Text.Length && !IsUnshaped(Text[end]) && source.Styles[end] == source.Styles[start] && CutAt(end) == cut)
            {
                end += StringInfo.GetNextTextElementLength(Text, end);
            }

            ShapeRun(buffer, cut, start, end);
            start = end;
        }
    }

    public RichText Source { get; }

    public Font Font { get; }

    public string Text => Source.Text;

    /// <summary>The room each character takes. Those of a ligature share its width, so a caret can stand between them.</summary>
    internal float[] Advances { get; }

    /// <summary>Whether a line may be cut before the character without tearing a glyph.</summary>
    internal bool[] StartsCluster { get; }

    /// <summary>In the order of their characters.</summary>
    internal IReadOnlyList<Glyph> Glyphs => _glyphs;

    private static bool IsUnshaped(char character) => character == InlineObject || char.IsControl(character);

    private Cut CutAt(int index) => Font.CutFor(
        (Rune.TryGetRuneAt(Text, index, out var rune) ? rune : Rune.ReplacementChar).Value, Source.Styles[index].Style);

    private void ShapeRun(HarfBuzzSharp.Buffer buffer, Cut cut, int start, int end)
    {
        buffer.ClearContents();
        buffer.AddUtf16(Text, start, end - start);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        cut.Face.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        const float Em = FontFace.Units;
        for (var i = 0; i < infos.Length;)
        {
            var first = (int)infos[i].Cluster;
            var width = 0f;
            for (; i < infos.Length && infos[i].Cluster == first; i++)
            {
                var at = positions[i];
                _glyphs.Add(new Glyph(cut, (ushort)infos[i].Codepoint, first, width + (at.XOffset / Em), -at.YOffset / Em));
                width += at.XAdvance / Em;
            }

            width += Font.LetterSpacing + (Text[first] == ' ' ? Font.WordSpacing : 0);
            var count = (i < infos.Length ? (int)infos[i].Cluster : end) - first;
            Advances.AsSpan(first, count).Fill(width / count);
            StartsCluster[first] = true;
        }
    }
}

/// <summary>A glyph, offset in ems from the start of its character on the baseline.</summary>
internal readonly record struct Glyph(Cut Cut, ushort Id, int Character, float X, float Y);
