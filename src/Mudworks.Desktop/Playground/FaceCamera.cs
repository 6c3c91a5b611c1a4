using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Turns a world-space panel to lie flat in the main camera's view, and shows the animator state below it.</summary>
public sealed class FaceCamera : Behaviour
{
    public Animator? Source { get; set; }

    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
        if (Source?.CurrentStateName is { } state && GetComponentInChildren<Label>() is { } label && label.Text != state)
            label.Text = state;
    }
}
