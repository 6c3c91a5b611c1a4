using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Text in its element's rectangle: lines break at "\n" and, with <see cref="WordWrap"/>, between words to fit the
/// width; <see cref="BestFit"/> shrinks the size until the text fits. Lines are laid out once per change of text,
/// size or rectangle, with the runtime's <see cref="UiSystem.TextMeasurer"/>. Labels are not pointer targets unless
/// <see cref="Graphic.RaycastTarget"/> is set, so text never steals a click from what is under it. Text set from
/// characters is kept in a buffer of the label's own, so a counter that changes every frame allocates nothing.
/// </summary>
public sealed class Label : Graphic
{
    private const int LinesReserved = 4;

    // The shown text is _text, or while that is null the first _length characters of _chars.
    private string? _text = "";
    private char[] _chars = [];
    private int _length;
    // Room for the few lines most labels have, so a label's first layout, whenever it comes, allocates nothing.
    private List<TextLine> _lines = new(LinesReserved);
    private List<float> _lineWidths = new(LinesReserved);
    private bool _dirty = true;
    private Vector2 _laidOutSize;
    private ITextMeasurer? _laidOutWith;
    private float _renderedFontSize;
    private float _fontSize = 36f;
    private bool _bold;
    private bool _wordWrap = true;
    private bool _bestFit;
    private float _minFontSize = 10f;

    public Label() => RaycastTarget = false;

    /// <summary>The shown text; for text set from characters the string is made when first read.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (_text == value || (_text == null && value.AsSpan().SequenceEqual(Shown)))
            {
                _text = value;
                return;
            }
            _text = value;
            _dirty = true;
        }
    }

    /// <summary>
    /// Sets the text from characters, such as a number written into a buffer. They are copied into the label's own
    /// buffer, which grows only for a longer text than it ever held: no string is made unless <see cref="Text"/> is read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Shown))
            return;
        if (text.Length > _chars.Length)
            _chars = new char[Math.Max(text.Length, 2 * _chars.Length)];
        text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
        _dirty = true;
    }

    private ReadOnlySpan<char> Shown => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>In canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    public bool WordWrap
    {
        get => _wordWrap;
        set => Set(ref _wordWrap, value);
    }

    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => Set(ref _minFontSize, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public Vector4 OutlineColor { get; set; } = new(0f, 0f, 0f, 1f);

    /// <summary>In canvas units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _lines.Count;
        }
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or less when best fit shrank it.</summary>
    public float RenderedFontSize
    {
        get
        {
            EnsureLayout();
            return _renderedFontSize;
        }
    }

    /// <summary>A line as a new string, for tools and tests; drawing reads <see cref="GetLineChars"/>.</summary>
    public string GetLine(int index) => new(GetLineChars(index));

    public ReadOnlySpan<char> GetLineChars(int index)
    {
        EnsureLayout();
        var line = _lines[index];
        return Shown.Slice(line.Start, line.Length);
    }

    /// <summary>The top-left corner of a line in the element's local units, placed by the alignment.</summary>
    public Vector2 GetLinePosition(int index)
    {
        EnsureLayout();
        var rect = RectTransform.Rect;
        var lineHeight = Measurer.LineHeight(_renderedFontSize);
        var blockHeight = lineHeight * _lines.Count;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = rect.X + (rect.Width - _lineWidths[index]) * column * 0.5f;
        var top = rect.Y + rect.Height - (rect.Height - blockHeight) * row * 0.5f;
        return new Vector2(x, top - lineHeight * index);
    }

    private static ITextMeasurer Measurer => Runtime.Current.Ui.TextMeasurer;

    private void EnsureLayout()
    {
        var size = RectTransform.Size;
        var measurer = Measurer;
        if (!_dirty && size == _laidOutSize && measurer == _laidOutWith)
            return;
        _dirty = false;
        _laidOutSize = size;
        _laidOutWith = measurer;
        var maxWidth = _wordWrap ? size.X : float.PositiveInfinity;
        _renderedFontSize = _fontSize;
        TextWrapper.Wrap(Shown, _renderedFontSize, _bold, maxWidth, measurer, _lines);
        while (_bestFit && _renderedFontSize > _minFontSize && !Fits(size, measurer))
        {
            _renderedFontSize = Math.Max(_minFontSize, _renderedFontSize - 1f);
            TextWrapper.Wrap(Shown, _renderedFontSize, _bold, maxWidth, measurer, _lines);
        }
        _lineWidths.Clear();
        foreach (var line in _lines)
            _lineWidths.Add(measurer.MeasureWidth(Shown.Slice(line.Start, line.Length), _renderedFontSize, _bold));
    }

    private bool Fits(Vector2 size, ITextMeasurer measurer)
    {
        if (measurer.LineHeight(_renderedFontSize) * _lines.Count > size.Y)
            return false;
        foreach (var line in _lines)
        {
            if (measurer.MeasureWidth(Shown.Slice(line.Start, line.Length), _renderedFontSize, _bold) > size.X)
                return false;
        }
        return true;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _lines = new List<TextLine>(LinesReserved);
        _lineWidths = new List<float>(LinesReserved);
        // The copy shares no buffer with its template: its text lives in a string of its own.
        _text = Text;
        _chars = [];
        _length = 0;
        _dirty = true;
    }
}
