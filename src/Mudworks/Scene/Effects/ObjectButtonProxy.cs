/*
 * Gives a scene object press feedback by swapping its material and sliding its local position.
 * Start records the resting material and position, and both pointer handlers work from those
 * records, so it has to run before the first press.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A pressable 3D button: while held it takes <see cref="PressMtr"/> and sinks by <see cref="PressOffset"/>.</summary>
public sealed class ObjectButtonProxy : Behaviour, IObjectPointerHandler
{
    private const float PRESS_TIME = 0.1f;

    public Material? PressMtr;
    public Vector3 PressOffset;

    private MeshRenderer? meshRenderer;
    private Material? startMtr;
    private Vector3 startPos;
    private Tween? moveTW;

    protected override void Start()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        startMtr = meshRenderer?.Material;
        startPos = Transform.LocalPosition;
    }

    public void OnMouseDown()
    {
        if (meshRenderer != null && PressMtr != null)
            meshRenderer.Material = PressMtr;
        MoveTo(startPos + PressOffset);
    }

    public void OnMouseUp()
    {
        if (meshRenderer != null && startMtr != null)
            meshRenderer.Material = startMtr;
        MoveTo(startPos);
    }

    private void MoveTo(Vector3 localPosition)
    {
        // The old tween goes first, so a quick release does not leave two tweens writing the same
        // position.
        moveTW?.Kill();
        moveTW = Transform.LocalMoveTo(localPosition, PRESS_TIME).Ease(Ease.InSine);
    }
}
