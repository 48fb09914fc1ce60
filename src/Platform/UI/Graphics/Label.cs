using System.Numerics;
using Platform.Cameras;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Text in the bundled font, laid out in the label's rectangle: aligned nine ways, wrapped at
/// spaces, optionally sized to fit, with an optional thin outline. Link tags in the text mark
/// words the pointer can find (<see cref="FindLinkAt"/>). Labels let the pointer pass unless told
/// otherwise. A label rewritten often (an amount, a counter) can take its characters through
/// <see cref="SetText"/>, which keeps them in the label's own buffer instead of a new string (and
/// reads no link tags in them).
/// </summary>
public sealed class Label : Graphic
{
    [NonSerialized]
    private readonly TextLayout _layout = new();
    private readonly List<TextLink> _links = new();

    // The text is either a string (shown without its link tags) or the first _length characters
    // of _chars; a string is made from the characters only when someone reads text.
    private string? _text = "";
    private string _shown = "";
    private char[] _chars = [];
    private int _length;

    public Label()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            _text = value ?? "";
            _shown = LinkMarkup.Parse(_text, _links);
        }
    }

    /// <summary>The text as it is drawn: <see cref="text"/> without its link tags.</summary>
    public string shownText => _text is null ? text : _shown;

    /// <summary>The links of the text, in order, placed in <see cref="shownText"/>.</summary>
    public IReadOnlyList<TextLink> links => _links;

    /// <summary>The characters shown, without making a string of them.</summary>
    public ReadOnlySpan<char> Characters => Content.Span;

    private ReadOnlyMemory<char> Content => _text is not null ? _shown.AsMemory() : _chars.AsMemory(0, _length);

    /// <summary>Shows <paramref name="characters"/>, copied into the label's buffer, so a label rewritten every frame makes no garbage.</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (_text is null && characters.SequenceEqual(Content.Span))
            return;
        if (_chars.Length < characters.Length)
            _chars = new char[Math.Max(characters.Length, Math.Max(16, _chars.Length * 2))];
        characters.CopyTo(_chars);
        _length = characters.Length;
        _text = null;
        _links.Clear();
    }

    /// <summary>The size in canvas units (the height of an em); with auto-size, the size it was last laid out at is <see cref="LaidOutFontSize"/>.</summary>
    public float fontSize { get; set; } = 36f;

    public TextAlignment alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>Chooses the largest size between <see cref="fontSizeMin"/> and <see cref="fontSizeMax"/> that fits the rectangle.</summary>
    public bool autoSize { get; set; }

    public float fontSizeMin { get; set; } = 18f;

    public float fontSizeMax { get; set; } = 72f;

    public bool wordWrap { get; set; } = true;

    /// <summary>The bundled font's bold face (the painter measures with it too).</summary>
    public bool bold { get; set; }

    public Color outlineColor { get; set; } = new(0.1f, 0.1f, 0.12f, 1f);

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    /// <summary>The lines and size of the last layout (after a paint or <see cref="ForceLayout"/>).</summary>
    public TextLayout Layout => _layout;

    public float LaidOutFontSize => _layout.FontSize;

    /// <summary>Lays the text out now with the given metrics (or the world's), as a paint would.</summary>
    public void ForceLayout(ITextMetrics? metrics = null)
    {
        var r = rectTransform.rect;
        _layout.Update(Content.Span, r.width, r.height, fontSize, autoSize, fontSizeMin, fontSizeMax, wordWrap, bold,
            metrics ?? gameObject.World.Ui.TextMetrics);
    }

    /// <summary>
    /// The index in <see cref="links"/> of the link drawn under a screen point, or -1. A world
    /// canvas is seen through <paramref name="cam"/> (or its own camera); a screen canvas needs none.
    /// </summary>
    public int FindLinkAt(Vector2 screenPoint, Camera? cam)
    {
        if (_links.Count == 0 || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, cam, out var point))
            return -1;
        ForceLayout();
        var character = CharacterAt(rectTransform.rect, point);
        if (character < 0)
            return -1;
        for (var i = 0; i < _links.Count; i++)
            if (_links[i].Contains(character))
                return i;
        return -1;
    }

    // The index in the shown text of the character whose box holds the point, or -1.
    private int CharacterAt(Rect r, Vector2 point)
    {
        var lineHeight = _layout.LineHeight;
        if (lineHeight <= 0f)
            return -1;
        var row = (int)MathF.Floor((BlockTop(r) - point.Y) / lineHeight);
        if (row < 0 || row >= _layout.Lines.Count)
            return -1;
        var line = _layout.Lines[row];
        var x = point.X - LineLeft(r, line.Width);
        if (x < 0f || x > line.Width)
            return -1;
        var metrics = gameObject.World.Ui.TextMetrics;
        for (var k = 1; k <= line.Length; k++)
            if (metrics.MeasureWidth(Content.Span.Slice(line.Start, k), _layout.FontSize, bold) >= x)
                return line.Start + k - 1;
        return -1;
    }

    internal override void Paint(ref UiPaintContext context)
    {
        var tint = PaintColor(context.Alpha);
        var content = Content;
        if (content.Length == 0 || tint.a <= 0f)
            return;
        var r = context.Rect;
        _layout.Update(content.Span, r.width, r.height, fontSize, autoSize, fontSizeMin, fontSizeMax, wordWrap, bold, context.Painter);
        if (!context.TryToScreen(r.min, out var bottomLeft) || !context.TryToScreen(new Vector2(r.xMin, r.yMax), out var topLeft)
            || !context.TryToScreen(new Vector2(r.xMax, r.yMin), out var bottomRight))
            return;
        var pixelsPerUnit = r.height > 0f ? Vector2.Distance(bottomLeft, topLeft) / r.height
            : r.width > 0f ? Vector2.Distance(bottomLeft, bottomRight) / r.width : 0f;
        if (pixelsPerUnit <= 0f)
            return;
        var outline = outlineColor with { a = outlineColor.a * context.Alpha };
        var top = BlockTop(r);
        var lines = _layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
                continue;
            var corner = new Vector2(LineLeft(r, line.Width), top - i * _layout.LineHeight);
            if (!context.TryToScreen(corner, out var screen))
                continue;
            var run = new UiTextRun(content, line.Start, line.Length, screen, _layout.FontSize * pixelsPerUnit,
                line.Width * pixelsPerUnit, tint, outline, outlineWidth * pixelsPerUnit, bold);
            context.Painter.DrawText(in run);
        }
    }

    private float BlockTop(Rect r) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => r.yMax,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => r.yMin + _layout.Height,
        _ => r.yMax - (r.height - _layout.Height) * 0.5f,
    };

    private float LineLeft(Rect r, float lineWidth) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => r.xMin,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => r.xMax - lineWidth,
        _ => r.xMin + (r.width - lineWidth) * 0.5f,
    };
}
