using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Turns a world-space panel to lie flat in the main camera's view, and shows the animator state below it.</summary>
public sealed class FaceCamera : Behaviour
{
    private Label? _label;

    public Animator? Source { get; set; }

    // Looked up once: a search of the children every frame would allocate.
    protected override void Start() => _label = GetComponentInChildren<Label>();

    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
        if (Source?.CurrentStateName is { } state && _label != null && _label.Text != state)
            _label.Text = state;
    }
}
