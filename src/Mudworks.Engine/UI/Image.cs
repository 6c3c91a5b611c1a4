namespace Mudworks.Engine;

/// <summary>A sprite, or a plain colour block when it has none, optionally only partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    /// <summary>How much is shown, 0..1, when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The edge or starting angle the fill grows from; see <see cref="ImageFillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Sizes the element to the sprite's pixels, one sprite pixel per canvas unit.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;
        RectTransform.Width = Sprite.Width;
        RectTransform.Height = Sprite.Height;
    }
}
