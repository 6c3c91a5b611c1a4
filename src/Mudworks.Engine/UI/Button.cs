using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Runs its click listeners when pressed and released over it. A button that is not interactable (itself or through a
/// canvas group above) takes the press but never clicks; it shows the disabled tint, the pressed tint while held and
/// the highlighted tint while the pointer rests on it.
/// Copies made by instantiation start with no listeners.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private UiEvent _onClick = new();
    private bool _held;
    private bool _inside;

    public UiEvent OnClick => _onClick;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the tints; the button's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Vector4 NormalColor { get; set; } = Vector4.One;

    /// <summary>The tint while the pointer is over the button and it is not held.</summary>
    public Vector4 HighlightedColor { get; set; } = Vector4.One;

    public Vector4 PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Vector4 DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed => _held && _inside;

    /// <summary>The pointer is over the button and no press is on it.</summary>
    public bool IsHighlighted => _inside && !_held;

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public void OnPointerDown(PointerEventData data) => _held = true;

    public void OnPointerUp(PointerEventData data) => _held = false;

    public void OnPointerEnter(PointerEventData data) => _inside = true;

    public void OnPointerExit(PointerEventData data) => _inside = false;

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
            _onClick.Invoke();
    }

    protected internal override void LateUpdate()
    {
        if (Target is { } graphic)
            graphic.Tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : IsHighlighted ? HighlightedColor : NormalColor;
    }

    protected internal override void OnDisable()
    {
        _held = false;
        _inside = false;
        if (Target is { } graphic)
            graphic.Tint = Vector4.One;
    }

    private Graphic? Target => TargetGraphic ?? SceneObject.GetComponent<Graphic>();

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _onClick = new UiEvent();
        _held = false;
        _inside = false;
    }
}
