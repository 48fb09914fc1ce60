namespace Platform.UI;

/// <summary>
/// Breaks a label's text into lines and, with auto-size, finds the largest size between the
/// bounds at which every line fits the width and the lines fit the height. The result is
/// kept until an input changes, so a steady label lays out once; the characters laid out are
/// compared with a copy, so a label whose text buffer is rewritten in place still lays out anew.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Each step halves the range: bounds 18 and 72 end within 54 / 16384, about 0.003 units.
    /// </summary>
    private const int SizeSearchSteps = 14;

    private readonly List<TextLine> _lines = new();
    private char[] _laidOut = [];
    private int _laidOutLength;
    private Key _key;
    private bool _valid;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The size the lines were laid out at.</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public float Height => _lines.Count * LineHeight;

    public void Update(ReadOnlySpan<char> text, float width, float height, float fontSize, bool autoSize, float minSize, float maxSize,
        bool wordWrap, bool bold, ITextMetrics metrics)
    {
        var key = new Key(width, height, fontSize, autoSize, minSize, maxSize, wordWrap, bold, metrics);
        if (_valid && key == _key && text.SequenceEqual(_laidOut.AsSpan(0, _laidOutLength)))
            return;
        _key = key;
        _valid = true;
        if (_laidOut.Length < text.Length)
            _laidOut = new char[Math.Max(text.Length, _laidOut.Length * 2)];
        text.CopyTo(_laidOut);
        _laidOutLength = text.Length;
        var size = autoSize ? FindSize(text, width, height, Math.Min(minSize, maxSize), Math.Max(minSize, maxSize), wordWrap, bold, metrics) : fontSize;
        Break(text, width, size, wordWrap, bold, metrics);
    }

    private float FindSize(ReadOnlySpan<char> text, float width, float height, float min, float max, bool wrap, bool bold, ITextMetrics metrics)
    {
        if (Fits(text, width, height, max, wrap, bold, metrics))
            return max;
        if (!Fits(text, width, height, min, wrap, bold, metrics))
            return min;
        var lo = min;
        var hi = max;
        for (var i = 0; i < SizeSearchSteps; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Fits(text, width, height, mid, wrap, bold, metrics))
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    private bool Fits(ReadOnlySpan<char> text, float width, float height, float size, bool wrap, bool bold, ITextMetrics metrics)
    {
        Break(text, width, size, wrap, bold, metrics);
        if (Height > height)
            return false;
        foreach (var line in _lines)
            if (line.Width > width)
                return false;
        return true;
    }

    private void Break(ReadOnlySpan<char> text, float width, float size, bool wrap, bool bold, ITextMetrics metrics)
    {
        _lines.Clear();
        FontSize = size;
        LineHeight = metrics.LineHeight(size);
        var start = 0;
        while (true)
        {
            var next = text[start..].IndexOf('\n');
            var end = next < 0 ? text.Length : start + next;
            if (wrap)
                Wrap(text, start, end, width, size, bold, metrics);
            else
                _lines.Add(new TextLine(start, end - start, metrics.MeasureWidth(text[start..end], size, bold)));
            if (end >= text.Length)
                return;
            start = end + 1;
        }
    }

    /// <summary>Greedy word wrap of text[from..to); a word wider than the line gets a line of its own.</summary>
    private void Wrap(ReadOnlySpan<char> text, int from, int to, float width, float size, bool bold, ITextMetrics metrics)
    {
        var lineStart = from;
        while (true)
        {
            var lineEnd = -1;
            var lineWidth = 0f;
            var k = lineStart;
            while (k < to)
            {
                var wordEnd = k;
                while (wordEnd < to && text[wordEnd] != ' ')
                    wordEnd++;
                var w = metrics.MeasureWidth(text[lineStart..wordEnd], size, bold);
                if (w > width && lineEnd >= 0)
                    break;
                lineEnd = wordEnd;
                lineWidth = w;
                if (w > width)
                    break;
                k = SkipSpaces(text, wordEnd, to);
            }
            if (lineEnd < 0)
                lineEnd = lineStart;
            _lines.Add(new TextLine(lineStart, lineEnd - lineStart, lineWidth));
            var next = SkipSpaces(text, lineEnd, to);
            if (next >= to)
                return;
            lineStart = next;
        }
    }

    private static int SkipSpaces(ReadOnlySpan<char> text, int i, int to)
    {
        while (i < to && text[i] == ' ')
            i++;
        return i;
    }

    private readonly record struct Key(float Width, float Height, float FontSize, bool AutoSize, float Min, float Max,
        bool Wrap, bool Bold, ITextMetrics Metrics);
}
