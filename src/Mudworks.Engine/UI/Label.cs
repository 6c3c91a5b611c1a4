using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Text in its element's rectangle: lines break at "\n" and, with <see cref="WordWrap"/>, between words to fit the
/// width; <see cref="BestFit"/> shrinks the size until the text fits. Lines are laid out once per change of text,
/// size or rectangle, with the runtime's <see cref="UiSystem.TextMeasurer"/>. Labels are not pointer targets unless
/// <see cref="Graphic.RaycastTarget"/> is set, so text never steals a click from what is under it.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private List<string> _lines = new();
    private List<float> _lineWidths = new();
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

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    /// <summary>
    /// Sets the text from characters, such as a number written into a buffer: a string is made only when they differ
    /// from the text shown, so a counter whose shown text stays the same allocates nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(_text))
            Text = new string(text);
    }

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

    public string GetLine(int index)
    {
        EnsureLayout();
        return _lines[index];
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
        TextWrapper.Wrap(_text, _renderedFontSize, _bold, maxWidth, measurer, _lines);
        while (_bestFit && _renderedFontSize > _minFontSize && !Fits(size, measurer))
        {
            _renderedFontSize = Math.Max(_minFontSize, _renderedFontSize - 1f);
            TextWrapper.Wrap(_text, _renderedFontSize, _bold, maxWidth, measurer, _lines);
        }
        _lineWidths.Clear();
        foreach (var line in _lines)
            _lineWidths.Add(measurer.MeasureWidth(line, _renderedFontSize, _bold));
    }

    private bool Fits(Vector2 size, ITextMeasurer measurer)
    {
        if (measurer.LineHeight(_renderedFontSize) * _lines.Count > size.Y)
            return false;
        foreach (var line in _lines)
        {
            if (measurer.MeasureWidth(line, _renderedFontSize, _bold) > size.X)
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
        _lines = new List<string>();
        _lineWidths = new List<float>();
        _dirty = true;
    }
}
