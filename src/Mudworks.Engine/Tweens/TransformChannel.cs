namespace Mudworks.Engine;

/// <summary>The transform value a <see cref="TransformTween"/> drives: a whole vector or one axis of it.</summary>
internal enum TransformChannel
{
    Position,
    PositionY,
    LocalPosition,
    LocalPositionX,
    LocalScale,
    LocalScaleX,
    LocalScaleY,
}
